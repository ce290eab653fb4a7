using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Input;

/// <summary>
/// Drives the car from the keyboard through the same input record as the HUD's touch buttons:
/// arrows or WASD, space for the handbrake, N for nitro. Each control is written only when one of
/// its own keys goes down or up, so a touch button held on another control (or on the same one
/// while its keys stay up) keeps its value.
/// </summary>
public sealed class KeyboardDriving : Component
{
    public VehicleInputs? Inputs { get; set; }

    /// <summary>
    /// Pulls and lets go of the handbrake in place of writing the record directly; the HUD sets it
    /// so that the keys pull the same body drag as its handbrake button.
    /// </summary>
    public Action<bool>? Handbrake { get; set; }

    protected override void OnFrame()
    {
        if (Inputs is not { } inputs)
            return;
        var input = World.Input;
        if (Changed(input, Key.Up, Key.W, out var accel))
            inputs.throttleInput = accel ? 1f : 0f;
        if (Changed(input, Key.Down, Key.S, out var brake))
            inputs.brakeInput = brake ? 1f : 0f;
        var left = Changed(input, Key.Left, Key.A, out var leftHeld);
        var right = Changed(input, Key.Right, Key.D, out var rightHeld);
        if (left || right)
            inputs.steerInput = (rightHeld ? 1f : 0f) - (leftHeld ? 1f : 0f);
        if (Changed(input, Key.Space, Key.Space, out var hand))
            PullHandbrake(inputs, hand);
        if (Changed(input, Key.N, Key.N, out var nitro))
            inputs.nitroInput = nitro;
    }

    private void PullHandbrake(VehicleInputs inputs, bool pulled)
    {
        if (Handbrake is { } pull)
            pull(pulled);
        else
            inputs.handbrakeInput = pulled ? 1f : 0f;
    }

    /// <summary>True when a key of the pair went down or up this frame; <paramref name="held"/> is whether either is held now.</summary>
    private static bool Changed(InputSystem input, Key a, Key b, out bool held)
    {
        held = input.GetKey(a) || input.GetKey(b);
        return input.GetKeyDown(a) || input.GetKeyDown(b) || input.GetKeyUp(a) || input.GetKeyUp(b);
    }
}
