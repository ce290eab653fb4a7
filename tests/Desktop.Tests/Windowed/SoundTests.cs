/*
 * Records the monitor of a null sink while the game plays its sound scene, then measures how loud
 * the recording is. The recorder has to start before the game and stop after it, and its output
 * must be fully copied before the file is read.
 */
using System.Diagnostics;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Windowed;

public class SoundTests
{
    [SoundFact]
    public async Task A_synthesised_clip_really_comes_out_of_the_sound_device()
    {
        var dir = Directory.CreateTempSubdirectory("parkline-sound-").FullName;
        var recording = Path.Combine(dir, "monitor.raw");
        var rec = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "-d", "nullsink.monitor", "--raw", "--format=s16le", "--channels=1", "--rate=44100" })
            rec.ArgumentList.Add(a);

        using var recorder = Process.Start(rec)!;
        var file = File.Create(recording);
        var copy = recorder.StandardOutput.BaseStream.CopyToAsync(file);
        var game = ProcessRun.Of(GameProcess.Launch(["--dev-scene", "sound", "--frames", "120", "--data-dir", dir]));
        // The recorder does not stop by itself. Killing it closes its output, which lets the copy
        // finish; only then can the file be closed and read.
        recorder.Kill();
        recorder.WaitForExit();
        await copy;
        file.Dispose();

        Assert.True(game.ExitCode == 0, game.All);
        Assert.DoesNotContain("no sound device", game.All, StringComparison.Ordinal);
        var samples = File.ReadAllBytes(recording);
        // One second is 44100 samples of 2 bytes, or 88200 bytes, so this asks for more than half
        // a second of audio.
        Assert.True(samples.Length > 44100, "the monitor recorded only " + samples.Length + " bytes");
        Assert.True(Rms(samples) > 1000, "the recording is silent (rms " + Rms(samples) + ")");
    }

    /// <summary>
    /// Root mean square of 16-bit samples: 3 and -4 give the root of 25 / 2, about 3.5. An empty
    /// recording gives 0, because the divisor is at least 1.
    /// </summary>
    private static double Rms(byte[] pcm)
    {
        double sum = 0;
        var n = pcm.Length / 2;
        for (var i = 0; i < n; i++)
        {
            double s = BitConverter.ToInt16(pcm, i * 2);
            sum += s * s;
        }

        return Math.Sqrt(sum / Math.Max(1, n));
    }
}
