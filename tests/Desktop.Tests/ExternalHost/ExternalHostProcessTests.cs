/*
 * Runs three processes: this test starts the Python host, the host starts the game, and the test
 * reaches the game directly over a TCP automation port. Host and game talk over standard input and
 * output, so the host's own output lines are the evidence of what passed between them. Connect has
 * to succeed before any request is sent, and Ask pairs each request with its reply by number. Game
 * time moves by step commands, whereas the waits here are real time. Report gathers both outputs
 * for failure messages.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.ExternalHost;

/// <summary>
/// The game, headless, as the child of the example host written in Python: the host sees
/// "onReady", answers "onChannelInfo", and the game shows the channel's credit lines.
/// The test drives the game's clock through the automation port.
/// </summary>
public sealed class ExternalHostProcessTests : IDisposable
{
    /// <summary>
    /// Real-time limit applied separately to opening the port, to the host's answer and to its
    /// exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A new name per test instance, so no saved settings carry over from an earlier run.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "parkline-host-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> hostOutput = new();
    /// <summary>
    /// Filled by the error stream's callback on another thread and read by Report; StringBuilder is
    /// not thread-safe, so both take a lock on it. The queue above needs none.
    /// </summary>
    private readonly StringBuilder gameLog = new();
    private Process? host;

    [Fact]
    public void Python_host_sees_ready_and_answers_the_channel_request()
    {
        var port = FreePort();
        host = StartHost(port);
        using var automation = Connect(port);

        Assert.True(automation.Ask("{\"cmd\":\"prefs.set\",\"key\":\"Agree to the privacy policy\",\"type\":\"string\",\"value\":\"Agreed\"}").GetProperty("ok").GetBoolean());
        automation.Ask("{\"cmd\":\"step\",\"frames\":3}");
        // Arguments are evaluated left to right, so Report runs after the wait and includes the
        // lines that arrived during it.
        Assert.True(WaitFor(() => hostOutput.Contains("answer callChannel") || HostSaid("answer callChannel")), Report());

        var credits = false;
        // The answer crosses two processes in real time while the game needs frames to act on it,
        // so each pass steps one frame and, if the line is still hidden, sleeps 20 ms.
        for (var i = 0; i < 200 && !credits; i++)
        {
            automation.Ask("{\"cmd\":\"step\",\"frames\":1}");
            var tree = automation.Ask("{\"cmd\":\"tree\",\"path\":\"VPP/hdView/SCI_author\"}");
            credits = tree.GetProperty("objects")[0].GetProperty("active").GetBoolean();
            if (!credits)
                Thread.Sleep(20);
        }

        Assert.True(credits, "the credit line of the host's channel never showed\n" + Report());
        Assert.True(HostSaid("call onReady"), Report());
        Assert.True(HostSaid("call onEnterGame"), Report());
        automation.Ask("{\"cmd\":\"quit\"}");
        // The quit command goes to the game, but the exit awaited is that of its parent, the host,
        // which must end by itself with code 0.
        Assert.True(host.WaitForExit((int)Patience.TotalMilliseconds), Report());
        Assert.Equal(0, host.ExitCode);
    }

    public void Dispose()
    {
        // The pattern also covers a host that never started (null). The game is a child of the
        // Python process, so the whole tree has to be killed.
        if (host is { HasExited: false })
            host.Kill(entireProcessTree: true);
        host?.Dispose();
        try
        {
            // Cleanup is best effort: a directory that was never created raises an IOException
            // subclass, and neither that nor a file still held may fail the test.
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private bool HostSaid(string start) => hostOutput.Any(l => l.StartsWith(start, StringComparison.Ordinal));

    private string Report()
    {
        lock (gameLog)
            return "host said:\n" + string.Join("\n", hostOutput) + "\ngame log:\n" + gameLog;
    }

    /// <summary>
    /// The arguments after "--" are the game's command line, which the host script launches.
    /// ArgumentList passes each item as one argument, so paths with spaces need no quoting.
    /// </summary>
    private Process StartHost(int port)
    {
        var root = Repository.Root;
        var game = Path.Combine(AppContext.BaseDirectory, "parkline.dll");
        var info = new ProcessStartInfo("python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[]
        {
            Path.Combine(root, "docs", "host_example.py"), "--",
            "dotnet", game, "--headless", "--host", "stdio",
            "--automation", "tcp:127.0.0.1:" + port, "--data-dir", dataDir, "--lang", "en",
        })
            info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("python3 did not start");
        // A null Data marks the end of the stream. Both handlers are attached before reading
        // begins so that no line is missed, and both pipes are drained because a full one would
        // block the child.
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) hostOutput.Enqueue(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (gameLog) gameLog.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// The port opens some time after the host starts, so refused connections are retried every 100
    /// ms while the host lives and patience lasts. When the filter turns false, the second catch
    /// reports both outputs.
    /// </summary>
    private AutomationClient Connect(int port)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new AutomationClient(new TcpClient("127.0.0.1", port));
            }
            catch (SocketException) when (clock.Elapsed < Patience && host is { HasExited: false })
            {
                Thread.Sleep(100);
            }
            catch (SocketException e)
            {
                throw new InvalidOperationException("automation port never opened: " + e.Message + "\n" + Report(), e);
            }
        }
    }

    private static bool WaitFor(Func<bool> condition) => SpinWait.SpinUntil(condition, Patience);

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port; the listener is stopped again so that the
        // game can bind the number.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private sealed class AutomationClient : IDisposable
    {
        private readonly TcpClient client;
        private readonly StreamReader reader;
        private readonly StreamWriter writer;
        private int id;

        public AutomationClient(TcpClient client)
        {
            this.client = client;
            var stream = client.GetStream();
            reader = new StreamReader(stream, Encoding.UTF8);
            // Without a byte order mark, which would otherwise precede the first request's brace.
            // Each WriteLine is flushed as one request ending in a line feed.
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = true };
        }

        /// <summary>Sends one request (its id added) and reads the reply with the same id.</summary>
        public JsonElement Ask(string request)
        {
            var n = ++id;
            // Cuts the opening brace and puts the number in front: {"cmd":"quit"} as the first
            // request becomes {"id":1,"cmd":"quit"}. The request must therefore start with a brace
            // and hold at least one field.
            writer.WriteLine("{\"id\":" + n + "," + request[1..]);
            while (true)
            {
                var line = reader.ReadLine() ?? throw new IOException("automation connection closed");
                var reply = JsonDocument.Parse(line).RootElement;
                // Lines without a numeric id, or with another id, are skipped until the matching
                // one arrives.
                if (reply.TryGetProperty("id", out var rid) && rid.ValueKind == JsonValueKind.Number && rid.GetInt32() == n)
                    return reply.Clone();
            }
        }

        public void Dispose() => client.Dispose();
    }
}
