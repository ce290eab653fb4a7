/*
 * Decides whether two solids overlap and gives a unit push direction with its depth. Find picks
 * the test by shape type: boxes go through separating axes, while capsules are reduced to a core
 * segment whose distance is compared with the radius. CapsuleBox works in the box's frame and
 * hands over to DeepCapsuleBox when the core segment reaches the box, since no direction can be
 * read from a zero distance. Solids that merely touch count as apart, and the normal and depth
 * have meaning only when the result is true.
 */
using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// Penetration tests between solids. Each returns the direction that pushes the first solid out of
/// the second and how far it has to go.
/// </summary>
internal static partial class Contacts
{
    private const float Epsilon = 1e-6f;

    public static bool Find(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Type == ShapeType.Box && b.Type == ShapeType.Box)
            return BoxBox(a, b, out normal, out depth);
        if (a.Type == ShapeType.Capsule && b.Type == ShapeType.Capsule)
            return CapsuleCapsule(a, b, out normal, out depth);
        if (a.Type == ShapeType.Capsule)
            return CapsuleBox(a, b, out normal, out depth);
        // CapsuleBox wants the capsule first, so the arguments are swapped and the normal is
        // turned round to push the box instead.
        var hit = CapsuleBox(b, a, out normal, out depth);
        normal = -normal;
        return hit;
    }

    /// <summary>Separating-axis test over the 15 axes of two oriented boxes.</summary>
    public static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        // Points from b to a, which lets TryAxis choose the sign that pushes a away from b.
        var offset = a.Center - b.Center;
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, a.Axis(i), offset, 1f, ref normal, ref depth) ||
                !TryAxis(a, b, b.Axis(i), offset, 1f, ref normal, ref depth))
                return false;
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = axis.Length();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that direction.
                if (len < 1e-4f)
                    continue;

                // Edge axes are preferred only when clearly shallower, which keeps resting contacts on faces.
                if (!TryAxis(a, b, axis / len, offset, 1.05f, ref normal, ref depth))
                    return false;
            }
        }

        return true;
    }

    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset, float bias, ref Vector3 normal, ref float depth)
    {
        var ra = Project(a, axis);
        var rb = Project(b, axis);
        var distance = Vector3.Dot(offset, axis);
        var overlap = ra + rb - MathF.Abs(distance);
        if (overlap <= 0f)
            return false;
        // The bias affects only the comparison; the true overlap is stored. Against a face depth
        // of 0.10, an edge overlap of 0.096 counts as 0.1008 and loses, while 0.09 counts as
        // 0.0945 and wins.
        if (overlap * bias < depth)
        {
            depth = overlap;
            normal = distance < 0f ? -axis : axis;
        }

        return true;
    }

    /// <summary>
    /// Half the box's extent along the axis. The absolute values pick the farthest corner: an
    /// unrotated box with half sizes 1, 2, 3 on axis (0.6, 0.8, 0) gives 0.6 + 1.6 = 2.2.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));

    public static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var pa, out var pb);
        var d = pa - pb;
        var distSq = d.LengthSquared();
        var reach = a.Radius + b.Radius;
        normal = Vector3.UnitY;
        depth = 0f;
        if (distSq >= reach * reach)
            return false;
        var dist = MathF.Sqrt(distSq);
        // Crossing core segments leave no direction to normalise, so the line between the centres
        // is used, and straight up if those coincide too.
        if (dist > Epsilon)
            normal = d / dist;
        else if ((a.Center - b.Center).LengthSquared() > Epsilon)
            normal = Vector3.Normalize(a.Center - b.Center);
        depth = reach - dist;
        return true;
    }

    /// <summary>A capsule (or sphere) against an oriented box.</summary>
    public static bool CapsuleBox(in WorldShape c, in WorldShape box, out Vector3 normal, out float depth)
    {
        var la = box.ToLocal(c.SegmentA);
        var lb = box.ToLocal(c.SegmentB);
        var distSq = SegmentBoxDistanceSq(la, lb, box.Half, out var onSegment, out var onBox);
        normal = Vector3.UnitY;
        depth = 0f;
        if (distSq >= c.Radius * c.Radius)
            return false;
        // Below this the difference of the two points is too small to give a reliable direction.
        if (distSq > Epsilon * Epsilon)
        {
            var dist = MathF.Sqrt(distSq);
            normal = box.ToWorldDirection((onSegment - onBox) / dist);
            depth = c.Radius - dist;
            return true;
        }

        DeepCapsuleBox(la, lb, c.Radius, box, out normal, out depth);
        return true;
    }

    /// <summary>The segment itself is inside the box: push out along the box face that frees it soonest.</summary>
    private static void DeepCapsuleBox(Vector3 la, Vector3 lb, float radius, in WorldShape box, out Vector3 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = box.AxisY;
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(Component(la, i), Component(lb, i)) - radius;
            var hi = MathF.Max(Component(la, i), Component(lb, i)) + radius;
            var h = Component(box.Half, i);
            // Distance to move along the positive axis until the capsule's low end clears the
            // upper face. With h = 1, a core from 0.2 to 0.6 and radius 0.5, lo is -0.3 and hi is
            // 1.1, so up is 1.3 and down is 2.1.
            var up = h - lo;
            var down = hi + h;
            if (up < depth)
            {
                depth = up;
                normal = box.Axis(i);
            }

            if (down < depth)
            {
                depth = down;
                normal = -box.Axis(i);
            }
        }
    }

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
