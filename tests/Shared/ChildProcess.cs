using System.Diagnostics;

namespace Parkline.Tests.Shared;

/// <summary>Runs a helper program of the tests as a real child process and kills it without warning.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;

    private ChildProcess(Process process)
    {
        this.process = process;
    }

    /// <summary>Starts <paramref name="programName"/>, built beside the tests, with its one argument.</summary>
    public static ChildProcess Start(string programName, string argument)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var appHost = Path.Combine(AppContext.BaseDirectory, programName);
        if (File.Exists(appHost))
        {
            info.FileName = appHost;
        }
        else
        {
            info.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, programName + ".dll"));
        }

        info.ArgumentList.Add(argument);
        return new ChildProcess(Process.Start(info) ?? throw new InvalidOperationException("could not start " + programName));
    }

    /// <summary>Reads the child's output until <paramref name="expected"/> arrives; false when it ends first.</summary>
    public bool WaitForLine(string expected)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == expected)
                return true;
        }

        return false;
    }

    /// <summary>Ends the child with SIGKILL: no finalisers, no exit handlers, no flush, no clean close of the store.</summary>
    public void KillHard()
    {
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    public string ErrorText() => process.HasExited ? process.StandardError.ReadToEnd() : "";

    public void Dispose()
    {
        if (!process.HasExited)
            KillHard();
        process.Dispose();
    }
}
