namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly HashSet<string> unknownAxes = [];
    private float horizontal;
    private float vertical;

    /// <summary>Units per second at which an axis moves towards a held direction.</summary>
    public float AxisSensitivity { get; set; } = 3f;

    /// <summary>Units per second at which an axis falls back to 0 once its keys are released.</summary>
    public float AxisGravity { get; set; } = 3f;

    /// <summary>
    /// The smoothed axis "Horizontal" (left/right arrows, A/D) or "Vertical" (down/up arrows, S/W),
    /// from −1 to 1. It moves towards the keys' direction at <see cref="AxisSensitivity"/> per second,
    /// jumps to 0 first when the direction reverses, and falls back at <see cref="AxisGravity"/>.
    /// Unknown names read 0 (logged once).
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => horizontal,
        "Vertical" => vertical,
        _ => Unknown(axisName),
    };

    /// <summary>The axis without smoothing: −1, 0 or 1 from the keys held.</summary>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        "Horizontal" => RawHorizontal(),
        "Vertical" => RawVertical(),
        _ => Unknown(axisName),
    };

    private float RawHorizontal() => Pair(GetKey(Key.Right) || GetKey(Key.D), GetKey(Key.Left) || GetKey(Key.A));

    private float RawVertical() => Pair(GetKey(Key.Up) || GetKey(Key.W), GetKey(Key.Down) || GetKey(Key.S));

    private static float Pair(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private void UpdateAxes(float dt)
    {
        horizontal = Approach(horizontal, RawHorizontal(), dt);
        vertical = Approach(vertical, RawVertical(), dt);
    }

    private float Approach(float value, float target, float dt)
    {
        if (target == 0f)
            return MoveTowards(value, 0f, AxisGravity * dt);
        if (value != 0f && Math.Sign(value) != Math.Sign(target))
            value = 0f;
        return MoveTowards(value, target, AxisSensitivity * dt);
    }

    private static float MoveTowards(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + (Math.Sign(target - value) * step);

    private float Unknown(string axisName)
    {
        if (unknownAxes.Add(axisName ?? ""))
            log.Warning("unknown input axis \"" + axisName + "\" reads 0");
        return 0f;
    }
}
