/*
 * Checks the fill geometry and native size of an Image. The tests set fill properties on a box and
 * read the computed band or sweep straight away, with no frame in between.
 */
using Parkline.Platform.Pictures;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class ImageTests
{
    private readonly UiFixture ui = new();

    /// <summary>
    /// The band is a fraction of the image. With an amount of 0.3, one origin starts it at 0 and
    /// the other at 1 - 0.3 = 0.7; for the vertical method it is origin 0 that gives 0.7. The None
    /// case ignores the amount and covers everything.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0, 0f, 0f, 0.3f, 1f)]
    [InlineData(ImageFillMethod.Horizontal, 1, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(ImageFillMethod.Vertical, 0, 0f, 0.7f, 1f, 0.3f)]
    [InlineData(ImageFillMethod.Vertical, 1, 0f, 0f, 1f, 0.3f)]
    [InlineData(ImageFillMethod.None, 0, 0f, 0f, 1f, 1f)]
    public void Fill_band_grows_from_its_origin(ImageFillMethod method, int origin, float x, float y, float w, float h)
    {
        var image = ui.Box("bar", 0, 0, 100, 10);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.3f;
        var band = image.FillBand;
        Assert.Equal((x, y, w, h), (band.X, band.Y, band.Width, band.Height), new Close());
    }

    [Fact]
    public void Radial_fill_starts_at_its_origin_and_turns_either_way_and_amount_is_clamped()
    {
        var ring = ui.Box("ring", 0, 0, 100, 100);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = 2;
        // Out of range on purpose: it is clamped to 1, giving a full turn of 360 degrees.
        ring.FillAmount = 1.5f;
        Assert.Equal((0f, 360f), ring.RadialSweep);
        ring.FillAmount = 0.25f;
        // Turning the other way makes the sweep negative: 0.25 * 360 = 90 becomes -90.
        ring.FillClockwise = false;
        ring.FillOrigin = 0;
        Assert.Equal((180f, -90f), ring.RadialSweep);
    }

    [Fact]
    public void Native_size_takes_the_picture_size_and_does_nothing_without_one()
    {
        var image = ui.Box("icon", 0, 0, 10, 10);
        // No picture is set yet, so the size must stay at 10 by 10.
        image.SetNativeSize();
        Assert.Equal(new System.Numerics.Vector2(10, 10), image.LayoutRect.Size);
        image.Picture = new Picture(64, 32);
        image.SetNativeSize();
        Assert.Equal(new System.Numerics.Vector2(64, 32), image.LayoutRect.Size);
    }

    /// <summary>
    /// Compares four floats with a tolerance of 1e-5 each, since values such as 1 - 0.3 are not
    /// exact in floating point.
    /// </summary>
    private sealed class Close : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-5f && Math.Abs(a.Item2 - b.Item2) < 1e-5f && Math.Abs(a.Item3 - b.Item3) < 1e-5f && Math.Abs(a.Item4 - b.Item4) < 1e-5f;

        /// <summary>
        /// Equal values must share a hash code, and a hash of the numbers could differ for two
        /// tuples that are within the tolerance; a constant keeps that rule.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
