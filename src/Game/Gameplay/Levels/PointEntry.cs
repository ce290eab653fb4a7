namespace Parkline.Game.Gameplay.Levels;

/// <summary>A place on the level floor with a heading in degrees (0 along +Z, 90 along +X) and a colour.</summary>
public sealed class PointEntry
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Heading { get; set; }

    /// <summary>"#rrggbb"; empty for the default colour.</summary>
    public string Color { get; set; } = "";
}
