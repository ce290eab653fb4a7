/*
 * Checks the order in which DataFolders.Resolve picks the data folder, with variables looked up in
 * a dictionary so the machine's own environment plays no part; an empty or relative XDG_DATA_HOME
 * falls through to HOME.
 */
using Parkline.Startup;

namespace Parkline.Desktop.Tests.Startup;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/parkline")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/parkline")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/parkline")]
    public void Command_line_wins_then_XDG_then_home(string? given, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolders.Resolve(given, k => env.GetValueOrDefault(k)));
    }
}
