/*
 * Pins down the behaviour of BKMusic: background music, button clicks, one-shot, timed and looping
 * sounds, voices and stored volumes. Each test builds its own AudioTestWorld, calls the manager,
 * steps frames so that deferred work and expiry can happen, and then looks at sources, scene
 * objects, the store and the log. Temporary sounds are tracked in soundObjects, where destroyed
 * entries may linger until a volume operation prunes them. Log texts are compared exactly, so
 * rewording a message in the manager breaks tests here.
 */
using Parkline.Game.Audio;
using Parkline.Platform.Audio;
using Parkline.Platform.Logging;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Audio;

public sealed class BKMusicTests : IDisposable
{
    /// <summary>
    /// The test framework calls this after each test case, so the static manager instance does not
    /// outlive its world.
    /// </summary>
    public void Dispose() => BKMusic.Reset();

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_the_music_plays_on()
    {
        var t = new AudioTestWorld();
        t.Music.PlayMusic("Sounds/BGM");
        t.Run(2);
        // The position before the scene reload is the yardstick: a larger one at the end proves
        // that the music went on and was not restarted.
        var played = t.Music._bgmSource!.PlaybackTime;

        t.World.Scenes.Load("First");
        t.World.Step(1 / 60.0);
        var copy = BKMusic.CreateObject(t.World);
        t.World.Step(1 / 60.0);

        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(t.Music, BKMusic.Instance);
        Assert.True(t.Music._bgmSource.IsPlaying);
        Assert.True(t.Music._bgmSource.PlaybackTime > played);
        Assert.Single(t.Lines(LogLevel.Info), "播放背景音乐: BGM");
    }

    /// <summary>
    /// Null leaves the key out of the store, which gives full volume, whereas a stored 0 stays 0.
    /// Values out of range are clamped, 7 to 1 and -1 to 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, null, 0.3f, 1f)]
    [InlineData(null, 0.6f, 1f, 0.6f)]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(7f, -1f, 1f, 0f)] // a hand-edited store
    public void Creation_takes_the_stored_volumes(float? music, float? sound, float expectedMusic, float expectedSound)
    {
        var t = new AudioTestWorld(w =>
        {
            if (music is { } m)
                w.Store.SetFloat("MusicValue", m);
            if (sound is { } s)
                w.Store.SetFloat("SoundValue", s);
        });

        Assert.Equal((expectedMusic, expectedSound), (t.Music.MusicValue, t.Music.SoundValue));
        Assert.Equal((expectedMusic, expectedSound), (t.Music._bgmSource!.Volume, t.Music._btnSource!.Volume));
        Assert.True(t.Music._bgmSource.Loop);
        Assert.False(t.Music._btnSource.Loop);
        Assert.Equal((0f, 0f), (t.Music._bgmSource.SpatialBlend, t.Music._btnSource.SpatialBlend));
        Assert.False(t.Music._bgmSource.IsPlaying);
    }

    [Fact]
    public void A_missing_music_clip_keeps_the_current_music_and_leaves_no_clip()
    {
        var t = new AudioTestWorld();
        t.Music.PlayMusic("Sounds/BGM");

        t.Music.PlayMusic("Sounds/Nope");
        t.World.Step(1 / 60.0);

        // The failed load empties bgmClip but leaves the source alone, so the two disagree: the
        // source still holds and plays BGM.
        Assert.Null(t.Music.bgmClip);
        Assert.True(t.Music._bgmSource!.IsPlaying);
        Assert.Equal("BGM", t.Music._bgmSource.Clip!.Name);
        Assert.Contains("无法加载音乐资源: Sounds/Nope", t.Lines(LogLevel.Error));
        // The first message appears on each PlayMusic call and the second only when a clip really
        // starts, hence three lines for two calls.
        Assert.Equal(["播放音乐", "播放背景音乐: BGM", "播放音乐"], t.Lines(LogLevel.Info));

        t.Music.PlayBackgroundMusic();
        Assert.Equal(["无法播放背景音乐：没有设置bgmClip"], t.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Each row holds a label, the call to make and the one error line expected from it.
    /// </summary>
    public static TheoryData<string, Action<BKMusic>, string> MissingClips => new()
    {
        { "one-shot", m => m.PlaySound("Sounds/Gone"), "无法加载音效资源: Sounds/Gone" },
        { "looping", m => m.PlayLoopingSound("Sounds/Gone"), "无法加载循环音效资源: Sounds/Gone" },
        { "looping, loaded later", m => m.PlaySound1("Sounds/Gone"), "无法加载循环音效资源: Sounds/Gone" },
        { "timed", m => m.PlaySound("Sounds/Gone", 0.5f), "无法加载音效资源: Sounds/Gone" },
    };

    [Theory]
    [MemberData(nameof(MissingClips))]
    public void A_missing_sound_logs_its_path_and_makes_nothing(string kind, Action<BKMusic> play, string error)
    {
        var t = new AudioTestWorld();
        play(t.Music);
        // PlaySound1 loads its clip after the call has returned, so its error needs some frames to
        // appear.
        t.World.StepFrames(3);

        Assert.Equal([error], t.Lines(LogLevel.Error));
        Assert.Empty(t.World.FindAllWithTag("TempSounds"));
        Assert.Empty(t.Music.soundObjects);
        Assert.NotNull(kind);
    }

    [Fact]
    public void A_voice_clip_that_is_missing_ends_the_chain_quietly()
    {
        var t = new AudioTestWorld();
        t.Music.talkVoiceRes = ["absent"];
        t.Music.PlayVoice();
        t.World.StepFrames(3);

        Assert.Empty(t.Music.soundObjects);
        // Unlike the other missing clips, a missing voice leaves neither a warning nor an error,
        // and no object stays in the list.
        Assert.DoesNotContain(t.World.Log.Since(0), l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(1)] // an empty slot
    public void An_invalid_button_index_warns_with_the_number_and_plays_nothing(int index)
    {
        var t = new AudioTestWorld();
        // Slot 0 is filled and slot 1 is empty, so -1 and 2 fall outside the array while 1 is
        // inside but has nothing to play.
        t.Music.BtnClips = [AudioClip.Silent("click", 0.1f), null];

        t.Music.PlaySound(index);

        Assert.Equal(["按钮音效索引无效或未设置: " + index], t.Lines(LogLevel.Warning));
        Assert.False(t.Music._btnSource!.IsPlaying);
    }

    [Fact]
    public void A_button_index_plays_on_the_button_source_and_cuts_off_the_one_before()
    {
        var t = new AudioTestWorld();
        t.Music.BtnClips = [AudioClip.Silent("click", 0.5f), AudioClip.Silent("tick", 0.5f)];
        t.Music.ChangeSoundValue(0.4f);

        t.Music.PlaySound(0);
        t.Run(0.2);
        t.Music.PlaySound(1);

        Assert.Equal("tick", t.Music._btnSource!.Clip!.Name);
        // No frame passes after the second call, so a position of 0 shows that the new clip
        // started afresh and did not inherit the 0.2 seconds already played.
        Assert.Equal(0f, t.Music._btnSource.PlaybackTime);
        Assert.Equal(0.4f, t.Music._btnSource.Volume);
        Assert.Contains("播放按钮音效: tick", t.Lines(LogLevel.Info));
    }

    [Fact]
    public void Overlapping_one_shots_each_get_an_object_that_ends_a_tenth_after_the_clip()
    {
        var t = new AudioTestWorld();
        t.Music.PlaySound("Sounds/Button");
        t.Music.PlaySound("Sounds/Button");

        var shots = t.Named("SoundTemp_Sounds/Button");
        Assert.Equal(2, shots.Count);
        Assert.All(shots, o => Assert.Equal("TempSounds", o.Tag));
        Assert.All(shots, o => Assert.True(o.GetComponent<AudioSource>()!.IsPlaying));
        Assert.NotSame(shots[0].Scene, t.World.Scenes.Persistent);

        // The clip lasts 0.2 seconds and its object 0.3: still there after 0.25, gone after 0.35.
        t.Run(0.25);
        Assert.All(shots, o => Assert.False(o.IsDestroyed));
        t.Run(0.1);
        Assert.All(shots, o => Assert.True(o.IsDestroyed));
        Assert.Equal(2, t.Music.soundObjects.Count); // dead entries stay until a volume operation
    }

    [Fact]
    public void A_timed_sound_is_cut_off_after_its_time_whatever_the_clip_length()
    {
        var t = new AudioTestWorld();
        t.Music.PlaySound("Sounds/Long", 0.5f);
        t.World.Step(1 / 60.0);
        t.World.Step(1 / 60.0);

        var timed = Assert.Single(t.Named("TimedSound_Sounds/Long"));
        Assert.True(timed.GetComponent<AudioSource>()!.IsPlaying);
        // The two steps above took about 0.03 seconds, so this checks at about 0.48 and the next
        // run at about 0.58, either side of the 0.5 limit and far short of the 3-second clip.
        t.Run(0.45);
        Assert.False(timed.IsDestroyed);
        t.Run(0.1);
        Assert.True(timed.IsDestroyed);
    }

    [Fact]
    public void Stopping_the_first_match_matches_anywhere_and_stopping_all_matches_only_the_end()
    {
        var t = new AudioTestWorld();
        t.Add("A", 1f);
        t.Add("AB", 1f);
        t.Music.PlayLoopingSound("AB");
        t.Music.PlayLoopingSound("A");
        t.Music.PlayLoopingSound("A");
        var (ab, a1, a2) = (t.Music.soundObjects[0], t.Music.soundObjects[1], t.Music.soundObjects[2]);

        // Looks for "A" anywhere in the name and stops only the first hit in list order. That is
        // "LoopSound_AB", although two exact matches follow it.
        t.Music.stopSound("A");
        t.World.Step(1 / 60.0);
        Assert.True(ab.IsDestroyed);
        Assert.False(a1.IsDestroyed || a2.IsDestroyed);

        t.Music.PlayLoopingSound("AB");
        // Compares the end of the name and takes all hits: both "LoopSound_A" objects go, while
        // the new "LoopSound_AB" ends in B and stays.
        t.Music.stopSound1("A");
        t.World.Step(1 / 60.0);
        Assert.True(a1.IsDestroyed && a2.IsDestroyed);
        var left = Assert.Single(t.Music.soundObjects);
        Assert.Equal("LoopSound_AB", left.Name);
        Assert.True(left.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_loaded_later_loops_until_stopped()
    {
        var t = new AudioTestWorld();
        t.Music.PlaySound1("Sounds/Engine");
        // Nothing is listed right after the call, because the clip is still to be loaded.
        Assert.Empty(t.Music.soundObjects);

        // Three seconds is well past the 1-second clip, so a source still playing must be looping.
        t.Run(3);
        var loop = Assert.Single(t.Music.soundObjects);
        Assert.Equal("LoopSound_Sounds/Engine", loop.Name);
        Assert.True(loop.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Volume_changes_are_clamped_stored_and_reach_the_right_sounds()
    {
        var t = new AudioTestWorld();
        t.Music.PlayLoopingSound("Sounds/Engine");
        t.Music.PlaySound("Sounds/Long");
        // Voice names are looked up under "Sounds/", which is why the object below is called
        // "Voice_Sounds/v1".
        t.Music.talkVoiceRes = ["v1"];
        t.Music.PlayVoice();
        t.World.StepFrames(2);
        var loop = t.Named("LoopSound_Sounds/Engine")[0].GetComponent<AudioSource>()!;
        var shot = t.Named("SoundTemp_Sounds/Long")[0].GetComponent<AudioSource>()!;
        var voice = t.Named("Voice_Sounds/v1")[0];

        t.Music.ChangeMusicValue(1.5f);
        t.Music.ChangeMusicValue(0.25f);
        // Looping sounds follow the music volume, and one-shots keep theirs until the sound volume
        // changes.
        Assert.Equal((0.25f, 0.25f, 1f), (t.Music._bgmSource!.Volume, loop.Volume, shot.Volume));

        // -2 is clamped to 0. Changing the sound volume also ends the running voice and sets
        // isStopVoice, while the loop stays at 0.25.
        t.Music.ChangeSoundValue(-2f);
        t.World.Step(1 / 60.0);
        Assert.Equal((0f, 0f, 0.25f), (t.Music._btnSource!.Volume, shot.Volume, loop.Volume));
        Assert.Equal((0.25f, 0f), (t.World.Store.GetFloat("MusicValue"), t.World.Store.GetFloat("SoundValue")));
        Assert.True(voice.IsDestroyed);
        Assert.True(t.Music.isStopVoice);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0.4f)] // not a volume: the current one stays
    public void Music_volume_outside_the_range_is_stored_clamped(float value, float stored)
    {
        var t = new AudioTestWorld();
        // Starts from 0.4 so that the NaN row can be told apart: the value must stay 0.4, neither
        // falling to 0 nor jumping to 1.
        t.Music.ChangeMusicValue(0.4f);
        t.Music.ChangeMusicValue(value);
        Assert.Equal(stored, t.World.Store.GetFloat("MusicValue"));
        Assert.Equal(stored, t.Music._bgmSource!.Volume);
    }

    [Fact]
    public void A_refresh_gives_looping_sounds_the_music_volume_keeps_voices_and_prunes_dead_entries()
    {
        var t = new AudioTestWorld(w => w.Store.SetFloat("MusicValue", 0.5f));
        t.Music.PlayLoopingSound("Sounds/Engine");
        t.Music.PlaySound("Sounds/Button");
        t.Music.PlayVoice([AudioClip.Silent("hello", 2f)]);
        var loop = t.Named("LoopSound_Sounds/Engine")[0].GetComponent<AudioSource>()!;
        // A new loop starts at full volume despite the stored 0.5; only the refresh below brings
        // it down.
        Assert.Equal(1f, loop.Volume);
        t.Run(0.5);
        // Set directly, not through ChangeSoundValue, which would end the voice that has to
        // survive here.
        t.Music.SoundValue = 0.8f;

        t.Music.UpdateVolumeSettings();

        Assert.Equal(0.5f, loop.Volume);
        Assert.Equal(1f, t.Named("Voice_hello")[0].GetComponent<AudioSource>()!.Volume);
        // The button sound ended at about 0.3 seconds, so after 0.5 its entry is dead and the
        // refresh drops it.
        Assert.Equal(["LoopSound_Sounds/Engine", "Voice_hello"], t.Music.soundObjects.Select(o => o.Name));
    }

    [Fact]
    public void A_scene_load_ends_the_temporary_sounds_but_not_the_music()
    {
        var t = new AudioTestWorld();
        t.Music.PlayMusic("Sounds/BGM");
        t.Music.PlayLoopingSound("Sounds/Engine");

        t.World.Scenes.Load("Second");
        t.World.Step(1 / 60.0);

        Assert.True(t.Music.soundObjects[0].IsDestroyed);
        Assert.True(t.Music._bgmSource!.IsPlaying);
        // The destroyed loop is still listed after the scene load; changing a volume is what
        // removes it.
        t.Music.ChangeMusicValue(0.5f);
        Assert.Empty(t.Music.soundObjects);
    }

    [Fact]
    public void Stop_then_open_silences_everything_and_brings_it_back_at_the_stored_volumes()
    {
        var t = new AudioTestWorld();
        t.Music.ChangeMusicValue(0.7f);
        t.Music.PlayMusic("Sounds/BGM");
        t.Music.PlayLoopingSound("Sounds/Engine");
        t.Run(0.5);
        var loop = t.Music.soundObjects[0].GetComponent<AudioSource>()!;

        t.Music.StopSounds();
        t.Run(0.5);
        Assert.Equal(0f, t.World.Audio.ListenerVolume);
        Assert.True(t.Music._bgmSource!.IsPaused && loop.IsPaused);
        // Stopping zeroes only the values in memory. The store keeps 0.7, which OpenSounds reads
        // back; no sound volume was ever stored, so that one returns to 1.
        Assert.Equal((0f, 0f), (t.Music.MusicValue, t.Music.SoundValue));
        Assert.Equal(0.7f, t.World.Store.GetFloat("MusicValue"));

        t.Music.OpenSounds();
        Assert.Equal(1f, t.World.Audio.ListenerVolume);
        Assert.True(t.Music._bgmSource.IsPlaying && loop.IsPlaying);
        Assert.Equal((0.7f, 1f), (t.Music.MusicValue, t.Music.SoundValue));
        Assert.Equal((0.7f, 0.7f), (t.Music._bgmSource.Volume, loop.Volume));
        // Half a second played before the stop and half a second passed while paused; a position
        // near 0.5 instead of 1.0 shows that the pause did not count.
        Assert.InRange(t.Music._bgmSource.PlaybackTime, 0.45f, 0.55f);
    }
}
