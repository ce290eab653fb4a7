/*
 * Plays voice lines in a simulated audio world and moves its clock by hand, so each check depends
 * on the seconds run and not on real playback. Lines are given as resource names in talkVoiceRes
 * or as clips passed to PlayVoice, and the results are read from soundObjects. ClaerVoice is the
 * other entry point, and the tests check what it empties and what it leaves changed for a later
 * PlayVoice.
 */
using Parkline.Game.Audio;
using Parkline.Platform.Audio;

namespace Parkline.Game.Tests.Audio;

public sealed class BKMusicVoiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case and disposes it afterwards, so static music state
    /// does not reach the next case.
    /// </summary>
    public void Dispose() => BKMusic.Reset();

    [Fact]
    public void Voice_lines_chain_one_after_another()
    {
        var t = new AudioTestWorld();
        t.Music.talkVoiceRes = ["v1", "v2"];
        t.Music.PlayVoice();

        t.Run(5.05);

        var voices = t.Music.soundObjects;
        Assert.InRange(voices.Count, 5, 6);
        Assert.All(voices, v => Assert.StartsWith("Voice_Sounds/v", v.Name, StringComparison.Ordinal));
        Assert.All(voices, v => Assert.Equal("TempSounds", v.Tag));
        // Finished lines stay in soundObjects after they are destroyed, oldest first, so Count
        // covers past lines as well as the playing one.
        Assert.True(voices.Take(3).All(v => v.IsDestroyed));
    }

    [Fact]
    public void After_a_clear_a_voice_plays_one_line_and_stops()
    {
        var t = new AudioTestWorld();
        t.Music.talkVoiceRes = ["v1"];
        t.Music.PlayVoice();
        t.Run(1.5);
        Assert.Equal(2, t.Music.soundObjects.Count);

        t.Music.ClaerVoice();
        t.World.Step(1 / 60.0);
        Assert.Empty(t.Music.soundObjects);
        // Three more seconds would be enough for a surviving chain to add a line.
        t.Run(3);
        Assert.Empty(t.Music.soundObjects);

        // talkVoiceRes still holds v1, yet only one line comes in three seconds, where the chain
        // before the clear had started two within 1.5.
        t.Music.PlayVoice();
        t.Run(3);
        var line = Assert.Single(t.Music.soundObjects);
        Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void A_clear_also_stops_pending_loads()
    {
        var t = new AudioTestWorld();
        t.Music.PlaySound1("Sounds/Engine");
        t.Music.PlaySound("Sounds/Long", 1f);

        t.Music.ClaerVoice();
        t.Run(1);

        Assert.Empty(t.Music.soundObjects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Voices_from_clips_use_the_clip_name_and_empty_arrays_do_nothing(bool empty)
    {
        var t = new AudioTestWorld();
        // With an empty array neither call adds an object. With the clip, only the first call
        // does, and its name is "Voice_" plus the clip name.
        t.Music.isStopVoice = true;
        t.Music.PlayVoice(empty ? [] : [AudioClip.Silent("cheer", 0.5f)]);
        t.Music.talkVoiceRes = [];
        t.Music.PlayVoice();
        t.World.Step(1 / 60.0);

        Assert.Equal(empty ? [] : ["Voice_cheer"], t.Music.soundObjects.Select(o => o.Name));
    }
}
