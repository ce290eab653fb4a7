/*
 * Provokes three startup failures with real child processes: a file given as the data folder, a
 * folder already held by a running game, and a port already bound. Each test lets the failing game
 * run to its end and passes the captured result to AssertOneLine, which holds the shared rule for
 * status and message.
 */
using System.Net;
using System.Net.Sockets;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Headless;

/// <summary>A game that cannot start says why in one line and exits with a failure status, never with a stack trace.</summary>
public sealed class StartupFailureTests
{
    [Fact]
    public void A_data_folder_that_is_a_file_gives_one_line()
    {
        // GetTempFileName creates the file, so the path exists but cannot serve as a folder.
        var file = Path.GetTempFileName();
        var run = ProcessRun.Of(GameProcess.Launch(["--headless", "--frames", "2", "--data-dir", file]));

        AssertOneLine(run, "cannot be used");
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_and_the_first_goes_on()
    {
        using var first = GameProcess.Start("--headless", "--host", "automation");
        // A completed step shows the first game is up and holding the folder before the second one
        // starts.
        first.Ok("step", new { frames = 2 });

        var run = ProcessRun.Of(GameProcess.Launch(["--headless", "--frames", "2", "--data-dir", first.DataDir]));

        AssertOneLine(run, "already running with the data folder");
        // Stepping and quitting normally afterwards shows that the refused start did not disturb
        // the running game.
        first.Ok("step", new { frames = 2 });
        Assert.Equal(0, first.Quit());
    }

    [Fact]
    public void An_automation_port_that_is_taken_gives_one_line()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var dir = Directory.CreateTempSubdirectory("parkline-port-").FullName;

        var run = ProcessRun.Of(GameProcess.Launch(["--headless", "--automation", "tcp:[::ffff:127.0.0.1]:" + port, "--data-dir", dir]));

        AssertOneLine(run, "cannot listen");
    }

    private static void AssertOneLine(ProcessRun run, string words)
    {
        Assert.Equal(1, run.ExitCode);
        // Only lines with the "parkline: " prefix count: other error output is tolerated, but none
        // or two such lines fail.
        var said = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("parkline: ", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1 && said[0].Contains(words, StringComparison.Ordinal), "wanted one line saying '" + words + "', got: " + run.All);
        // .NET begins each stack frame line with this text.
        Assert.DoesNotContain("   at ", run.All, StringComparison.Ordinal);
    }
}
