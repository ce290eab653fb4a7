namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>The planar motion of a car between two physics steps.</summary>
public struct CarMotion
{
    /// <summary>Speed along the car's nose (m/s, negative when reversing).</summary>
    public float Forward;

    /// <summary>Sideways slide speed, positive to the car's right (m/s).</summary>
    public float Lateral;

    /// <summary>Turn rate in degrees per second, positive to the right.</summary>
    public float YawRate;

    /// <summary>Current front-wheel angle in degrees, positive to the right.</summary>
    public float SteerAngle;
}
