/*
 * Finds closest points and squared distances between segments, boxes and points. Two results feed
 * the capsule tests of Contacts, which pass a capsule's core segment and account for its radius
 * themselves. SegmentBoxDistanceSq narrows a parameter between 0 and 1 along the segment, then
 * lets BestOf weigh the result against both ends. Near-zero lengths take branches of their own,
 * because the general formulas divide by them.
 */
using System.Numerics;

namespace Parkline.Platform.Physics;

internal static partial class Contacts
{
    private const float GoldenRatio = 0.618034f;

    /// <summary>
    /// Squared distance between a segment and a box centred at the origin, both in the box's frame.
    /// The distance to a convex box is convex along the segment, so a golden-section search finds it.
    /// </summary>
    public static float SegmentBoxDistanceSq(Vector3 a, Vector3 b, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-12f)
        {
            onSegment = a;
            onBox = Vector3.Clamp(a, -half, half);
            return (a - onBox).LengthSquared();
        }

        float lo = 0f, hi = 1f;
        // The probes start near 0.382 and 0.618. With this ratio the probe left inside the
        // shortened interval becomes the other probe of the next round, so a round costs one new
        // distance.
        var t1 = hi - (GoldenRatio * (hi - lo));
        var t2 = lo + (GoldenRatio * (hi - lo));
        var f1 = PointBoxDistanceSq(a + (ab * t1), half);
        var f2 = PointBoxDistanceSq(a + (ab * t2), half);
        // Each round keeps 0.618 of the interval, so 24 rounds leave about 0.00001 of the
        // segment's length.
        for (var i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                hi = t2;
                t2 = t1;
                f2 = f1;
                t1 = hi - (GoldenRatio * (hi - lo));
                f1 = PointBoxDistanceSq(a + (ab * t1), half);
            }
            else
            {
                lo = t1;
                t1 = t2;
                f1 = f2;
                t2 = lo + (GoldenRatio * (hi - lo));
                f2 = PointBoxDistanceSq(a + (ab * t2), half);
            }
        }

        var t = BestOf(a, ab, half, (lo + hi) * 0.5f);
        onSegment = a + (ab * t);
        onBox = Vector3.Clamp(onSegment, -half, half);
        return (onSegment - onBox).LengthSquared();
    }

    // The search narrows inside the interval; the ends themselves are checked as well.
    private static float BestOf(Vector3 a, Vector3 ab, Vector3 half, float t)
    {
        // Only a strictly nearer end replaces the searched parameter; a tie keeps it.
        var best = t;
        var bestDist = PointBoxDistanceSq(a + (ab * t), half);
        var d0 = PointBoxDistanceSq(a, half);
        if (d0 < bestDist)
        {
            best = 0f;
            bestDist = d0;
        }

        return PointBoxDistanceSq(a + ab, half) < bestDist ? 1f : best;
    }

    /// <summary>
    /// A point inside the box clamps to itself and gives 0, which CapsuleBox relies on to recognise
    /// a deep contact.
    /// </summary>
    private static float PointBoxDistanceSq(Vector3 p, Vector3 half) => (p - Vector3.Clamp(p, -half, half)).LengthSquared();

    /// <summary>Closest points of two segments.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Parallel segments have no single solution, so s starts at 0 and the clamping of
                // t corrects it. For x from 0 to 2 against x from 3 to 5, t comes out as -1.5, is
                // set to 0, and s becomes 1.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Once t is clamped the old s no longer fits, so it is solved again for that end
                // of the second segment.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>The point of a segment nearest to <paramref name="p"/>.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f)
            return a;
        return a + (ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f));
    }
}
