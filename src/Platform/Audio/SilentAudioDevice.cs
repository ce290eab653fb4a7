/*
 * Hands out clip and voice numbers and ignores the other commands, so sources run their usual
 * course without sound.
 */
namespace Parkline.Platform.Audio;

/// <summary>A device that plays nothing: headless runs, tests, and machines without a sound device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int nextClip;
    private int nextVoice;

    public int LoadClip(AudioClip clip) => nextClip++;

    /// <summary>
    /// Counts from 0, because a one-shot left with a negative voice is started again at each sync.
    /// </summary>
    public int Play(int clip, float volume, float pitch, bool loop) => nextVoice++;

    public void Stop(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }

    /// <summary>
    /// False even for a voice just started; sources time their own end in Advance.
    /// </summary>
    public bool IsPlaying(int voice) => false;

    public void Update()
    {
    }
}
