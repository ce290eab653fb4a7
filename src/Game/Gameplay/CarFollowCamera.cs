using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay;

/// <summary>
/// Keeps the level camera behind and above the car, easing its place and its heading after the
/// car's so turns and stops look smooth, and looking a little ahead of the car's nose.
/// </summary>
public sealed class CarFollowCamera : Component
{
    private float yaw = float.NaN;

    public Transform? Target { get; set; }

    /// <summary>Metres behind the car.</summary>
    public float Distance { get; set; } = 9f;

    /// <summary>Metres above the car.</summary>
    public float Height { get; set; } = 4.5f;

    /// <summary>Metres ahead of the car the camera looks at.</summary>
    public float LookAhead { get; set; } = 4f;

    /// <summary>How quickly the camera's heading follows the car's (1/s).</summary>
    public float TurnFollow { get; set; } = 4f;

    /// <summary>How quickly the camera's place follows (1/s).</summary>
    public float MoveFollow { get; set; } = 8f;

    protected override void OnFirstFrame() => Snap();

    protected override void OnLateFrame()
    {
        if (!Target.IsAliveTransform())
            return;
        if (float.IsNaN(yaw))
            Snap();
        var dt = Clock.DeltaTime;
        yaw = LerpAngle(yaw, Yaw(Target!), 1f - MathF.Exp(-TurnFollow * dt));
        var wanted = Wanted(Target!);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-MoveFollow * dt));
        Transform.LookAt(Target!.Position + (Direction(yaw) * LookAhead) + new Vector3(0f, 0.8f, 0f));
    }

    /// <summary>Puts the camera straight at its place behind the car.</summary>
    public void Snap()
    {
        if (!Target.IsAliveTransform())
            return;
        yaw = Yaw(Target!);
        Transform.Position = Wanted(Target!);
        Transform.LookAt(Target!.Position + (Direction(yaw) * LookAhead) + new Vector3(0f, 0.8f, 0f));
    }

    private Vector3 Wanted(Transform target) => target.Position - (Direction(yaw) * Distance) + new Vector3(0f, Height, 0f);

    private static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z);
    }

    private static Vector3 Direction(float yaw) => new(MathF.Sin(yaw), 0f, MathF.Cos(yaw));

    private static float LerpAngle(float a, float b, float t)
    {
        var d = b - a;
        while (d > MathF.PI)
            d -= 2f * MathF.PI;
        while (d < -MathF.PI)
            d += 2f * MathF.PI;
        return a + (d * t);
    }
}
