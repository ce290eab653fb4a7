namespace Parkline.Game.Gameplay.Levels;

/// <summary>A corner of the track's centre line; width and open sides describe the stretch that ends here.</summary>
public sealed class TrackPoint
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 10f;

    /// <summary>No wall on the left of the stretch that ends here (water or grass lies there).</summary>
    public bool OpenLeft { get; set; }

    /// <summary>No wall on the right of the stretch that ends here.</summary>
    public bool OpenRight { get; set; }
}
