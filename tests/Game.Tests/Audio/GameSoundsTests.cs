/*
 * Loads each registered sound once and measures its raw samples, so a change to a sound is judged
 * by numbers and not by ear. The tests share one dictionary from path to clip. They check length,
 * peak and average for the listed sounds, near-silent ends for one-shots, and a smooth join from
 * last sample to first for loops. A new sound needs its own row in the fitting theories, because
 * the rows are written out and not taken from GameSounds.Paths.
 */
using Parkline.Game.Audio;
using Parkline.Platform.Audio;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Static and lazy because xUnit makes a new instance for each row: the clips are loaded on
    /// first use and then shared. Tests must only read the samples, since a write would show up in
    /// other rows. A path missing from GameSounds.Paths fails at the dictionary lookup.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(() =>
    {
        var world = TestWorld.Fresh();
        GameSounds.Register(world);
        return GameSounds.Paths.ToDictionary(p => p, p => world.Resources.Load<AudioClip>(p)!);
    });

    [Theory]
    [InlineData("Sounds/BGM", 20, 40)]
    [InlineData("Sounds/Button", 0.03, 0.2)]
    [InlineData("Sounds/Win", 0.8, 3)]
    [InlineData("Sounds/Lost", 0.8, 3)]
    [InlineData("Sounds/FDBtn", 0.05, 0.5)]
    [InlineData("Sounds/CarStart", 0.8, 3)]
    [InlineData("Sounds/jump", 0.1, 0.8)]
    [InlineData("Sounds/Engine", 0.5, 2)]
    [InlineData("Sounds/Squeal", 0.3, 1)]
    [InlineData("Sounds/Thud", 0.1, 0.5)]
    [InlineData("Sounds/Chime", 0.3, 1.2)]
    [InlineData("Sounds/Tick", 0.05, 0.2)]
    [InlineData("Sounds/WheelTick", 0.02, 0.1)]
    [InlineData("Sounds/Prize", 0.5, 1.5)]
    public void Every_sound_the_game_plays_is_a_clean_clip_of_a_fitting_length(string path, double shortest, double longest)
    {
        var clip = Clips.Value[path];

        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 0.9f));
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.3f, 0.9f); // audible, with headroom
        Assert.InRange(clip.Samples.Average(s => (double)s), -0.01, 0.01); // no offset
    }

    [Theory]
    [InlineData("Sounds/Button")]
    [InlineData("Sounds/Win")]
    [InlineData("Sounds/Lost")]
    [InlineData("Sounds/FDBtn")]
    [InlineData("Sounds/CarStart")]
    [InlineData("Sounds/jump")]
    [InlineData("Sounds/Thud")]
    [InlineData("Sounds/Chime")]
    [InlineData("Sounds/Tick")]
    [InlineData("Sounds/WheelTick")]
    [InlineData("Sounds/Prize")]
    public void One_shots_start_and_end_in_silence(string path)
    {
        // A waveform that starts or stops away from zero is heard as a click, so both end samples
        // must be under 0.01.
        var s = Clips.Value[path].Samples;
        Assert.True(Math.Abs(s[0]) < 0.01f && Math.Abs(s[^1]) < 0.01f);
    }

    [Theory]
    [InlineData("Sounds/BGM", 0.25)]
    [InlineData("Sounds/Engine", 0.25)]
    [InlineData("Sounds/Squeal", 0.6)] // hiss makes its ordinary steps nearly as large as its largest
    public void Loops_have_no_jump_at_the_seam(string path, float share)
    {
        // When looping, s[0] follows s[^1], so that step is compared with the largest step inside
        // the clip. With a largest step of 0.04 and a share of 0.25, the seam must stay below
        // 0.01.
        var s = Clips.Value[path].Samples;
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));

        Assert.True(Math.Abs(s[^1] - s[0]) < largestStep * share, "the end does not meet the start: " + (Math.Abs(s[^1] - s[0]) / largestStep));
        // A clip that fades to zero at both ends would pass the seam check too, so the music must
        // also start on a non-zero sample.
        if (path == "Sounds/BGM")
            Assert.True(Math.Abs(s[0]) > 1e-4, "the tail of the last bar should ring into the first");
    }
}
