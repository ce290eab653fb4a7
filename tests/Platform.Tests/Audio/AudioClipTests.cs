/*
 * Checks how an AudioClip holds its samples. A clip built from a delegate renders on first read
 * and can drop and render its buffer again, while one built from an array keeps it.
 */
using Parkline.Platform.Audio;

namespace Parkline.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_rendered_clip_knows_its_length_without_rendering_and_renders_once_when_read()
    {
        var renders = 0;
        // Eight samples over 2 channels at 4 Hz make 8 / 2 / 4 = 1 second. The 20 ms sleep widens
        // the window in which parallel readers could start a second render.
        var clip = new AudioClip("tune", 8, () => { Interlocked.Increment(ref renders); Thread.Sleep(20); return new float[8]; }, channels: 2, sampleRate: 4);
        Assert.Equal(1f, clip.Length);
        Assert.False(clip.HasSamples);

        var seen = new float[6][];
        Parallel.For(0, seen.Length, i => seen[i] = clip.Samples);
        Assert.Equal(1, renders);
        Assert.All(seen, s => Assert.Same(seen[0], s));

        clip.ReleaseSamples();
        Assert.False(clip.HasSamples);
        Assert.Equal(8, clip.Samples.Length);
        Assert.Equal(2, renders);
    }

    [Fact]
    public void A_given_clip_keeps_its_samples_and_a_rendering_of_the_wrong_length_is_refused()
    {
        var given = new AudioClip("given", new float[4]);
        given.ReleaseSamples();
        Assert.True(given.HasSamples);

        var wrong = new AudioClip("short", 8, () => new float[3]);
        Assert.Contains("short", Assert.Throws<InvalidOperationException>(() => wrong.Samples).Message, StringComparison.Ordinal);
    }
}
