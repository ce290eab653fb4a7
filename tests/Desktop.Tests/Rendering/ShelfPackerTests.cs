/*
 * Exercises ShelfPacker on a page of side 256 with a gap of 1. One test places random rectangles
 * until the first refusal and compares them pairwise; the other checks the size limit at the
 * page's edge.
 */
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Places_never_overlap_keep_their_gap_and_stay_on_the_page_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 1);
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        while (true)
        {
            var (w, h) = (random.Next(1, 90), random.Next(1, 90));
            if (!packer.TryPlace(w, h, out var x, out var y))
                break;
            placed.Add((x, y, w, h));
        }

        Assert.True(placed.Count > 8);
        foreach (var a in placed)
        {
            // The gap also holds at the border: a width of 89 allows X from 1 to 166, ending at
            // 255 at most.
            Assert.InRange(a.X, 1, 255 - a.W);
            Assert.InRange(a.Y, 1, 255 - a.H);
            foreach (var b in placed)
            {
                if (a == b)
                    continue;
                // Being clear on one axis is enough. With the gap, a rectangle at X 1 and 10 wide
                // lets its right neighbour start at 12 or later.
                var apart = a.X + a.W + 1 <= b.X || b.X + b.W + 1 <= a.X || a.Y + a.H + 1 <= b.Y || b.Y + b.H + 1 <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch");
            }
        }
    }

    [Theory]
    [InlineData(255, 10)]
    [InlineData(10, 255)]
    public void A_rectangle_wider_or_taller_than_the_page_is_refused(int w, int h)
    {
        var packer = new ShelfPacker(256, 1);
        Assert.False(packer.TryPlace(w, h, out _, out _));
        // 254 is 256 less a gap on both sides, the largest side that fits. Landing at (1, 1) shows
        // the refusal used up no room.
        Assert.True(packer.TryPlace(254, 254, out var x, out var y));
        Assert.Equal((1, 1), (x, y));
    }
}
