using System.Numerics;

namespace Parkline.Platform.Physics;

public sealed partial class CapsuleMover
{
    private const int ResolvePasses = 4;

    /// <summary>Solid colliders within reach of this move.</summary>
    private void Gather(Vector3 motion)
    {
        nearby.Clear();
        ref readonly var s = ref Shape;
        var reach = new Vector3(motion.Length() + (2f * StepOffset) + SkinWidth + 0.1f);
        var min = s.Min - reach;
        var max = s.Max + reach;
        World.Physics.Near(min, max, nearby);
        var own = AttachedBody;
        var kept = 0;
        for (var i = 0; i < nearby.Count; i++)
        {
            var c = nearby[i];
            if (c != this && !c.IsTrigger && (own is null || c.AttachedBody != own))
                nearby[kept++] = c;
        }

        nearby.RemoveRange(kept, nearby.Count - kept);
    }

    /// <summary>Moves in pieces short enough that no wall is skipped, resolving contacts after each.</summary>
    private CollisionFlags Slide(Vector3 delta)
    {
        var flags = CollisionFlags.None;
        var length = delta.Length();
        var pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(0.5f * Shape.Radius, 0.01f)), 1, 64);
        var piece = delta / pieces;
        for (var i = 0; i < pieces; i++)
        {
            if (piece != Vector3.Zero)
                Transform.Position += piece;
            flags |= Resolve();
        }

        return flags;
    }

    /// <summary>
    /// Pushes the capsule out of what it penetrates. Walkable ground pushes straight up, so slopes are
    /// climbed without sliding back; walls and steep faces push sideways only, so they cannot be climbed.
    /// </summary>
    private CollisionFlags Resolve()
    {
        var flags = CollisionFlags.None;
        var walkable = MathF.Cos(SlopeLimit * (MathF.PI / 180f)) - 1e-4f;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var pushed = false;
            foreach (var other in nearby)
            {
                ref readonly var s = ref Shape;
                var probe = WorldShape.Capsule(s.SegmentA, s.SegmentB, s.Radius + SkinWidth);
                ref readonly var o = ref other.Shape;
                if (!probe.Overlaps(o) || !Contacts.Find(probe, o, out var n, out var reach))
                    continue;
                var depth = reach - SkinWidth;
                var kind = n.Y >= walkable ? CollisionFlags.Below : n.Y < -0.01f ? CollisionFlags.Above : CollisionFlags.Sides;
                if (kind == CollisionFlags.Sides && IsLedge(s, o, n, reach - SkinWidth, walkable))
                    kind = CollisionFlags.Below;
                flags |= kind;
                if (kind == CollisionFlags.Below)
                    GroundNormal = n;
                if (depth <= 1e-5f)
                    continue;
                Transform.Position += Push(n, depth, kind);
                pushed = true;
            }

            if (!pushed)
                break;
        }

        return flags;
    }

    /// <summary>
    /// A contact on the lower cap whose normal is steep only because it touches an edge: low enough
    /// to step on, with walkable ground just inside it. Steep faces fail the probe and stay walls.
    /// </summary>
    private bool IsLedge(in WorldShape capsule, in WorldShape other, Vector3 n, float depth, float walkable)
    {
        if (n.Y <= 0.01f)
            return false;
        var point = capsule.SegmentA - (n * (capsule.Radius - depth));
        var feet = capsule.SegmentA.Y - capsule.Radius;
        if (point.Y - feet > StepOffset + 1e-3f)
            return false;
        var inward = new Vector3(-n.X, 0f, -n.Z);
        var len = inward.Length();
        if (len < 1e-4f)
            return false;
        var from = point + (inward * (0.02f / len)) + new Vector3(0f, 0.05f, 0f);
        return RayTests.Intersect(other, from, -Vector3.UnitY, 0.1f, out _, out var ground) && ground.Y >= walkable;
    }

    private static Vector3 Push(Vector3 n, float depth, CollisionFlags kind)
    {
        if (kind == CollisionFlags.Below)
            return new Vector3(0f, depth / n.Y, 0f);
        if (kind == CollisionFlags.Above)
            return n * depth;
        var flat = new Vector3(n.X, 0f, n.Z);
        var len = flat.Length();
        return len < 1e-4f ? n * depth : flat / len * MathF.Min(depth / len, depth * 4f);
    }
}
