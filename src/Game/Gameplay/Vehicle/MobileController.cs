namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>Which on-screen control drives the car on a touch screen.</summary>
public enum MobileController
{
    TouchScreen = 0,
    Gyro = 1,
    SteeringWheel = 2,
}
