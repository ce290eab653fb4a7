namespace Parkline.Platform.Audio;

public sealed partial class AudioSource
{
    private readonly List<OneShotVoice> oneShots = [];
    private PlayState state;
    private bool paused;
    private float time;
    private long startFrame;
    private int generation;
    private int appliedGeneration;
    private int voice = -1;
    private bool voicePaused;
    private float voiceVolume;
    private float voicePitch;

    /// <summary>Whether the audio system keeps this source in its list.</summary>
    internal bool Tracked;

    /// <summary>Nothing playing, paused or still holding a device voice: the system may drop it.</summary>
    internal bool Idle => state == PlayState.Stopped && voice < 0 && oneShots.Count == 0;

    private int PlayingOneShots
    {
        get
        {
            if (paused)
                return 0;
            var n = 0;
            for (var i = 0; i < oneShots.Count; i++)
            {
                if (!oneShots[i].Done)
                    n++;
            }

            return n;
        }
    }

    private float EffectiveVolume => Mute ? 0f : volume;

    /// <summary>Moves playback on by <paramref name="dt"/> real seconds; a sound started this frame starts counting next frame.</summary>
    internal void Advance(float dt, long frame)
    {
        if (state == PlayState.Playing && startFrame != frame && clip is not null)
            time = Step(time, dt * pitch, clip.Length, Loop, ref state);
        if (paused)
            return;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (shot.Done || shot.StartFrame == frame)
                continue;
            var shotState = PlayState.Playing;
            shot.Time = Step(shot.Time, dt * pitch, shot.Clip.Length, loop: false, ref shotState);
            shot.Done = shotState == PlayState.Stopped;
            oneShots[i] = shot;
        }
    }

    /// <summary>Brings the device's voices in line with this source.</summary>
    internal void Sync(AudioOutput output)
    {
        SyncMain(output);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (shot.Done)
            {
                output.Stop(shot.Voice);
                oneShots.RemoveAt(i);
                continue;
            }

            var shotVolume = EffectiveVolume * shot.VolumeScale;
            if (shot.Voice < 0)
            {
                shot.Voice = output.Play(shot.Clip, shotVolume, pitch, loop: false);
                shot.AppliedVolume = shotVolume;
            }
            else if (shot.AppliedVolume != shotVolume)
            {
                output.SetVolume(shot.Voice, shotVolume);
                shot.AppliedVolume = shotVolume;
            }

            if (shot.AppliedPaused != paused)
            {
                output.SetPaused(shot.Voice, paused);
                shot.AppliedPaused = paused;
            }

            oneShots[i] = shot;
        }
    }

    /// <summary>Stops every device voice of this source at once; the sounds start again at the next sync when still wanted.</summary>
    internal void ReleaseVoices(AudioOutput output)
    {
        output.Stop(voice);
        for (var i = 0; i < oneShots.Count; i++)
            output.Stop(oneShots[i].Voice);
        ForgetVoices();
    }

    /// <summary>Drops every one-shot (the source was disabled or destroyed).</summary>
    internal void ClearOneShots() => oneShots.Clear();

    /// <summary>Forgets the device voices without stopping them (the device they belonged to is gone); sounds start again on the next device.</summary>
    internal void ForgetVoices()
    {
        voice = -1;
        if (state != PlayState.Stopped)
            appliedGeneration = generation - 1;
        for (var i = 0; i < oneShots.Count; i++)
            oneShots[i] = oneShots[i] with { Voice = -1, AppliedPaused = false };
    }

    private static float Step(float at, float by, float length, bool loop, ref PlayState playState)
    {
        var next = at + by;
        if (next < length)
            return next;
        if (loop && length > 0f)
            return next % length;
        playState = PlayState.Stopped;
        return 0f;
    }

    private void SyncMain(AudioOutput output)
    {
        if (appliedGeneration != generation || (state == PlayState.Stopped && voice >= 0))
        {
            output.Stop(voice);
            voice = -1;
            appliedGeneration = generation;
            if (state == PlayState.Stopped || clip is null)
                return;
            voice = output.Play(clip, EffectiveVolume, pitch, Loop);
            voicePaused = false;
            voiceVolume = EffectiveVolume;
            voicePitch = pitch;
        }

        if (voice < 0)
            return;
        var wantPaused = state == PlayState.Paused;
        if (wantPaused != voicePaused)
        {
            output.SetPaused(voice, wantPaused);
            voicePaused = wantPaused;
        }

        if (voiceVolume != EffectiveVolume)
        {
            voiceVolume = EffectiveVolume;
            output.SetVolume(voice, voiceVolume);
        }

        if (voicePitch != pitch)
        {
            voicePitch = pitch;
            output.SetPitch(voice, pitch);
        }
    }
}
