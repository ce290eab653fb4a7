/*
 * Runs a child process to its end and returns its exit status and text. Both streams are read
 * through events while it runs, since a full pipe nobody reads would block the child.
 */
using System.Diagnostics;
using System.Text;

namespace Parkline.Desktop.Tests.Support;

/// <summary>A finished child process: its exit status and everything it printed.</summary>
public sealed record ProcessRun(int ExitCode, string Output, string Errors)
{
    public string All => Output + Errors;

    /// <summary>Runs to the end, collecting both output streams.</summary>
    public static ProcessRun Of(ProcessStartInfo info)
    {
        var output = new StringBuilder();
        var errors = new StringBuilder();
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the process did not end: " + output + errors);
        }

        // The timed wait can return before the last output events have run; this overload also
        // waits for both streams to reach their end.
        p.WaitForExit();
        lock (output)
        {
            lock (errors)
                return new ProcessRun(p.ExitCode, output.ToString(), errors.ToString());
        }
    }
}
