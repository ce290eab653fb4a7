namespace Parkline.Startup;

/// <summary>Where the game keeps its store, save file and log.</summary>
public static class DataFolders
{
    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/parkline (when set to an absolute
    /// path), else ~/.local/share/parkline.
    /// </summary>
    public static string Resolve(string? commandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
            return Path.GetFullPath(commandLine);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "parkline");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "parkline");
    }
}
