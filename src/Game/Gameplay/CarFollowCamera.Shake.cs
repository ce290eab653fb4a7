namespace Parkline.Game.Gameplay;

public sealed partial class CarFollowCamera
{
    private Vector3 shakeOffset;
    private float shake;
    private float shakeClock;

    /// <summary>How strong the shake is now, in metres; it dies away within about half a second.</summary>
    public float ShakeStrength => shake;

    /// <summary>Shakes the camera by up to <paramref name="metres"/>; a stronger knock replaces a weaker shake.</summary>
    public void Shake(float metres)
    {
        if (float.IsFinite(metres))
            shake = MathF.Max(shake, Math.Clamp(metres, 0f, 0.6f));
    }

    private void ApplyShake(float dt)
    {
        if (shake <= 0.001f)
        {
            shake = 0f;
            shakeOffset = Vector3.Zero;
            return;
        }

        // Two detuned waves on each axis look like a jolt, not a wobble, and need no random draws.
        shakeClock += dt;
        var x = MathF.Sin(shakeClock * 61f) + (0.5f * MathF.Sin(shakeClock * 97f));
        var y = MathF.Sin(shakeClock * 73f) + (0.5f * MathF.Sin(shakeClock * 43f));
        shakeOffset = new Vector3(x, y, 0f) * (shake / 1.5f);
        Transform.Position += shakeOffset;
        shake *= MathF.Exp(-8f * dt);
    }
}
