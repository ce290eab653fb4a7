/*
 * Runs the real scripts/deps.sh in bash while small fake tools stand in for the package commands.
 * The constructor writes the fakes that stay the same, each test writes its own apt-get, and Deps
 * then starts the script with the fakes' folder first on PATH. A test must therefore write apt-get
 * before it calls Deps. Results are judged by exit status and standard error alone.
 */
using System.Diagnostics;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Startup;

/// <summary>
/// scripts/deps.sh against stand-in package tools: a first run while another install holds apt's
/// lock waits for it, and says plainly what to run when the lock never comes free.
/// </summary>
public sealed class DepsScriptTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("parkline-fake-apt-").FullName;

    public DepsScriptTests()
    {
        // A failing dpkg-query makes packages look not installed, so the script has something to
        // install.
        Tool("dpkg-query", "exit 1");
        Tool("id", "echo 1000");
        // Drops a leading -n, lets "sudo true" succeed, and otherwise runs the rest as the same
        // user, so "sudo -n apt-get install x" ends in the fake apt-get.
        Tool("sudo", "[ \"$1\" = -n ] && shift; [ \"$1\" = true ] && exit 0; exec \"$@\"");
    }

    public void Dispose() => Directory.Delete(bin, recursive: true);

    [Theory]
    [InlineData(2, 0, "Installing: ")]
    [InlineData(1000, 1, "When it has finished, run: sudo apt-get install fonts-wqy-microhei")]
    public void A_held_apt_lock_is_waited_for_then_named_with_what_to_run(int lockedCalls, int exitCode, string said)
    {
        // The calls file counts runs across separate processes. With lockedCalls 2, the runs that
        // read 0 and 1 fail with the lock message and the third, reading 2, succeeds; 1000 keeps
        // the lock held until the script gives up.
        Tool("apt-get", $"n=$(cat {bin}/calls 2>/dev/null || echo 0); echo $((n + 1)) > {bin}/calls; " +
            $"if [ \"$n\" -lt {lockedCalls} ]; then echo 'E: Could not get lock /var/lib/dpkg/lock-frontend. It is held by process 4242 (apt-get)' >&2; exit 100; fi; exit 0");

        var run = Deps();

        Assert.True(run.ExitCode == exitCode, run.All);
        Assert.Contains(said, run.Errors, StringComparison.Ordinal);
        Assert.Contains("waiting for it to finish", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Another_apt_failure_is_shown_as_it_is_and_not_waited_for()
    {
        Tool("apt-get", "echo 'E: Unable to locate package fonts-wqy-microhei' >&2; exit 100");

        var run = Deps();

        Assert.Equal(100, run.ExitCode);
        Assert.Contains("Unable to locate package", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("waiting", run.Errors, StringComparison.Ordinal);
    }

    private ProcessRun Deps()
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(RepositoryRoot(), "scripts", "deps.sh"));
        info.ArgumentList.Add("play");
        // Only the front of PATH changes, since the script and the fakes still need the real bash
        // and cat.
        info.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
        info.Environment["PARKLINE_APT_LOCK_WAIT"] = "30";
        info.Environment["PARKLINE_APT_LOCK_POLL"] = "0";
        return ProcessRun.Of(info);
    }

    private void Tool(string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/usr/bin/env bash\n" + body + "\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Parkline.sln")))
            dir = dir.Parent;
        return dir!.FullName;
    }
}
