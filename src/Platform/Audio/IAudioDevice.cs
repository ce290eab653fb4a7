namespace Parkline.Platform.Audio;

/// <summary>
/// The sound output the audio system drives: clips loaded into handles, and voices (one playing
/// copy of a clip each) started, paused, resumed and stopped. Implemented by the window backend;
/// <see cref="SilentAudioDevice"/> stands in when there is no sound device. All calls come from the
/// main thread, at most a few per frame.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Makes a clip playable; returns its handle, or a negative number when the clip cannot be used.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Starts a new voice of a loaded clip from its beginning; returns the voice, or a negative number when none could start.</summary>
    int Play(int clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume of one voice, 0 to 1 (before the master volume).</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Volume applied to every voice, 0 to 1.</summary>
    void SetMasterVolume(float volume);

    bool IsPlaying(int voice);

    /// <summary>Called once a frame after the voices were updated (a backend restarts looping voices here).</summary>
    void Update();
}
