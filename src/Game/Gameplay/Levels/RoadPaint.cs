namespace Parkline.Game.Gameplay.Levels;

/// <summary>How a road slab is painted.</summary>
internal enum RoadPaint
{
    /// <summary>A stretch of the track: edge lines and a dashed centre line along it.</summary>
    Lane,

    /// <summary>Where two stretches meet: plain asphalt.</summary>
    Joint,

    /// <summary>Extra road surface: parking-bay lines.</summary>
    CarPark,
}
