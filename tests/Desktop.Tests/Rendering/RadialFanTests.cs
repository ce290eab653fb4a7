using System.Numerics;
using Parkline.Desktop.Rendering;

namespace Parkline.Desktop.Tests.Rendering;

public class RadialFanTests
{
    private static float Area(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var u = fan[i] - fan[0];
            var v = fan[i + 1] - fan[0];
            area += MathF.Abs((u.X * v.Y) - (u.Y * v.X)) / 2f;
        }

        return area;
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(1f)]
    public void The_fan_covers_the_filled_share_of_the_square_exactly(float amount)
    {
        var fan = new List<Vector2>();

        foreach (var origin in new[] { 0, 1, 2, 3 })
        {
            foreach (var clockwise in new[] { true, false })
            {
                RadialFan.Build(amount, origin, clockwise, fan);
                if (amount is 0.125f or 0.25f or 0.5f or 1f)
                    Assert.Equal(amount, Area(fan), 3); // an eighth, quarter or half of a turn is that share of the square
                Assert.All(fan.Skip(1), p => Assert.True(p.X is <= 1e-4f or >= 1 - 1e-4f || p.Y is <= 1e-4f or >= 1 - 1e-4f, "point off the edge: " + p));
            }
        }
    }

    [Theory]
    [InlineData(2, true, 1f, 0.5f)]   // from the top, clockwise: the quarter ends at the right edge
    [InlineData(2, false, 0f, 0.5f)]  // from the top, anticlockwise: at the left edge
    [InlineData(0, true, 0f, 0.5f)]   // from the bottom, clockwise: at the left edge
    [InlineData(1, true, 0.5f, 1f)]   // from the right, clockwise: at the bottom
    public void A_quarter_turn_starts_at_the_origin_and_turns_the_given_way(int origin, bool clockwise, float endX, float endY)
    {
        var fan = new List<Vector2>();

        RadialFan.Build(0.25f, origin, clockwise, fan);

        Assert.True(Vector2.Distance(new Vector2(endX, endY), fan[^1]) < 1e-4f, "ends at " + fan[^1]);
        RadialFan.Build(0f, origin, clockwise, fan);
        Assert.Empty(fan);
    }
}
