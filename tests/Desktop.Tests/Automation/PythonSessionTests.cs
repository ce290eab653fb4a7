/*
 * Runs a Python script as a child process, handing it the game's assembly and a fresh temporary
 * directory, and judges the session by exit code and printed lines.
 */
using System.Diagnostics;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Automation;

public class PythonSessionTests
{
    [Fact]
    public void A_python_client_drives_a_headless_game_through_the_automation_driver()
    {
        var script = Path.Combine(AppContext.BaseDirectory, "Scripts", "automation_session.py");
        var dir = Directory.CreateTempSubdirectory("parkline-python-").FullName;
        var info = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(script);
        info.ArgumentList.Add(GameProcess.AppDll);
        info.ArgumentList.Add(dir);

        var run = ProcessRun.Of(info);

        Assert.True(run.ExitCode == 0, run.All);
        // A zero exit code is not enough: no failed check may be printed, and one named check must
        // have passed, so a script that checked nothing fails too.
        Assert.DoesNotContain("FAIL", run.Output, StringComparison.Ordinal);
        Assert.Contains("ok   host call recorded once", run.Output, StringComparison.Ordinal);
    }
}
