namespace Parkline.Game.Audio;

public sealed partial class BKMusic
{
    /// <summary>Plays <paramref name="res"/> once on a new object, destroyed 0.1 s after the clip ends.</summary>
    public void PlaySound(string res)
    {
        var clip = World.Resources.Load<AudioClip>(res);
        if (clip is null)
        {
            Log.Error("无法加载音效资源: " + res);
            return;
        }

        var obj = StartTempSound("SoundTemp_" + res, clip, loop: false);
        World.Destroy(obj, clip.Length + 0.1f);
    }

    /// <summary>Plays <paramref name="res"/> in a loop on a new object until a stop operation ends it.</summary>
    public void PlayLoopingSound(string res)
    {
        var clip = World.Resources.Load<AudioClip>(res);
        if (clip is null)
        {
            Log.Error("无法加载循环音效资源: " + res);
            return;
        }

        StartTempSound("LoopSound_" + res, clip, loop: true);
    }

    /// <summary>As <see cref="PlayLoopingSound"/>, with the clip loaded asynchronously.</summary>
    public void PlaySound1(string res) => StartRoutine(LoadLooping(res));

    /// <summary>Plays <paramref name="res"/> (loaded asynchronously) on a new object destroyed exactly <paramref name="desTime"/> seconds after it starts.</summary>
    public void PlaySound(string res, float desTime) => StartRoutine(LoadTimed(res, desTime));

    /// <summary>Stops and destroys the first looping object whose name contains "LoopSound_" + <paramref name="res"/>.</summary>
    public void stopSound(string res)
    {
        var key = "LoopSound_" + res;
        foreach (var obj in Snapshot())
        {
            if (!obj.IsAlive() || !obj.Name.Contains(key, StringComparison.Ordinal))
                continue;
            StopAndDestroy(obj);
            return;
        }
    }

    /// <summary>Stops and destroys every looping object whose name ends with "LoopSound_" + <paramref name="res"/>.</summary>
    public void stopSound1(string res)
    {
        var key = "LoopSound_" + res;
        foreach (var obj in Snapshot())
        {
            if (obj.IsAlive() && obj.Name.EndsWith(key, StringComparison.Ordinal))
                StopAndDestroy(obj);
        }
    }

    private IEnumerator<object?> LoadLooping(string res)
    {
        var request = World.Resources.LoadAsync<AudioClip>(res);
        yield return request;
        if (request.Asset is not AudioClip clip)
        {
            Log.Error("无法加载循环音效资源: " + res);
            yield break;
        }

        StartTempSound("LoopSound_" + res, clip, loop: true);
    }

    private IEnumerator<object?> LoadTimed(string res, float desTime)
    {
        var request = World.Resources.LoadAsync<AudioClip>(res);
        yield return request;
        if (request.Asset is not AudioClip clip)
        {
            Log.Error("无法加载音效资源: " + res);
            yield break;
        }

        var obj = StartTempSound("TimedSound_" + res, clip, loop: false);
        World.Destroy(obj, desTime);
    }

    /// <summary>A new object in the current scene, tagged and listed, playing <paramref name="clip"/> at the sound volume.</summary>
    private SceneObject StartTempSound(string name, AudioClip clip, bool loop)
    {
        var obj = World.CreateObject(name);
        obj.Tag = TempSoundsTag;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = SoundValue;
        source.Loop = loop;
        source.SpatialBlend = 0f;
        source.Play();
        soundObjects.Add(obj);
        return obj;
    }

    private void StopAndDestroy(SceneObject obj)
    {
        var source = obj.GetComponent<AudioSource>();
        if (source is { IsPlaying: true })
            source.Stop();
        World.Destroy(obj);
        soundObjects.Remove(obj);
    }

    // Scans work on a copy, so they may remove entries as they go.
    private SceneObject[] Snapshot() => soundObjects.ToArray();
}
