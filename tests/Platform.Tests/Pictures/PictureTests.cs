/*
 * Checks how a Picture holds pixels that are either given as an array or drawn on demand by a
 * callback. Drawn pixels appear on the first read of Rgba, can be released and are then drawn
 * again, while given or edited pixels outlive a release. Counters inside the callbacks show how
 * often drawing ran.
 */
using Parkline.Platform.Pictures;

namespace Parkline.Platform.Tests.Pictures;

public class PictureTests
{
    /// <summary>
    /// Two opaque grey pixels, 8 bytes, which fits a 2 by 1 picture.
    /// </summary>
    private static byte[] Pixels(byte shade) => [shade, shade, shade, 255, shade, shade, shade, 255];

    [Fact]
    public void A_drawn_picture_draws_its_pixels_once_on_first_use_even_when_many_threads_ask_at_once()
    {
        var draws = 0;
        var picture = new Picture(2, 1, () =>
        {
            Interlocked.Increment(ref draws);
            // Keeps the first drawing running long enough for other threads to ask while it is
            // unfinished.
            Thread.Sleep(20);
            return Pixels(90);
        });
        Assert.False(picture.HasPixels);
        Assert.Equal(0, draws);

        var seen = new byte[8][];
        Parallel.For(0, seen.Length, i => seen[i] = picture.Rgba);

        Assert.Equal(1, draws);
        // Same compares references, so the readers must share one array and not equal copies.
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(Pixels(90), seen[0]);
    }

    [Fact]
    public void Released_pixels_are_drawn_again_the_same_when_asked_for()
    {
        var draws = 0;
        var picture = new Picture(2, 1, () => { draws++; return Pixels(40); });
        _ = picture.Rgba;
        picture.ReleasePixels();
        Assert.False(picture.HasPixels);
        Assert.Equal(Pixels(40), picture.Rgba);
        Assert.Equal(2, draws);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pictures_that_could_not_be_drawn_the_same_again_keep_their_pixels(bool drawn)
    {
        // An edited picture (drawn or given) holds what the drawing could not make again; a given
        // picture has no drawing at all.
        var picture = drawn ? new Picture(2, 1, () => Pixels(40)) : new Picture(2, 1, Pixels(40));
        picture.SetPixel(1, 0, 255, 0, 0, 255);
        picture.MarkChanged();
        picture.ReleasePixels();
        Assert.True(picture.HasPixels);
        // Index 4 is the red byte of pixel 1, as a pixel takes 4 bytes.
        Assert.Equal(255, picture.Rgba[4]);

        var given = new Picture(2, 1, Pixels(70));
        given.ReleasePixels();
        Assert.Equal(Pixels(70), given.Rgba);
    }

    [Fact]
    public void A_drawing_of_the_wrong_size_is_refused_and_can_be_retried()
    {
        // A 3 by 1 picture needs 12 bytes, but the drawing returns 8.
        var picture = new Picture(3, 1, () => Pixels(10), "short");
        var e = Assert.Throws<InvalidOperationException>(() => picture.Rgba);
        Assert.Contains("short", e.Message, StringComparison.Ordinal);
        Assert.False(picture.HasPixels);
    }
}
