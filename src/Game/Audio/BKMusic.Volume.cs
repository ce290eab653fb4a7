namespace Parkline.Game.Audio;

public sealed partial class BKMusic
{
    /// <summary>Pauses and silences everything (the stored volumes are kept) and removes the voices.</summary>
    public void StopSounds()
    {
        if (_bgmSource is { IsPlaying: true })
            _bgmSource.Pause();
        if (_btnSource is { IsPlaying: true })
            _btnSource.Pause();
        foreach (var obj in Snapshot())
        {
            if (obj.IsAlive() && obj.GetComponent<AudioSource>() is { IsPlaying: true } source)
                source.Pause();
        }

        World.Audio.ListenerVolume = 0f;
        SoundValue = 0f;
        MusicValue = 0f;
        ClaerVoice();
    }

    /// <summary>
    /// Resumes everything and applies the volumes. The stored volumes are read again first, so
    /// a stop / open pair brings the sound back at the player's levels.
    /// </summary>
    public void OpenSounds()
    {
        World.Audio.ListenerVolume = 1f;
        if (_bgmSource is { IsPlaying: false, Clip: not null })
        {
            _bgmSource.UnPause();
            if (!_bgmSource.IsPlaying)
                _bgmSource.Play();
        }

        foreach (var obj in Snapshot())
        {
            if (!obj.IsAlive() || obj.GetComponent<AudioSource>() is not { IsPlaying: false } source)
                continue;
            source.UnPause();
            if (!source.IsPlaying && source.Clip is not null)
                source.Play();
        }

        ReadStoredVolumes();
        UpdateVolumeSettings();
    }

    /// <summary>Applies the in-memory volumes to every source; voices keep theirs, looping sounds follow the music volume.</summary>
    public void UpdateVolumeSettings()
    {
        if (_bgmSource is not null)
            _bgmSource.Volume = MusicValue;
        if (_btnSource is not null)
            _btnSource.Volume = SoundValue;
        foreach (var obj in PruneDestroyed())
        {
            if (obj.GetComponent<AudioSource>() is not { } source || obj.Name.StartsWith("Voice_", StringComparison.Ordinal))
                continue;
            source.Volume = source.Loop ? MusicValue : SoundValue;
        }
    }

    /// <summary>Clamps, stores and applies the music volume to the music and the looping sounds.</summary>
    public void ChangeMusicValue(float value)
    {
        MusicValue = StoreVolume(MusicValueKey, MusicValue, value);
        if (_bgmSource is not null)
            _bgmSource.Volume = MusicValue;
        foreach (var obj in PruneDestroyed())
        {
            if (obj.ActiveInHierarchy && obj.Name.StartsWith("LoopSound_", StringComparison.Ordinal) && obj.GetComponent<AudioSource>() is { Loop: true } source)
                source.Volume = MusicValue;
        }
    }

    /// <summary>Clamps, stores and applies the sound volume to the effect sounds, then removes the voices.</summary>
    public void ChangeSoundValue(float value)
    {
        SoundValue = StoreVolume(SoundValueKey, SoundValue, value);
        if (_btnSource is not null)
            _btnSource.Volume = SoundValue;
        foreach (var obj in PruneDestroyed())
        {
            if (obj.GetComponent<AudioSource>() is { Loop: false } source && !obj.Name.StartsWith("Voice_", StringComparison.Ordinal))
                source.Volume = SoundValue;
        }

        ClaerVoice();
    }

    // The live sound objects, in order; destroyed ones leave the list as the scan passes them.
    private IEnumerable<SceneObject> PruneDestroyed()
    {
        foreach (var obj in Snapshot())
        {
            if (obj.IsAlive())
                yield return obj;
            else
                soundObjects.Remove(obj);
        }
    }

    // A new volume, clamped (not a number keeps the current one) and flushed at once like every
    // other setting, so a volume change survives a killed process.
    private float StoreVolume(string key, float current, float value)
    {
        var volume = float.IsNaN(value) ? current : Volume(value);
        World.Store.SetFloat(key, volume);
        World.Store.Flush();
        return volume;
    }
}
