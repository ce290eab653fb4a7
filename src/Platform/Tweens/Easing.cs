/*
 * Evaluate settles both ends itself and picks a curve for the times between, so the helpers only
 * see t strictly between 0 and 1.
 */
namespace Parkline.Platform.Tweens;

/// <summary>The easing functions: pure maps from time progress to value progress.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f * 1.525f;
    /// <summary>
    /// Equals BounceSpan squared, so the first arc reaches 1 exactly at t = 1 / 2.75; change both
    /// together.
    /// </summary>
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>Value progress at time progress <paramref name="t"/>; 0 at or before the start and 1 at or after the end.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negation so that NaN also returns 0.
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutBounce => OutBounce(t),
            Ease.OutQuint => 1f - Pow5(1f - t),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCubic => InOutCubic(t),
            Ease.InOutBack => InOutBack(t),
            _ => 1f - ((1f - t) * (1f - t)),
        };
    }

    private static float Pow5(float x) => x * x * x * x * x;

    private static float InOutCubic(float t)
    {
        if (t < 0.5f)
            return 4f * t * t * t;
        // Falls from 1 to 0 over the second half: t = 0.75 gives u = 0.5 and a result of 0.9375.
        var u = (-2f * t) + 2f;
        return 1f - (u * u * u / 2f);
    }

    private static float InOutBack(float t)
    {
        var u = 2f * t;
        if (t < 0.5f)
            return u * u * (((BackOvershoot + 1f) * u) - BackOvershoot) / 2f;
        // Shifts u to the range -1 to 0; both halves give 0.5 at t = 0.5, so the curve has no
        // jump.
        u -= 2f;
        return ((u * u * (((BackOvershoot + 1f) * u) + BackOvershoot)) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            // Centres t on this arc's lowest point, where the value is 0.75; both edges of the arc
            // reach 1.
            t -= 1.5f / BounceSpan;
            return (BounceScale * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceScale * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceScale * t * t) + 0.984375f;
    }
}
