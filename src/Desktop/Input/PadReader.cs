/*
 * Copies the state of controller 0 into the caller's PadState: buttons through a pairing table,
 * sticks as the library reports them, triggers rescaled by a helper. RaylibInputDevice keeps one
 * instance across polls, because the two trigger flags must outlive a single read.
 */
using Parkline.Platform.Input;
using Raylib_cs;

namespace Parkline.Desktop.Input;

/// <summary>
/// Reads the first game controller through the window library. Its triggers rest at −1 and are
/// turned into 0 to 1; a trigger that has never moved reads 0, since some drivers report 0 (half
/// pressed) until the first movement.
/// </summary>
internal sealed class PadReader
{
    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    ];

    private bool leftTriggerMoved;
    private bool rightTriggerMoved;

    public void Read(PadState pad)
    {
        // With no controller, the state is left exactly as the caller passed it, Connected
        // included.
        if (!Raylib.IsGamepadAvailable(0))
            return;
        pad.Connected = true;
        foreach (var (button, raylib) in Buttons)
            pad.SetButton(button, Raylib.IsGamepadButtonDown(0, raylib));
        pad.SetAxis(PadAxis.LeftX, Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        pad.SetAxis(PadAxis.LeftY, Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        pad.SetAxis(PadAxis.RightX, Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
        pad.SetAxis(PadAxis.RightY, Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        pad.SetAxis(PadAxis.LeftTrigger, Trigger(GamepadAxis.LeftTrigger, ref leftTriggerMoved));
        pad.SetAxis(PadAxis.RightTrigger, Trigger(GamepadAxis.RightTrigger, ref rightTriggerMoved));
    }

    private static float Trigger(GamepadAxis axis, ref bool moved)
    {
        var raw = Raylib.GetGamepadAxisMovement(0, axis);
        // Once set, the flag stays set, so a later raw 0 counts as a real half press and gives
        // 0.5.
        if (raw != 0f)
            moved = true;
        // Maps −1 to 0 and 1 to 1; without the flag, an untouched trigger reporting 0 would read
        // 0.5.
        var v = moved ? (raw + 1f) / 2f : 0f;
        // Drops slight noise near rest: raw −0.94 gives 0.03 and reads 0, while raw −0.9 gives
        // 0.05 and passes unchanged.
        return v < 0.04f ? 0f : v;
    }
}
