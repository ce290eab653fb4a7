using Parkline.Platform.Logging;

namespace Parkline.Platform.Audio;

/// <summary>
/// The audio system's side of the device: clips loaded once into handles, and voice commands
/// that ignore voices which never started. A device that throws is replaced by a silent one, so a
/// broken sound driver costs the sound, never the frame.
/// </summary>
internal sealed class AudioOutput
{
    private readonly Dictionary<AudioClip, int> handles = [];
    private readonly Log log;

    public AudioOutput(Log log)
    {
        this.log = log;
    }

    public IAudioDevice Device { get; private set; } = new SilentAudioDevice();

    /// <summary>Set when the device failed during this frame and was replaced.</summary>
    public bool Failed { get; private set; }

    public void Use(IAudioDevice device)
    {
        Device = device;
        handles.Clear();
        Failed = false;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var handle = Handle(clip);
        if (handle < 0)
            return -1;
        try
        {
            return Device.Play(handle, volume, pitch, loop);
        }
        catch (Exception e)
        {
            Fail(e);
            return -1;
        }
    }

    public void Stop(int voice)
    {
        try
        {
            if (voice >= 0)
                Device.Stop(voice);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        try
        {
            if (voice >= 0 && paused)
                Device.Pause(voice);
            else if (voice >= 0)
                Device.Resume(voice);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        try
        {
            if (voice >= 0)
                Device.SetVolume(voice, volume);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        try
        {
            if (voice >= 0)
                Device.SetPitch(voice, pitch);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void SetMasterVolume(float volume)
    {
        try
        {
            Device.SetMasterVolume(volume);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    public void Update()
    {
        try
        {
            Device.Update();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Clears the failure flag once the system has moved every source to the silent device.</summary>
    public void Recovered() => Failed = false;

    private int Handle(AudioClip clip)
    {
        if (handles.TryGetValue(clip, out var handle))
            return handle;
        try
        {
            handle = Device.LoadClip(clip);
        }
        catch (Exception e)
        {
            Fail(e);
            return -1;
        }

        if (handle < 0)
            log.Warning("audio clip " + clip.Name + " could not be loaded by the sound device; it plays silently");
        handles[clip] = handle;
        return handle;
    }

    private void Fail(Exception e)
    {
        log.Error("sound device failed; the game goes on without sound", e);
        Device = new SilentAudioDevice();
        handles.Clear();
        Failed = true;
    }
}
