namespace Parkline.Game.Input;

/// <summary>
/// The driver's controls as the car samples them: written by the HUD's touch controls and the
/// keyboard, read by <see cref="CarController"/> every physics step. Values keep their last write.
/// </summary>
public sealed class VehicleInputs
{
    /// <summary>Throttle, 0 to 1.</summary>
    public float throttleInput;

    /// <summary>Brake (and reverse once stopped), 0 to 1.</summary>
    public float brakeInput;

    /// <summary>Steering, −1 (left) to 1 (right).</summary>
    public float steerInput;

    /// <summary>Handbrake, 0 to 1.</summary>
    public float handbrakeInput;

    /// <summary>Nitro held.</summary>
    public bool nitroInput;

    /// <summary>Releases every control.</summary>
    public void Clear()
    {
        throttleInput = 0f;
        brakeInput = 0f;
        steerInput = 0f;
        handbrakeInput = 0f;
        nitroInput = false;
    }
}
