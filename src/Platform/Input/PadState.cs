namespace Parkline.Platform.Input;

/// <summary>One game controller as a device reports it for a frame: connected or not, its buttons and its axes.</summary>
public sealed class PadState
{
    internal const int ButtonCount = (int)PadButton.RightShoulder + 1;
    internal const int AxisCount = (int)PadAxis.RightTrigger + 1;

    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly float[] axes = new float[AxisCount];

    public bool Connected { get; set; }

    public void SetButton(PadButton button, bool held)
    {
        if ((uint)button < ButtonCount)
            buttons[(int)button] = held;
    }

    public bool IsHeld(PadButton button) => (uint)button < ButtonCount && buttons[(int)button];

    /// <summary>Sets an axis; values outside its range are clamped and anything not a number reads 0.</summary>
    public void SetAxis(PadAxis axis, float value)
    {
        if ((uint)axis >= AxisCount)
            return;
        var low = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;
        axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, low, 1f) : 0f;
    }

    public float Axis(PadAxis axis) => (uint)axis < AxisCount ? axes[(int)axis] : 0f;

    public void CopyTo(PadState other)
    {
        other.Connected = Connected;
        Array.Copy(buttons, other.buttons, ButtonCount);
        Array.Copy(axes, other.axes, AxisCount);
    }

    public void Clear()
    {
        Connected = false;
        Array.Clear(buttons);
        Array.Clear(axes);
    }
}
