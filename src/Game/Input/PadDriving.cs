using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Input;

/// <summary>
/// Drives the car from a game controller through the same input record as the keyboard and the
/// HUD: the left stick steers in proportion, the right trigger is the throttle, the left trigger
/// the brake, A the handbrake and B the nitro. Like the keyboard, a control is written only when
/// the controller's value for it changes, so a touch button or key held on it keeps its value
/// while the controller rests.
/// </summary>
public sealed class PadDriving : Component
{
    private float steer;
    private float throttle;
    private float brake;

    public VehicleInputs? Inputs { get; set; }

    /// <summary>Pulls and lets go of the handbrake in place of writing the record (the HUD routes it to its body drag).</summary>
    public Action<bool>? Handbrake { get; set; }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (Inputs is not { } inputs || !input.PadConnected)
            return;
        if (Moved(ref steer, input.GetPadAxis(PadAxis.LeftX)))
            inputs.steerInput = steer;
        if (Moved(ref throttle, input.GetPadAxis(PadAxis.RightTrigger)))
            inputs.throttleInput = throttle;
        if (Moved(ref brake, input.GetPadAxis(PadAxis.LeftTrigger)))
            inputs.brakeInput = brake;
        if (input.GetPadButtonDown(PadButton.A) || input.GetPadButtonUp(PadButton.A))
            PullHandbrake(inputs, input.GetPadButton(PadButton.A));
        if (input.GetPadButtonDown(PadButton.B) || input.GetPadButtonUp(PadButton.B))
            inputs.nitroInput = input.GetPadButton(PadButton.B);
    }

    private void PullHandbrake(VehicleInputs inputs, bool pulled)
    {
        if (Handbrake is { } pull)
            pull(pulled);
        else
            inputs.handbrakeInput = pulled ? 1f : 0f;
    }

    private static bool Moved(ref float last, float now)
    {
        if (now == last)
            return false;
        last = now;
        return true;
    }
}
