/*
 * Provides an X display for the benchmark: it keeps the one DISPLAY names, or starts an Xvfb
 * server and sets the variable to its number. The returned object owns that server, so dispose it
 * only after the programs drawing on it have finished.
 */
using System.Diagnostics;

namespace Parkline.WindowBench;

/// <summary>Starts Xvfb on a free display number when none is set; stops it when disposed.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(Process? server) => this.server = server;

    public static VirtualDisplay EnsureDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new VirtualDisplay(null);
        for (var n = 140; n < 180; n++)
        {
            // Either a lock file or a socket marks the number as taken.
            if (File.Exists("/tmp/.X" + n + "-lock") || File.Exists("/tmp/.X11-unix/X" + n))
                continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { ":" + n, "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(a);
            var p = Process.Start(info)!;
            // Waits for the server's socket, which clients connect through, for at most 50 times
            // 100 ms, about five seconds.
            for (var i = 0; i < 50 && !File.Exists("/tmp/.X11-unix/X" + n); i++)
                Thread.Sleep(100);
            Environment.SetEnvironmentVariable("DISPLAY", ":" + n);
            return new VirtualDisplay(p);
        }

        throw new InvalidOperationException("no free display number for Xvfb");
    }

    public void Dispose()
    {
        // A null server means the display was there beforehand and is left running.
        if (server is null || server.HasExited)
            return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
