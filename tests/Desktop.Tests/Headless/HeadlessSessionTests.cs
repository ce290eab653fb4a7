/*
 * Runs the real game as a child process and drives it from outside with JSON commands, one per
 * line, over standard input or a loopback socket. One test stores preferences through a first
 * process and reads them back through a second one on the same data folder. The other sends each
 * command over its own TCP connection. Both finish with a quit command and check for exit status
 * 0, so correct replies alone do not pass.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Headless;

public partial class HeadlessSessionTests
{
    [Fact]
    public void Values_set_before_the_first_frame_survive_a_restart_and_the_log_file_is_written()
    {
        string dir;
        using (var first = GameProcess.Start("--headless", "--host", "automation"))
        {
            dir = first.DataDir;
            first.Ok("prefs.set", new { key = "TestCoins", type = "int", value = 321 });
            first.Ok("prefs.set", new { key = "Name", type = "string", value = "停车" });
            first.Ok("step", new { frames = 2 });
            // The first game has to end before the second starts, because a data folder in use is
            // refused to another game.
            Assert.Equal(0, first.Quit());

            var info = GameProcess.Launch(["--headless", "--host", "automation", "--automation", "stdio", "--data-dir", dir]);
            info.RedirectStandardInput = true;
            using var second = Process.Start(info)!;
            // The three requests go out together and the replies are read in the same order, so
            // the first line answers the int and the second the string. No step is sent: the
            // values must be there from the start alone.
            second.StandardInput.Write("{\"id\":1,\"cmd\":\"prefs.get\",\"key\":\"TestCoins\",\"type\":\"int\"}\n{\"id\":2,\"cmd\":\"prefs.get\",\"key\":\"Name\",\"type\":\"string\"}\n{\"id\":3,\"cmd\":\"quit\"}\n");
            second.StandardInput.Flush();
            var coins = JsonDocument.Parse(second.StandardOutput.ReadLine()!).RootElement;
            var name = JsonDocument.Parse(second.StandardOutput.ReadLine()!).RootElement;
            // Reading to the end before waiting keeps the game from blocking on a full output pipe
            // while this side waits for its exit.
            second.StandardOutput.ReadToEnd();
            second.WaitForExit();

            Assert.Equal(321, coins.GetProperty("value").GetInt32());
            Assert.Equal("停车", name.GetProperty("value").GetString());
            Assert.Equal(0, second.ExitCode);
            // The 2 is the first game's step of two frames; the second game steps none.
            Assert.Contains("quits after 2 frames", File.ReadAllText(Path.Combine(dir, "parkline.log")), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_driver_serves_a_loopback_tcp_client_and_goes_on_after_it_leaves()
    {
        var dir = Directory.CreateTempSubdirectory("parkline-tcp-").FullName;
        var info = GameProcess.Launch(["--headless", "--automation", "tcp:127.0.0.1:0", "--host", "automation", "--data-dir", dir]);
        using var game = Process.Start(info)!;
        // The empty handler drains the error stream, which could otherwise fill its pipe and stall
        // the game while this thread reads standard output.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        // Port 0 in the options lets the system choose, so the real port is read from the line the
        // game prints. The loop also ends, with port still 0, if the output closes first.
        var port = 0;
        while (port == 0 && game.StandardOutput.ReadLine() is { } line)
        {
            if (Listening().Match(line) is { Success: true } m)
                port = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }

        // Opens a new connection per request and closes it after one reply line, so the second
        // call succeeds only if the driver accepts another client after the first has left.
        string Exchange(string request)
        {
            using var client = new TcpClient("127.0.0.1", port);
            using var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var bytes = Encoding.UTF8.GetBytes(request + "\n");
            stream.Write(bytes);
            return reader.ReadLine()!;
        }

        var first = JsonDocument.Parse(Exchange("{\"id\":1,\"cmd\":\"step\",\"frames\":4}")).RootElement;
        var second = JsonDocument.Parse(Exchange("{\"id\":2,\"cmd\":\"quit\"}")).RootElement;
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(4, first.GetProperty("frame").GetInt32());
        Assert.True(second.GetProperty("ok").GetBoolean());
        Assert.Equal(0, game.ExitCode);
    }

    [GeneratedRegex(@"automation listening on tcp:127\.0\.0\.1:(\d+)")]
    private static partial Regex Listening();
}
