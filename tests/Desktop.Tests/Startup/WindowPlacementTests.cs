/*
 * Exercises WindowPlacement's Save and Load in a temporary folder, both by round trip and with
 * handwritten files. Each test gets its own folder and log, because xUnit builds a new instance
 * per case, so log checks see only that case's lines.
 */
using Parkline.Desktop.Windowing;
using Parkline.Platform.Logging;

namespace Parkline.Desktop.Tests.Startup;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("placement-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_kept_placement_comes_back_as_it_was_and_none_gives_the_defaults()
    {
        Assert.Equal(new WindowPlacement(), WindowPlacement.Load(folder, log));

        var kept = new WindowPlacement { Width = 1600, Height = 900, Position = (40, -20), Fullscreen = true };
        kept.Save(folder, log);
        Assert.Equal(kept, WindowPlacement.Load(folder, log));
        // Saving over the earlier file shows that a cleared position does not leave the old one
        // behind.
        var windowed = kept with { Position = null, Fullscreen = false };
        windowed.Save(folder, log);
        Assert.Equal(windowed, WindowPlacement.Load(folder, log));
        // Neither the missing file at the start nor the good ones may log anything.
        Assert.Empty(log.Since(0));
    }

    /// <summary>
    /// One bad or missing value discards the whole file: height=900 is fine in the first case, yet
    /// width=100 brings back both defaults.
    /// </summary>
    [Theory]
    [InlineData("width=100\nheight=900\n")]
    [InlineData("width=1600\nheight=99999\n")]
    [InlineData("height=900\n")]
    [InlineData("\0\u00ff garbage")]
    public void An_unusable_file_gives_the_defaults_with_a_warning(string text)
    {
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), text);

        Assert.Equal(new WindowPlacement(), WindowPlacement.Load(folder, log));
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Warning && l.Text.Contains("unusable"));
    }

    [Fact]
    public void A_place_far_off_any_desktop_is_dropped_but_the_size_kept()
    {
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), "width=1024\nheight=600\nx=99999\ny=5\n");

        // Position stays null: x=99999 takes the acceptable y=5 with it, while 1024 by 600
        // survives.
        Assert.Equal(new WindowPlacement { Width = 1024, Height = 600 }, WindowPlacement.Load(folder, log));
    }
}
