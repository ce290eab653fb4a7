using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// A character's capsule moved by code rather than by forces: <see cref="Move"/> slides it along
/// walls, climbs walkable slopes and low steps, stops at slopes steeper than <see cref="SlopeLimit"/>
/// and keeps to the ground going down. The object's origin is at the feet by default
/// (<see cref="Collider.Center"/> is half the height up).
/// </summary>
public sealed partial class CapsuleMover : CapsuleCollider
{
    private readonly List<Collider> nearby = [];

    /// <summary>A 2 m tall capsule of radius 0.5 standing on the object's origin.</summary>
    public CapsuleMover()
    {
        Center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>Contacts closer than this count as touching (ground, walls), so resting on the ground reads as grounded.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Highest ledge the mover steps onto while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Normal of the walkable ground under the mover after the last move (up when airborne).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Distance actually travelled in the last move divided by the frame (or fixed step) time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, resolving collisions with every solid collider other than itself.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
            return CollisionFlags.None;
        var start = Transform.Position;
        GroundNormal = Vector3.UnitY;
        Gather(motion);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var flags = CollisionFlags.None;
        var stepped = IsGrounded && StepOffset > 0f && motion.Y <= 0f && horizontal.LengthSquared() > 1e-12f &&
                      TryStepMove(start, horizontal, motion.Y, out flags);
        if (!stepped)
        {
            Transform.Position = start;
            GroundNormal = Vector3.UnitY;
            flags = Slide(motion);
        }

        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Teleports the mover (no collision) and forgets its ground contact.</summary>
    public void Place(Vector3 position)
    {
        Transform.Position = position;
        IsGrounded = false;
    }

    /// <summary>
    /// Walks over low steps: lift by the step offset, move across, then come down onto the ground.
    /// The step counts only if it lands on walkable ground or nothing at all (walking off an edge);
    /// landing on a steep face means the plain move is used instead, so steep slopes cannot be climbed
    /// in small lifts.
    /// </summary>
    private bool TryStepMove(Vector3 start, Vector3 horizontal, float down, out CollisionFlags flags)
    {
        var up = Slide(new Vector3(0f, StepOffset, 0f));
        var lifted = Transform.Position.Y - start.Y;
        var side = Slide(horizontal);
        var across = Transform.Position;
        var landing = Slide(new Vector3(0f, -(lifted + MathF.Abs(down) + StepOffset), 0f));
        flags = side | (up & CollisionFlags.Above);
        if ((landing & CollisionFlags.Below) != 0)
        {
            flags |= landing;
            return true;
        }

        if (landing != CollisionFlags.None)
            return false;

        // Nothing below within reach: keep only the requested descent.
        Transform.Position = new Vector3(across.X, start.Y + down, across.Z);
        GroundNormal = Vector3.UnitY;
        return true;
    }
}
