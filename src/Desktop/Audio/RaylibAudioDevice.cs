/*
 * Hides Raylib sounds behind integer handles: LoadClip returns an index into the clip list, and
 * Play returns a voice id that the other voice methods look up, doing nothing when it is unknown.
 * TryOpen is the way in, so an instance exists only once the device is ready. Update has to be
 * called regularly, as it restarts loops and releases ended voices. Dispose frees the voices, then
 * the clips, then the device.
 */
using Parkline.Platform.Audio;
using Parkline.Platform.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Audio;

/// <summary>
/// Plays clips through Raylib's audio device. Each clip is handed over once as in-memory WAV
/// data; each voice is an alias of the clip's sound, so one clip can sound several times at once.
/// Looping voices are restarted when they end; finished voices are released.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<Sound> clips = [];
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Ids gathered by Update, so that voices are removed only after the loop over them.
    /// </summary>
    private readonly List<int> finished = [];
    /// <summary>
    /// Counts up instead of reusing ids, so a late call for a finished voice does not reach a newer
    /// one.
    /// </summary>
    private int nextVoice;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the system's sound device; null (after one warning) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(Log log)
    {
        if (!SoundServerProbe.HasSound(out var reason))
        {
            log.Warning("no sound device (" + reason + "); the game runs silent");
            return null;
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        log.Warning("no sound device could be opened; the game runs without sound");
        return null;
    }

    public int LoadClip(AudioClip clip)
    {
        // Must come before the clip lets its samples go.
        var wav = WavEncoder.Encode(clip);

        // The device keeps its own copy; a clip that can render its samples again lets its go.
        clip.ReleaseSamples();
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        // Callers may keep the -1: Play refuses it and returns -1 in turn.
        if (!Raylib.IsWaveValid(wave))
            return -1;
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the data by now, so the wave can go.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
            return -1;
        clips.Add(sound);
        return clips.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        if (clip < 0 || clip >= clips.Count)
            return -1;
        // The alias shares the clip's samples but has its own volume, pitch and position.
        var alias = Raylib.LoadSoundAlias(clips[clip]);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        // The floor keeps the pitch above zero.
        Raylib.SetSoundPitch(alias, Math.Max(0.01f, pitch));
        Raylib.PlaySound(alias);
        var id = nextVoice++;
        voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
            return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            // Raylib reports a paused sound as not playing; without this flag Update would release
            // the voice or restart its loop.
            v.Paused = true;
            Raylib.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            Raylib.ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
            Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, pitch));
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    /// <summary>
    /// A looping voice counts as playing even between its end and the restart in the next Update.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Paused || v.Loop || Raylib.IsSoundPlaying(v.Sound));

    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                Raylib.PlaySound(v.Sound);
            else
                finished.Add(id);
        }

        foreach (var id in finished)
            Stop(id);
        finished.Clear();
    }

    public void Dispose()
    {
        // Aliases go first because they use the sample data that unloading the clips frees.
        foreach (var v in voices.Values)
            Raylib.UnloadSoundAlias(v.Sound);
        voices.Clear();
        foreach (var s in clips)
            Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(Sound sound, bool loop)
    {
        public Sound Sound { get; } = sound;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }
    }
}
