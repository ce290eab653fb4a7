using System.Diagnostics;

namespace Parkline.Platform.Tests.Storage;

/// <summary>
/// Runs the store helper program on a file or folder that cannot be written. As root, which
/// file modes do not stop, the path is bound read-only in a mount namespace of the child's own;
/// otherwise its write permission is taken away for the run.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal static class ReadOnlyRun
{
    public static IReadOnlyList<string> Report(string readOnlyPath, string storePath)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Parkline.StoreChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var asRoot = Environment.UserName == "root";
        if (asRoot)
        {
            info.FileName = "unshare";
            foreach (var a in new[] { "-m", "sh", "-c", "mount --bind -o ro \"$1\" \"$1\" && shift && exec \"$@\"", "sh", readOnlyPath, dotnet, child, "--report", storePath })
                info.ArgumentList.Add(a);
        }
        else
        {
            info.FileName = dotnet;
            foreach (var a in new[] { child, "--report", storePath })
                info.ArgumentList.Add(a);
            File.SetUnixFileMode(readOnlyPath, File.GetUnixFileMode(readOnlyPath) & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }

        try
        {
            using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the store helper");
            var output = process.StandardOutput.ReadToEnd();
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, "the store helper failed (" + process.ExitCode + "): " + error + output);
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        finally
        {
            if (!asRoot)
                File.SetUnixFileMode(readOnlyPath, File.GetUnixFileMode(readOnlyPath) | UnixFileMode.UserWrite);
        }
    }
}
