/*
 * Finds where a ray first enters a box or capsule, giving the distance and outward normal.
 * Intersect picks the solid's test by shape type, while Bounds is a separate yes-or-no test on an
 * axis-aligned box. Box clips the ray against three pairs of faces; Capsule takes the nearest
 * entry among two end spheres and the cylinder between them. Directions must have unit length,
 * because parameters along the ray are returned as distances.
 */
using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// Ray against solid: the first entry point along a unit direction. A ray that starts inside a solid
/// does not hit it, so probes cast from inside a character ignore the character.
/// </summary>
internal static class RayTests
{
    public static bool Intersect(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal) =>
        s.Type == ShapeType.Box
            ? Box(s, origin, dir, maxDistance, out distance, out normal)
            : Capsule(s, origin, dir, maxDistance, out distance, out normal);

    /// <summary>Slab test against an axis-aligned bounding box, used to skip most solids cheaply.</summary>
    public static bool Bounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 invDir, float maxDistance)
    {
        var t1 = (min - origin) * invDir;
        var t2 = (max - origin) * invDir;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(tmin.X, tmin.Y), tmin.Z);
        var exit = MathF.Min(MathF.Min(tmax.X, tmax.Y), tmax.Z);
        // Zero times an infinite inverse gives NaN when the origin lies on a face plane parallel
        // to the ray; a NaN enter counts as a meeting, leaving the decision to the exact test.
        return !float.IsNaN(enter) ? exit >= MathF.Max(enter, 0f) && enter <= maxDistance : true;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = s.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        distance = 0f;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var oi = Pick(o, i);
            var di = Pick(d, i);
            var h = Pick(s.Half, i);
            // A ray parallel to this pair of faces never crosses them, so it must already lie
            // between them; this also avoids dividing by almost zero.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -h || oi > h)
                    return false;
                continue;
            }

            var ta = (-h - oi) / di;
            var tb = (h - oi) / di;
            if (ta > tb)
                (ta, tb) = (tb, ta);
            // The latest entry over the axes is the real one. With half size 1, origin -3 and
            // direction 1, ta is 2 and tb is 4.
            if (ta > enter)
            {
                enter = ta;
                enterAxis = i;
            }

            exit = MathF.Min(exit, tb);
            if (enter > exit)
                return false;
        }

        // A negative enter means the origin is inside the box or past it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
            return false;
        distance = enter;
        normal = Pick(d, enterAxis) > 0f ? -s.Axis(enterAxis) : s.Axis(enterAxis);
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var r2 = s.Radius * s.Radius;
        // Rejecting inside starts here keeps the part tests from reporting an internal surface,
        // such as an end sphere entered from within the cylinder.
        if ((origin - Contacts.ClosestOnSegment(s.SegmentA, s.SegmentB, origin)).LengthSquared() <= r2)
            return false;
        var best = float.PositiveInfinity;
        best = SphereEntry(s.SegmentA, r2, origin, dir, best);
        best = SphereEntry(s.SegmentB, r2, origin, dir, best);
        best = CylinderEntry(s, origin, dir, best);
        if (best > maxDistance)
            return false;
        distance = best;
        var point = origin + (dir * best);
        var n = point - Contacts.ClosestOnSegment(s.SegmentA, s.SegmentB, point);
        // With a radius near zero the hit point lies on the segment itself and gives no direction,
        // so the normal faces back along the ray.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        return true;
    }

    private static float SphereEntry(Vector3 centre, float r2, Vector3 origin, Vector3 dir, float best)
    {
        var oc = origin - centre;
        var b = Vector3.Dot(oc, dir);
        var c = oc.LengthSquared() - r2;
        var h = (b * b) - c;
        if (h < 0f)
            return best;
        // The smaller root is the entry: a centre 5 ahead with radius 1 gives b = -5, c = 24, h =
        // 1 and t = 4.
        var t = -b - MathF.Sqrt(h);
        return t >= 0f && t < best ? t : best;
    }

    private static float CylinderEntry(in WorldShape s, Vector3 origin, Vector3 dir, float best)
    {
        var axis = s.SegmentB - s.SegmentA;
        var len = axis.Length();
        if (len < 1e-6f)
            return best;
        axis /= len;
        var oa = origin - s.SegmentA;
        var dPerp = dir - (axis * Vector3.Dot(dir, axis));
        var oPerp = oa - (axis * Vector3.Dot(oa, axis));
        var a = dPerp.LengthSquared();
        // A ray along the axis can enter only through an end sphere.
        if (a < 1e-12f)
            return best;
        var b = Vector3.Dot(oPerp, dPerp);
        var c = oPerp.LengthSquared() - (s.Radius * s.Radius);
        var h = (b * b) - (a * c);
        if (h < 0f)
            return best;
        var t = (-b - MathF.Sqrt(h)) / a;
        if (t < 0f || t >= best)
            return best;
        var along = Vector3.Dot(oa + (dir * t), axis);
        // Side hits count only between the segment's ends; beyond them the end spheres decide.
        return along >= 0f && along <= len ? t : best;
    }

    private static float Pick(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
