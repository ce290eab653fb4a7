using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(4, 32, 6)]
    [InlineData(128, 128, 8)]
    [InlineData(960, 540, 10)]
    public void Levels_go_down_to_one_pixel_halving_the_larger_side(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        var sizes = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            sizes += w * h * 4;
        Assert.Equal(sizes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void A_smaller_level_weighs_colour_by_coverage_so_clear_pixels_never_darken_an_edge()
    {
        // One opaque orange pixel among three clear black ones: the level below is orange at a quarter cover.
        byte[] level0 =
        [
            255, 140, 20, 255, 0, 0, 0, 0,
            0, 0, 0, 0, 0, 0, 0, 0,
        ];
        var chain = MipChain.Build(level0, 2, 2);
        Assert.Equal(level0, chain[..16]);
        Assert.Equal(new byte[] { 255, 140, 20, 64 }, chain[16..]);
    }

    [Fact]
    public void An_odd_side_takes_its_last_column_into_the_level_below()
    {
        // 3 by 1 becomes one pixel: black, black and white (half covered) all count.
        byte[] level0 = [0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 128];
        var chain = MipChain.Build(level0, 3, 1);
        Assert.Equal(12 + 4, chain.Length);
        Assert.Equal(new byte[] { 51, 51, 51, 213 }, chain[12..]);
    }
}
