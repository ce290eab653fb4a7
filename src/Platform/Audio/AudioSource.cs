using Parkline.Platform.Scenes;

namespace Parkline.Platform.Audio;

/// <summary>
/// Plays a clip from a scene object: volume, pitch, looping, mute, pause and resume, and extra
/// one-shot copies. Playback time runs on real (unscaled) seconds, so a paused game does not hold
/// sounds back, and a clip that does not loop stops by itself at its end. A disabled or destroyed
/// source falls silent.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend = 1f;

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1; applies at once, also to one-shots that are playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback rate, 0.05 to 3; time runs faster and the sound higher above 1.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 3f) : pitch;
    }

    /// <summary>0 for a flat (2D) sound, 1 for a sound placed in the scene. Every sound of this game is 2D.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : spatialBlend;
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while keeping it running.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the clip each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the clip or a one-shot plays (not while paused).</summary>
    public bool IsPlaying => state == PlayState.Playing || PlayingOneShots > 0;

    /// <summary>True after <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => state == PlayState.Paused || (paused && oneShots.Count > 0);

    /// <summary>Seconds into the clip; setting it seeks (clamped to the clip).</summary>
    public float PlaybackTime
    {
        get => time;
        set => time = clip is null || !float.IsFinite(value) ? 0f : Math.Clamp(value, 0f, clip.Length);
    }

    /// <summary>Starts the clip from the beginning, cutting off the clip if it was playing.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay())
            return;
        state = PlayState.Playing;
        paused = false;
        time = 0f;
        generation++;
        startFrame = World.Clock.FrameCount;
        World.Audio.Track(this);
    }

    /// <summary>Stops the clip and every one-shot and rewinds.</summary>
    public void Stop()
    {
        StopMain();
        for (var i = 0; i < oneShots.Count; i++)
            oneShots[i] = oneShots[i] with { Done = true };
        paused = false;
    }

    public void Pause()
    {
        if (state == PlayState.Playing)
            state = PlayState.Paused;
        if (oneShots.Count > 0)
            paused = true;
    }

    /// <summary>Continues from where <see cref="Pause"/> left off; does nothing when not paused.</summary>
    public void UnPause()
    {
        if (state == PlayState.Paused)
            state = PlayState.Playing;
        paused = false;
    }

    /// <summary>Same as <see cref="UnPause"/>.</summary>
    public void Resume() => UnPause();

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay())
            return;
        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        oneShots.Add(new OneShotVoice(oneShot, scale, World.Clock.FrameCount));
        paused = false;
        World.Audio.Track(this);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        World.Audio.Release(this);
        ClearOneShots();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning("cannot play a disabled audio source on " + (IsDestroyed ? "a destroyed object" : Name));
        return false;
    }

    private void StopMain()
    {
        state = PlayState.Stopped;
        time = 0f;
    }
}
