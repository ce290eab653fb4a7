/*
 * Each frame the object's offset from its target is turned about the axis and rescaled to the
 * orbit distance, which keeps the radius constant while the target moves. The object's own
 * rotation takes the same turn, unless facing the target then replaces it.
 */
namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>Circles its object around <see cref="target"/> at <see cref="orbitDistance"/>, <see cref="orbitSpeed"/> degrees per second.</summary>
public sealed class TargetRotate : Component
{
    public Transform? target;

    public float orbitSpeed = 30f;

    public Vector3 axis = Vector3.UnitY;

    public float orbitDistance = 5f;

    public bool faceTarget;

    public bool clockwise = true;

    protected override void OnFrame()
    {
        if (target is null || !target.SceneObject.IsAlive())
        {
            Log.Warning("Target not assigned!");
            return;
        }

        var centre = target.Position;
        // At 30 degrees per second, a 0.02 s frame turns 0.6 degrees.
        var degrees = (clockwise ? 1f : -1f) * orbitSpeed * Clock.DeltaTime;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        var offset = Vector3.Transform(Transform.Position - centre, turn);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        // An object at the centre has no direction to normalise, so it stays there.
        if (offset.LengthSquared() > 1e-12f)
            Transform.Position = centre + (Vector3.Normalize(offset) * orbitDistance);
        if (faceTarget)
            Transform.LookAt(centre);
    }
}
