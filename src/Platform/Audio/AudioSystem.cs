using Parkline.Platform.Runtime;

namespace Parkline.Platform.Audio;

/// <summary>
/// The listener volume and every source that plays, advanced once a frame by the real (unscaled)
/// frame time, with the sound device kept in step. Sources join when they start and leave when they
/// have stopped, so a quiet scene costs nothing.
/// </summary>
public sealed class AudioSystem
{
    private readonly World world;
    private readonly List<AudioSource> sources = [];
    private readonly AudioOutput output;
    private float listenerVolume = 1f;
    private float appliedListenerVolume = -1f;

    internal AudioSystem(World world)
    {
        this.world = world;
        output = new AudioOutput(world.Log);
    }

    /// <summary>The sound output; silent until the window backend sets its own. Setting it restarts playing sounds on the new device.</summary>
    public IAudioDevice Device
    {
        get => output.Device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var s in sources)
                s.ReleaseVoices(output);
            output.Use(value);
            appliedListenerVolume = -1f;
        }
    }

    /// <summary>Volume over every sound, 0 to 1 (0 silences the game).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : listenerVolume;
    }

    /// <summary>Sources currently playing, paused or finishing.</summary>
    public int ActiveSourceCount => sources.Count;

    internal void Track(AudioSource source) => Membership.Join(sources, source, ref source.Tracked);

    /// <summary>Silences a source at once and drops it (disabled or destroyed).</summary>
    internal void Release(AudioSource source)
    {
        source.ReleaseVoices(output);
        Membership.Leave(sources, source, ref source.Tracked);
    }

    internal void Tick()
    {
        var dt = world.Clock.UnscaledDeltaTime;
        var frame = world.Clock.FrameCount;
        if (appliedListenerVolume != listenerVolume)
        {
            appliedListenerVolume = listenerVolume;
            output.SetMasterVolume(listenerVolume);
        }

        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (!s.IsActiveAndEnabled)
            {
                // Destroyed or switched off without its disabled callback (inside a build batch): silence it here.
                s.Stop();
                s.ReleaseVoices(output);
                s.ClearOneShots();
            }

            s.Advance(dt, frame);
            s.Sync(output);
            if (s.Idle)
            {
                s.Tracked = false;
                sources.RemoveAt(i);
            }
        }

        output.Update();
        if (output.Failed)
            MoveToSilentDevice();
    }

    private void MoveToSilentDevice()
    {
        foreach (var s in sources)
            s.ForgetVoices();
        output.Recovered();
        appliedListenerVolume = -1f;
    }
}
