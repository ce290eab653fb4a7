using System.Diagnostics;

namespace Parkline.Platform.Tests.Storage;

/// <summary>Runs the store helper program as a real child process and kills it without warning.</summary>
public sealed class StoreChildProcess : IDisposable
{
    private const string ProgramName = "Parkline.StoreChild";
    private readonly Process process;

    private StoreChildProcess(Process process)
    {
        this.process = process;
    }

    public static StoreChildProcess Start(string storePath)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var appHost = Path.Combine(AppContext.BaseDirectory, ProgramName);
        if (File.Exists(appHost))
        {
            info.FileName = appHost;
        }
        else
        {
            info.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, ProgramName + ".dll"));
        }

        info.ArgumentList.Add(storePath);
        return new StoreChildProcess(Process.Start(info) ?? throw new InvalidOperationException("could not start " + ProgramName));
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

    /// <summary>Ends the child with SIGKILL: no finalisers, no flush, no clean close of the store.</summary>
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
