/*
 * Runs the game as a child process with and without a display and judges it by what it leaves
 * behind: exit code, standard error, screenshot and log. Each run gets its own temporary data
 * directory, so the log read afterwards belongs to that run alone.
 */
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Windowed;

public class WindowTests
{
    [WindowedFact]
    public void The_window_opens_runs_the_frames_and_writes_the_last_one_to_a_png()
    {
        var dir = Directory.CreateTempSubdirectory("parkline-window-").FullName;
        var shot = Path.Combine(dir, "last.png");
        var info = GameProcess.Launch(["--frames", "20", "--screenshot", shot, "--dev", "--data-dir", dir]);

        var run = ProcessRun.Of(info);

        Assert.True(run.ExitCode == 0, run.All);
        Assert.Equal((1280, 720), PngFile.Size(shot));
        var log = File.ReadAllText(Path.Combine(dir, "parkline.log"));
        Assert.Contains("quits after", log, StringComparison.Ordinal);
        Assert.Contains("first frame drawn", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_1_unless_headless()
    {
        var dir = Directory.CreateTempSubdirectory("parkline-nodisplay-").FullName;
        var info = GameProcess.Launch(["--frames", "2", "--data-dir", dir]);
        // Both variables go, since either could lead the child to a display. Only the child's
        // environment changes, so this test needs no display and is a plain Fact.
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");

        var run = ProcessRun.Of(info);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("--headless", run.Errors, StringComparison.Ordinal);
    }
}
