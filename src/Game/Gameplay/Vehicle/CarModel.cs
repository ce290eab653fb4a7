namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>How one car model drives and looks. Speeds in m/s, accelerations in m/s², sizes in m.</summary>
public sealed class CarModel
{
    /// <summary>The name the garage shows in English.</summary>
    public string Name { get; init; } = "Hatch";

    /// <summary>The name the garage shows in Chinese.</summary>
    public string NameZh { get; init; } = "掀背车";

    public float TopSpeed { get; init; } = 20f;

    public float ReverseSpeed { get; init; } = 6f;

    public float Acceleration { get; init; } = 8f;

    public float BrakeDeceleration { get; init; } = 16f;

    public float ReverseAcceleration { get; init; } = 5f;

    /// <summary>Slow-down with no pedal pressed.</summary>
    public float RollingDeceleration { get; init; } = 1.5f;

    public float HandbrakeDeceleration { get; init; } = 7f;

    public float Wheelbase { get; init; } = 2.6f;

    /// <summary>Largest front-wheel angle in degrees, reached at walking pace.</summary>
    public float MaxSteerAngle { get; init; } = 34f;

    /// <summary>Front-wheel angle in degrees left at top speed.</summary>
    public float MinSteerAngle { get; init; } = 9f;

    /// <summary>Degrees per second the front wheels turn towards the wanted angle.</summary>
    public float SteerRate { get; init; } = 160f;

    /// <summary>How fast sideways sliding dies away with the tyres gripping (1/s).</summary>
    public float Grip { get; init; } = 14f;

    /// <summary>Sideways grip with the handbrake pulled (1/s): the rear lets go and the car slides.</summary>
    public float HandbrakeGrip { get; init; } = 1.6f;

    /// <summary>Extra turn the handbrake gives while sliding.</summary>
    public float HandbrakeYawBoost { get; init; } = 1.5f;

    public float Width { get; init; } = 1.9f;

    public float Length { get; init; } = 4.2f;

    public float Height { get; init; } = 1.4f;

    /// <summary>Body colour (RGBA 0 to 1).</summary>
    public System.Numerics.Vector4 Colour { get; init; } = new(0.85f, 0.15f, 0.12f, 1f);

    /// <summary>Cabin height over the body, as a share of the body height.</summary>
    public float CabinShare { get; init; } = 0.55f;

    /// <summary>Cabin length as a share of the car length.</summary>
    public float CabinLength { get; init; } = 0.5f;

    /// <summary>Where the cabin's centre sits along the car, as a share of its length from the middle (forward positive).</summary>
    public float CabinOffset { get; init; } = -0.05f;

    /// <summary>What the rear of the body carries (trucks and trailers).</summary>
    public CargoKind Cargo { get; init; }

    /// <summary>Colour of the load (RGBA 0 to 1).</summary>
    public System.Numerics.Vector4 CargoColour { get; init; } = new(0.9f, 0.9f, 0.88f, 1f);
}
