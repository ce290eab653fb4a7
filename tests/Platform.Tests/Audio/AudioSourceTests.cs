/*
 * Drives audio sources through a World and compares what a source reports with what its device was
 * told. The constructor puts a RecordingAudioDevice behind world.Audio; a test then builds sources
 * with MakeSource, calls them, steps the world and reads the recorded voices. Many device checks
 * come after a step, because that is when the audio system brings the device up to date. The
 * recorder numbers voices from 0 in order of play and keeps stopped ones, so Voices tells the
 * history and Sounding the present.
 */
using Parkline.Platform.Audio;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private const double Frame = 1.0 / 60.0;
    private readonly World world = new();
    private readonly RecordingAudioDevice device = new();

    public AudioSourceTests()
    {
        world.Audio.Device = device;
    }

    [Theory]
    [InlineData(1f, 1f, 1.0 / 60.0)]
    [InlineData(2f, 1f, 1.0 / 60.0)]
    [InlineData(1f, 0f, 1.0 / 30.0)]
    [InlineData(0.5f, 0.25f, 1.0 / 20.0)]
    public void A_clip_that_does_not_loop_stops_at_its_end_on_real_time(float pitch, float timeScale, double frame)
    {
        // A length of 0.51 s falls between two frames in each case, so rounding can't decide the
        // outcome. At pitch 1 and 60 frames a second, step 30 reaches 0.5 s and still plays, while
        // step 31 reaches 0.517 s and has ended.
        var source = MakeSource(AudioClip.Silent("beep", 0.51f, sampleRate: 44100));
        source.Pitch = pitch;
        world.Clock.TimeScale = timeScale;
        source.Play();
        var elapsed = 0.0;
        for (var i = 0; i < 200; i++)
        {
            world.Step(frame);
            elapsed += frame;
            // Expected time is unscaled frame time multiplied by pitch. TimeScale is left out on
            // purpose: the case with scale 0 must reach its end too.
            var played = elapsed * pitch;
            Assert.Equal(played < 0.51, source.IsPlaying);
            Assert.Equal(played < 0.51 ? played : 0.0, source.PlaybackTime, 3);
        }

        Assert.Equal(0, world.Audio.ActiveSourceCount);
        Assert.DoesNotContain(device.Voices.Values, v => v.Playing);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_its_single_voice()
    {
        var source = MakeSource(AudioClip.Silent("bgm", 0.25f));
        source.Loop = true;
        source.Play();
        world.StepFrames(50);

        Assert.True(source.IsPlaying);
        // 50 frames last 0.833 s, which is three passes of 0.25 s and 0.083 s of the fourth.
        Assert.Equal(50 / 60.0 % 0.25, source.PlaybackTime, 3);
        // Restarting the clip at each wrap would leave more than one entry here; the single voice
        // has its loop flag set instead.
        Assert.Single(device.Voices);
        Assert.True(device.Voices[0].Loop);
    }

    [Fact]
    public void Pause_holds_the_time_and_the_voice_until_resumed_and_play_starts_over()
    {
        var source = MakeSource(AudioClip.Silent("music", 10f));
        source.Play();
        world.StepFrames(30);
        source.Pause();
        world.StepFrames(60);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // 30 frames give 0.5 s, and the 60 frames spent paused add nothing.
        Assert.Equal(0.5, source.PlaybackTime, 3);
        Assert.True(device.Voices[0].Paused);

        source.UnPause();
        world.StepFrames(30);
        Assert.Equal(1.0, source.PlaybackTime, 3);
        Assert.False(device.Voices[0].Paused);

        // Play on a running source starts from zero on a new voice. Voice 0 stays in the record as
        // stopped, so the new one is looked up through Sounding.
        source.Play();
        world.Step(Frame);
        Assert.Equal(Frame, source.PlaybackTime, 3);
        Assert.False(device.Voices[0].Playing);
        Assert.Equal("music", Assert.Single(device.Sounding).Clip);

        source.Stop();
        // Resuming after Stop must not bring the clip back; only a paused source has something to
        // resume.
        source.UnPause();
        world.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Sounding);
    }

    [Fact]
    public void One_shots_play_over_the_clip_and_end_one_by_one()
    {
        var source = MakeSource(AudioClip.Silent("engine", 5f));
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(AudioClip.Silent("click", 0.1f));
        source.PlayOneShot(AudioClip.Silent("horn", 0.3f), 0.5f);
        world.Step(Frame);

        Assert.Equal(["click", "engine", "horn"], device.Sounding.Select(v => v.Clip).Order().ToList());
        // The one-shot's own scale multiplies the source volume: 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, device.Voices.Values.Single(v => v.Clip == "horn").Volume);

        // About 0.217 s have passed after this, beyond the click's 0.1 s but short of the horn's
        // 0.3 s.
        world.Advance(0.2);
        Assert.Equal(["engine", "horn"], device.Sounding.Select(v => v.Clip).Order().ToList());
        source.Stop();
        world.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Sounding);
    }

    [Fact]
    public void A_source_playing_only_one_shots_counts_as_playing_until_they_end()
    {
        // With no clip set, IsPlaying can come from the one-shot alone.
        var source = MakeSource(null);
        source.PlayOneShot(AudioClip.Silent("click", 0.1f));
        world.Step(Frame);
        Assert.True(source.IsPlaying);

        world.Advance(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void Volume_mute_and_listener_volume_reach_the_device_only_when_they_change()
    {
        var source = MakeSource(AudioClip.Silent("music", 10f));
        source.Volume = 0.8f;
        source.Play();
        world.StepFrames(10);
        Assert.Equal(0.8f, device.Voices[0].Volume);
        // The recorder starts at -1, so reading 1 proves that the default listener volume was
        // sent.
        Assert.Equal(1f, device.MasterVolume);

        source.Volume = 2f;
        world.Audio.ListenerVolume = 0f;
        world.StepFrames(10);
        // The requested 2 arrives clamped to 1.
        Assert.Equal(1f, device.Voices[0].Volume);
        Assert.Equal(0f, device.MasterVolume);

        source.Mute = true;
        world.StepFrames(10);
        Assert.Equal(0f, device.Voices[0].Volume);
        // The two calls are the change from 0.8 to 1 and the mute from 1 to 0. The first 0.8
        // travels with Play, and frames without a change send nothing.
        Assert.Equal(2, device.Calls.Count(c => c.StartsWith("volume", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_clip_is_loaded_once_for_every_source_that_plays_it()
    {
        var clip = AudioClip.Silent("button", 0.2f);
        MakeSource(clip).Play();
        MakeSource(clip).Play();
        world.Step(Frame);
        // The third source uses the clip as a one-shot, which shows that both ways of playing
        // share one load.
        MakeSource(clip).PlayOneShot(clip);
        world.Step(Frame);

        Assert.Single(device.Loaded);
        Assert.Equal(3, device.Sounding.Count());
    }

    [Fact]
    public void Destroying_or_disabling_a_source_silences_it_at_once()
    {
        var destroyed = MakeSource(AudioClip.Silent("loop", 1f));
        destroyed.Loop = true;
        destroyed.Play();
        var disabled = MakeSource(AudioClip.Silent("voice", 5f));
        disabled.Play();
        disabled.PlayOneShot(AudioClip.Silent("click", 5f));
        world.Step(Frame);
        Assert.Equal(3, device.Sounding.Count());

        // Removing the object and disabling the component are separate ways to go silent. The
        // disabled source also has a one-shot running, which must end with its clip.
        world.Destroy(destroyed.SceneObject);
        disabled.Enabled = false;
        world.Step(Frame);

        Assert.Empty(device.Sounding);
        Assert.False(disabled.IsPlaying);
        Assert.Equal(0, world.Audio.ActiveSourceCount);

        // Marking the log first limits the search to lines written by the Play call below.
        var mark = world.Log.Count;
        disabled.Play();
        Assert.False(disabled.IsPlaying);
        Assert.Contains(world.Log.Since(mark), l => l.Text.Contains("disabled audio source", StringComparison.Ordinal));
    }

    [Fact]
    public void A_source_destroyed_inside_a_build_batch_never_sounds()
    {
        using (world.Lifecycle.Batch())
        {
            var source = MakeSource(AudioClip.Silent("ghost", 3f));
            source.Play();
            // The object goes before the batch closes, so a start requested inside the batch must
            // not outlive its source.
            world.DestroyNow(source.SceneObject);
        }

        world.StepFrames(2);

        Assert.Empty(device.Sounding);
        Assert.Equal(0, world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void Play_on_enable_starts_with_each_enable()
    {
        var obj = world.CreateObject("speaker");
        // Deactivating first lets Clip and PlayOnEnable be set before the component is enabled;
        // otherwise the enable would pass with neither in place.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioClip.Silent("hum", 3f);
        source.PlayOnEnable = true;
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_failing_device_is_dropped_for_silence_and_the_frame_goes_on()
    {
        var source = MakeSource(AudioClip.Silent("music", 1f));
        device.ThrowOnPlay = true;
        source.Play();
        world.StepFrames(3);

        // The exception from Play is caught and logged, and a silent device takes over. The source
        // still keeps time, so its 1 s clip ends after the further 1.1 s.
        Assert.IsType<SilentAudioDevice>(world.Audio.Device);
        Assert.True(world.Log.Contains("sound device failed"));
        Assert.True(source.IsPlaying);
        world.Advance(1.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Steady_playback_allocates_nothing()
    {
        var looping = MakeSource(AudioClip.Silent("bgm", 2f));
        looping.Loop = true;
        looping.Play();
        var shots = MakeSource(AudioClip.Silent("engine", 100f));
        shots.Play();
        shots.PlayOneShot(AudioClip.Silent("horn", 100f));
        // These frames start the voices and load the clips, keeping that one-time work out of the
        // measurement.
        world.StepFrames(3);

        var bytes = AllocationProbe.SteadyBytes(() =>
        {
            for (var i = 0; i < 500; i++)
                world.Audio.Tick();
        });
        Assert.Equal(0, bytes);
    }

    private AudioSource MakeSource(AudioClip? clip)
    {
        var source = world.CreateObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
