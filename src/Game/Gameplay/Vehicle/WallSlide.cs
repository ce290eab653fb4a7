namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// Lets a car scrape along a wall instead of sticking to it. The contact has already taken the
/// speed into the wall away; left alone, the tyres would then drag the car back into the wall
/// step after step, since its nose still points there. So on a glancing touch against something
/// solid (a wall, a kerb, a heavy body) the nose turns most of the way along the surface: the car
/// keeps most of its speed. Head on (the nose within <see cref="HeadOnDegrees"/> of the wall's
/// normal) there is nothing to slide along and the car stops. Light bodies (cones) are pushed
/// aside instead.
/// </summary>
public static class WallSlide
{
    /// <summary>Angles between the nose and the wall's normal below which a hit is head on.</summary>
    public const float HeadOnDegrees = 25f;

    /// <summary>A body lighter than this share of the car's mass is pushed, not slid along.</summary>
    public const float LightShare = 0.25f;

    /// <summary>Share of the angle to the wall the nose turns in one physics step.</summary>
    private const float TurnShare = 0.6f;

    private static readonly float HeadOnCos = MathF.Cos(HeadOnDegrees * MathF.PI / 180f);

    /// <summary>Turns the car's nose along the surface it touched in the last step, when that was a glancing touch.</summary>
    public static void Steer(Transform car, Body body)
    {
        var c = body.LastContact;
        if (!c.Touched || c.Other!.AttachedBody is { IsKinematic: false } other && other.Mass < body.Mass * LightShare)
            return;
        var n = new Vector3(c.Normal.X, 0f, c.Normal.Z);
        if (n.LengthSquared() < 0.25f)
            return;
        n = Vector3.Normalize(n);
        var forward = car.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f)
            return;
        forward = Vector3.Normalize(forward);
        // Only the end of the car that leads into the wall is turned: the nose going forwards.
        var moving = Vector3.Dot(body.Velocity, forward);
        var into = Vector3.Dot(forward, n);
        if (moving <= 0.5f || into >= -0.02f || -into > HeadOnCos)
            return;
        var along = Vector3.Normalize(forward - (n * into));
        var turn = MathF.Atan2(along.X, along.Z) - MathF.Atan2(forward.X, forward.Z);
        if (turn > MathF.PI)
            turn -= 2f * MathF.PI;
        else if (turn < -MathF.PI)
            turn += 2f * MathF.PI;
        car.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * TurnShare) * car.Rotation);
    }
}
