namespace Parkline.Game.Gameplay.Levels;

/// <summary>A corner of the track's centre line; <see cref="Width"/> is the road width from here to the next corner.</summary>
public sealed class TrackPoint
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 10f;

    /// <summary>No wall on the left of the segment from here (water or grass lies there).</summary>
    public bool OpenLeft { get; set; }

    /// <summary>No wall on the right of the segment from here.</summary>
    public bool OpenRight { get; set; }
}
