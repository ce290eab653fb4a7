namespace Parkline.Game.Gameplay;

/// <summary>
/// A light prop (a cone) that a knock tips over: the first hit faster than <see cref="KnockSpeed"/>
/// throws it forwards and to the side it was struck on, so it clears the car's path, and it falls
/// onto its side over a quarter of a second. Its body's drag then slides it to a stop.
/// </summary>
public sealed class Toppling : Component
{
    /// <summary>Closing speed (m/s) that knocks the prop over.</summary>
    public const float KnockSpeed = 1.5f;

    private const float FallSeconds = 0.25f;

    private Body? body;
    private Quaternion upright;
    private Vector3 axis;
    private float fallen;

    /// <summary>Height of the prop's centre above its foot once it lies on its side.</summary>
    public float LyingLift { get; set; } = 0.25f;

    public bool Toppled { get; private set; }

    protected override void OnCreated() => body = GetComponent<Body>();

    protected override void OnFixedStep()
    {
        if (Toppled || body is null || body.LastContact is not { Touched: true, Speed: > KnockSpeed } hit)
            return;
        Toppled = true;
        upright = Transform.Rotation;
        var push = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (push.LengthSquared() < 1e-4f)
            push = Vector3.UnitZ;
        push = Vector3.Normalize(push);
        var struck = hit.Other?.AttachedBody?.Velocity ?? Vector3.Zero;
        struck.Y = 0f;
        body.Velocity = (struck * 1.05f) + (push * (1f + (0.4f * hit.Speed)));
        axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, push));
    }

    protected override void OnLateFrame()
    {
        if (!Toppled || fallen >= 1f)
            return;
        fallen = MathF.Min(1f, fallen + (Clock.DeltaTime / FallSeconds));
        var ease = 1f - ((1f - fallen) * (1f - fallen));
        Transform.Rotation = Quaternion.CreateFromAxisAngle(axis, ease * MathF.PI / 2f) * upright;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, LyingLift * ease, p.Z);
    }
}
