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
        if (voice >= 0)
            Guard(voice, static (device, v) => device.Stop(v));
    }

    public void SetPaused(int voice, bool paused)
    {
        if (voice >= 0)
        {
            Guard((voice, paused), static (device, a) =>
            {
                if (a.paused)
                    device.Pause(a.voice);
                else
                    device.Resume(a.voice);
            });
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voice >= 0)
            Guard((voice, volume), static (device, a) => device.SetVolume(a.voice, a.volume));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voice >= 0)
            Guard((voice, pitch), static (device, a) => device.SetPitch(a.voice, a.pitch));
    }

    public void SetMasterVolume(float volume) => Guard(volume, static (device, v) => device.SetMasterVolume(v));

    public void Update() => Guard(0, static (device, _) => device.Update());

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

    // One device command; a throwing device is replaced (see Fail). The static callbacks keep the
    // per-frame commands free of allocations.
    private void Guard<T>(T argument, Action<IAudioDevice, T> command)
    {
        try
        {
            command(Device, argument);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        log.Error("sound device failed; the game goes on without sound", e);
        Device = new SilentAudioDevice();
        handles.Clear();
        Failed = true;
    }
}
