namespace Parkline.Desktop.Audio;

/// <summary>
/// Tells, without opening anything, whether the machine has somewhere to play sound: a
/// PulseAudio or PipeWire server, or an ALSA playback device. Opening the sound library where
/// there is none makes the system's sound library print dozens of low-level errors on standard
/// error, so the game asks first and stays silent (and quiet) instead.
/// </summary>
internal static class SoundServerProbe
{
    public static bool HasSound(Func<string, string?> environment, Func<string, bool> exists, Func<string, IEnumerable<string>> files, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
            return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        if (files("/dev/snd").Any(f => Path.GetFileName(f).StartsWith("pcmC", StringComparison.Ordinal) && f.EndsWith('p')))
            return true;
        reason = "no sound server (PulseAudio or PipeWire) and no ALSA playback device";
        return false;
    }

    public static bool HasSound(out string reason) =>
        HasSound(Environment.GetEnvironmentVariable, p => File.Exists(p) || Directory.Exists(p), Files, out reason);

    private static IEnumerable<string> Files(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
