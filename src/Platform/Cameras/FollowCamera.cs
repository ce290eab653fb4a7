using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Cameras;

/// <summary>
/// Keeps its object behind and above a target, turning with the target's heading, and looking at
/// a point just above it. Runs after all movement (late frame) on game time, easing towards its
/// place so the view does not jerk; a frozen game holds the view still.
/// </summary>
public sealed class FollowCamera : Component
{
    /// <summary>What to follow; nothing moves while it is unset or destroyed.</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres behind the target, along its heading.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = 2.5f;

    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>How quickly the camera closes in on its place, per second (0: it jumps there).</summary>
    public float Sharpness { get; set; } = 6f;

    /// <summary>Puts the camera at its place at once (after a teleport or a level start).</summary>
    public void Snap()
    {
        if ((Target?.SceneObject).IsAlive())
            Place(1f);
    }

    protected internal override void OnFirstFrame() => Snap();

    protected internal override void OnLateFrame()
    {
        if (!(Target?.SceneObject).IsAlive())
            return;
        var dt = Clock.DeltaTime;
        if (dt <= 0f)
            return;
        Place(Sharpness > 0f ? 1f - MathF.Exp(-Sharpness * dt) : 1f);
    }

    private void Place(float blend)
    {
        var target = Target!;
        var heading = target.Forward;
        heading.Y = 0f;
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var wanted = target.Position - (heading * Distance) + (Vector3.UnitY * Height);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(target.Position + (Vector3.UnitY * LookHeight));
    }
}
