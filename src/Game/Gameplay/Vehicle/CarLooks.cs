/*
 * Adds up the CarController's speed each late frame into one roll angle that every listed wheel
 * shares; without that component the wheels keep their rotation.
 */
namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>Turns the car's wheels with its speed and swings the front ones with the steering.</summary>
public sealed class CarLooks : Component
{
    private CarController? car;
    private float roll;

    public Transform[] Wheels { get; set; } = [];

    public Transform[] FrontWheels { get; set; } = [];

    public float WheelRadius { get; set; } = 0.36f;

    protected override void OnCreated() => car = GetComponent<CarController>();

    protected override void OnLateFrame()
    {
        if (car is null)
            return;
        // Distance over radius gives radians: 0.72 m on a 0.36 m wheel adds 2.
        roll += car.Speed * Clock.DeltaTime / WheelRadius;
        // Wrapping keeps float precision on long drives.
        roll %= 2f * MathF.PI;
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, roll);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, car.SteerAngle * MathF.PI / 180f);
        foreach (var w in Wheels)
            w.LocalRotation = spin;
        // Spin applies first, about the axle, then steering swings the spinning wheel.
        foreach (var w in FrontWheels)
            w.LocalRotation = steer * spin;
    }
}
