/*
 * Pins the easing curves to known values: end points, midpoints, symmetry, overshoot and clamping.
 * The tests call Easing.Evaluate directly without a world or frames, so a failure here points to a
 * formula and not to the tween engine.
 */
using Parkline.Platform.Tweens;

namespace Parkline.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Worked from the formulas at 0.5: OutQuad is 1 - 0.5^2 = 0.75, OutQuint is 1 - 0.5^5 =
    /// 0.96875, and OutCirc is the square root of 1 - 0.25.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.OutQuad, 0.75f },
        { Ease.OutQuint, 0.96875f },
        { Ease.OutCirc, 0.8660254f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutBounce, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Curves_start_at_zero_end_at_one_and_pass_their_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);

        // The formula itself must meet the end points, not only the clamp around it.
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-4f), 2);
    }

    /// <summary>
    /// 4 * 0.25^3 = 0.0625, and the mirrored point gives 1 - 0.0625 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.0625f)]
    [InlineData(0.75f, 0.9375f)]
    public void In_out_cubic_is_symmetric(float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.InOutCubic, t), 5);

    [Fact]
    public void In_out_back_pulls_back_then_overshoots()
    {
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.15f) < 0f);
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.85f) > 1f);
    }

    [Fact]
    public void Out_bounce_touches_one_at_each_landing()
    {
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 2f / 2.75f), 4);
        // Halfway between the two landings the curve dips to 0.75.
        Assert.True(Easing.Evaluate(Ease.OutBounce, 1.5f / 2.75f) < 0.8f);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(2f)]
    public void Out_of_range_progress_is_clamped(float t)
    {
        var v = Easing.Evaluate(Ease.InOutBack, t);
        // Either end is accepted, but a NaN passed through would match neither.
        Assert.True(v is 0f or 1f);
    }

    [Fact]
    public void Default_curve_is_out_quad() => Assert.Equal(Ease.OutQuad, TweenEngine.DefaultEase);
}
