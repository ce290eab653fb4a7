/*
 * Stands in for a sound device by keeping its state in memory. LoadClip returns the clip's index
 * in Loaded, and Play uses that index to open a VoiceState under a new id, which later calls
 * change. Time does not pass here, so a voice counts as playing until Stop is called.
 */
using Parkline.Platform.Audio;

namespace Parkline.Platform.Tests.Audio;

/// <summary>A sound device that notes every call and keeps the state of each voice, for checking what the audio system told it.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = [];

    public List<AudioClip> Loaded { get; } = [];

    public Dictionary<int, VoiceState> Voices { get; } = [];

    /// <summary>
    /// Starts at -1, outside the usual volume range, so a test can tell whether a value was ever
    /// sent.
    /// </summary>
    public float MasterVolume { get; private set; } = -1f;

    public bool ThrowOnPlay { get; set; }

    public IEnumerable<VoiceState> Sounding => Voices.Values.Where(v => v.Playing && !v.Paused);

    public int LoadClip(AudioClip clip)
    {
        Loaded.Add(clip);
        Calls.Add("load " + clip.Name);
        return Loaded.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        // Throwing before the voice is created leaves neither Voices nor Calls touched by a failed
        // play.
        if (ThrowOnPlay)
            throw new InvalidOperationException("device unplugged");
        // Entries are not removed, so the count is an unused id: 0, then 1, then 2.
        var id = Voices.Count;
        Voices[id] = new VoiceState(Loaded[clip].Name, volume, pitch, loop);
        Calls.Add($"play {Loaded[clip].Name}");
        return id;
    }

    public void Stop(int voice)
    {
        Voices[voice].Playing = false;
        Calls.Add("stop " + voice);
    }

    public void Pause(int voice)
    {
        Voices[voice].Paused = true;
        Calls.Add("pause " + voice);
    }

    public void Resume(int voice)
    {
        Voices[voice].Paused = false;
        Calls.Add("resume " + voice);
    }

    public void SetVolume(int voice, float volume)
    {
        Voices[voice].Volume = volume;
        Calls.Add("volume " + voice);
    }

    public void SetPitch(int voice, float pitch) => Voices[voice].Pitch = pitch;

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <summary>
    /// An unknown id gives false here, whereas the calls that change a voice throw on one.
    /// </summary>
    public bool IsPlaying(int voice) => Voices.TryGetValue(voice, out var v) && v.Playing && !v.Paused;

    public void Update()
    {
    }

    public sealed class VoiceState(string clip, float volume, float pitch, bool loop)
    {
        public string Clip { get; } = clip;

        public float Volume { get; set; } = volume;

        public float Pitch { get; set; } = pitch;

        public bool Loop { get; } = loop;

        public bool Playing { get; set; } = true;

        public bool Paused { get; set; }
    }
}
