/*
 * Checks how the game behaves without a sound server, first by running it and then by testing the
 * probe alone. The first test starts a child process whose environment hides the sound server,
 * then reads its exit code, standard error and log. The second calls SoundServerProbe.HasSound
 * with a made-up environment and file system, so its answers do not depend on the machine.
 */
using Parkline.Desktop.Audio;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Windowed;

/// <summary>A machine with nowhere to play sound: the game says so once in its log and keeps standard error clean.</summary>
public class SilentStartTests
{
    [WindowedFact]
    public void Without_a_sound_server_the_game_runs_silent_and_standard_error_stays_clean()
    {
        var dir = Directory.CreateTempSubdirectory("parkline-silent-").FullName;
        var info = GameProcess.Launch(["--frames", "20", "--data-dir", dir]);
        info.Environment["XDG_RUNTIME_DIR"] = Directory.CreateTempSubdirectory("parkline-no-pulse-").FullName;
        info.Environment.Remove("PULSE_SERVER");

        var run = ProcessRun.Of(info);

        Assert.True(run.ExitCode == 0, run.All);
        Assert.DoesNotContain("ALSA", run.Errors, StringComparison.Ordinal);
        // The probe reads the child's environment, not the test's own, so the two changes above
        // count; only a sound device found without them ends the test here.
        if (SoundServerProbe.HasSound(k => info.Environment.TryGetValue(k, out var v) ? v : null, p => File.Exists(p) || Directory.Exists(p), d => Directory.Exists(d) ? Directory.GetFiles(d) : [], out _))
            return; // this machine has a sound card of its own
        var log = File.ReadAllLines(Path.Combine(dir, "parkline.log"));
        Assert.Single(log, l => l.Contains("the game runs silent", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("pulse", null, true)]
    [InlineData(null, "/run/user/7/pulse/native", true)]
    [InlineData(null, "/run/user/7/pipewire-0", true)]
    [InlineData(null, "/dev/snd/pcmC0D0p", true)]
    [InlineData(null, "/dev/snd/pcmC0D0c", false)]
    [InlineData(null, null, false)]
    public void A_sound_server_or_playback_device_counts_as_sound(string? pulseServer, string? present, bool expected)
    {
        var env = new Dictionary<string, string?> { ["PULSE_SERVER"] = pulseServer, ["XDG_RUNTIME_DIR"] = "/run/user/7" };
        // The directory listing returns the one present path only when it lies below the directory
        // asked for, so "/dev/snd/pcmC0D0p" shows up in "/dev/snd".
        var has = SoundServerProbe.HasSound(k => env.GetValueOrDefault(k), p => p == present, d => present is not null && present.StartsWith(d + "/", StringComparison.Ordinal) ? [present] : [], out var reason);

        // Off Linux the probe must report sound in all six rows, even those marked false.
        Assert.Equal(expected || !OperatingSystem.IsLinux(), has);
        Assert.Equal(has, reason.Length == 0);
    }
}
