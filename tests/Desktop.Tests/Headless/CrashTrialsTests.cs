using System.Diagnostics;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Headless;

public sealed class CrashTrialsTests
{
    /// <summary>
    /// One trial of each kind from the crash-safety script: a change the player was shown, then a
    /// kill at a random moment; a kill while the save file is written; random damage before a start.
    /// The script takes more trials by hand (tests/crash/run --trials 500).
    /// </summary>
    [Fact]
    public void Nothing_shown_is_lost_to_a_kill_and_damaged_files_never_stop_a_start()
    {
        var script = Path.Combine(Repository.Root, "tests", "crash", "run");
        var info = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { script, "--trials", "8", "--seed", "11", "--dll", GameProcess.AppDll })
            info.ArgumentList.Add(a);

        var run = ProcessRun.Of(info);

        Assert.True(run.ExitCode == 0, run.All);
        Assert.Contains("8 trials, 0 failed", run.Output, StringComparison.Ordinal);
    }
}
