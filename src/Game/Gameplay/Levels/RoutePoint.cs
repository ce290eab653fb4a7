namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// A point of the line a good driver takes through the level, with the speed to pass it at and,
/// for a parking bay, how long to stand still there. Drawn as arrows on the road.
/// </summary>
public sealed class RoutePoint
{
    public float X { get; set; }

    public float Z { get; set; }

    /// <summary>Speed to pass the point at (m/s).</summary>
    public float Speed { get; set; } = 12f;

    /// <summary>Seconds to stand still at the point (parking); 0 to drive through.</summary>
    public float Stop { get; set; }

    /// <summary>Hold nitro towards this point.</summary>
    public bool Nitro { get; set; }
}
