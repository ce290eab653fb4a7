namespace Parkline.Game.Input;

/// <summary>The joystick rules shared by every joystick: dead zone, clamping and snapping.</summary>
public static class JoystickMath
{
    /// <summary>Zero inside the dead zone, the unit vector beyond the rim, otherwise unchanged.</summary>
    public static Vector2 HandleInput(Vector2 input, float magnitude, Vector2 normalised, float deadZone)
    {
        if (magnitude <= deadZone)
            return Vector2.Zero;
        return magnitude > 1f ? normalised : input;
    }

    public static Vector2 Normalise(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>Applies the axis choice: one axis zeroed for the single-axis options.</summary>
    public static Vector2 FormatInput(Vector2 input, AxisOptions options) => options switch
    {
        AxisOptions.Horizontal => new Vector2(input.X, 0f),
        AxisOptions.Vertical => new Vector2(0f, input.Y),
        _ => input,
    };

    /// <summary>Snaps one axis value to −1, 0 or 1 by the input's angle from straight up.</summary>
    public static float Snap(float value, Vector2 input, AxisOptions options, bool horizontal)
    {
        if (value == 0f)
            return 0f;
        if (options != AxisOptions.Both)
            return MathF.Sign(value);
        var angle = AngleFromUp(input);
        if (horizontal)
            return angle < 22.5f || angle > 157.5f ? 0f : MathF.Sign(value);
        return angle > 67.5f && angle < 112.5f ? 0f : MathF.Sign(value);
    }

    /// <summary>Unsigned angle in degrees between the input and straight up.</summary>
    public static float AngleFromUp(Vector2 input)
    {
        var len = input.Length();
        if (len < 1e-12f)
            return 0f;
        var cos = Math.Clamp(input.Y / len, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
