using Parkline.Game.Input;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>One sample of the driver's pedal, steering and handbrake controls.</summary>
public readonly record struct Controls(float Throttle, float Brake, float Steer, float Handbrake)
{
    public static Controls From(VehicleInputs? i) => i is null ? default : new(i.throttleInput, i.brakeInput, i.steerInput, i.handbrakeInput);
}
