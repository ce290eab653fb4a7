namespace Parkline.Game.Gameplay;

/// <summary>The level camera's views, in the order the camera button cycles them.</summary>
public enum CameraView
{
    /// <summary>Behind and above the car.</summary>
    Follow,

    /// <summary>Straight down from high above, the car's nose to the top of the screen: for parking.</summary>
    TopDown,

    /// <summary>Close behind the car, low.</summary>
    Chase,
}
