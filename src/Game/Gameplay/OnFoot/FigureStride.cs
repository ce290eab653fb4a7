namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>Swings the figure's arms and legs with the ground it covers, and lets them come to rest when it stands.</summary>
public sealed class FigureStride : Component
{
    /// <summary>Radians of swing per unit walked.</summary>
    private const float StrideRate = 3.2f;
    private const float Swing = 35f * MathF.PI / 180f;

    /// <summary>Left arm, right arm, left leg, right leg.</summary>
    public SceneObject[] Limbs = [];

    private Vector3 last;
    private float phase;
    private float amount;

    protected override void OnFirstFrame() => last = Transform.Position;

    protected override void OnLateFrame()
    {
        var now = Transform.Position;
        var step = new Vector2(now.X - last.X, now.Z - last.Z).Length();
        last = now;
        phase += step * StrideRate;
        var dt = Clock.DeltaTime;
        amount = step > 1e-4f ? MathF.Min(1f, amount + (dt * 6f)) : MathF.Max(0f, amount - (dt * 6f));
        var a = MathF.Sin(phase) * Swing * amount;
        for (var i = 0; i < Limbs.Length; i++)
        {
            // Each arm swings with the opposite leg.
            var sign = i is 0 or 3 ? 1f : -1f;
            Limbs[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * a);
        }
    }
}
