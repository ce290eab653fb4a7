namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly PadState pad = new();
    private readonly PadState padBefore = new();
    private readonly PadState injectedPad = new();

    /// <summary>Sticks inside this distance from their centre read 0, so a worn stick does not creep.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>True while a game controller is connected.</summary>
    public bool PadConnected => pad.Connected;

    /// <summary>True while the controller's button is held.</summary>
    public bool GetPadButton(PadButton button) => pad.IsHeld(button);

    /// <summary>True in the frame the controller's button went down.</summary>
    public bool GetPadButtonDown(PadButton button) => pad.IsHeld(button) && !padBefore.IsHeld(button);

    /// <summary>True in the frame the controller's button was released.</summary>
    public bool GetPadButtonUp(PadButton button) => !pad.IsHeld(button) && padBefore.IsHeld(button);

    /// <summary>
    /// A stick (−1 to 1) or trigger (0 to 1) of the controller. Sticks have a dead zone of
    /// <see cref="StickDeadZone"/> and are rescaled beyond it so that small movements still steer finely.
    /// </summary>
    public float GetPadAxis(PadAxis axis)
    {
        var v = pad.Axis(axis);
        if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger)
            return v;
        var a = MathF.Abs(v);
        return a <= StickDeadZone ? 0f : MathF.Sign(v) * (a - StickDeadZone) / (1f - StickDeadZone);
    }

    private void UpdatePad()
    {
        pad.CopyTo(padBefore);
        snapshot.Pad.CopyTo(pad);
        if (!injectedPad.Connected)
            return;
        pad.Connected = true;
        for (var b = 0; b < PadState.ButtonCount; b++)
            pad.SetButton((PadButton)b, pad.IsHeld((PadButton)b) || injectedPad.IsHeld((PadButton)b));
        for (var a = 0; a < PadState.AxisCount; a++)
        {
            if (injectedPad.Axis((PadAxis)a) != 0f)
                pad.SetAxis((PadAxis)a, injectedPad.Axis((PadAxis)a));
        }
    }
}
