namespace Parkline.Game.Gameplay.Levels;

/// <summary>A box on the level floor: centre, size along its own X and Z, turn about Y in degrees, height.</summary>
public sealed class BoxEntry
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 1f;

    public float Length { get; set; } = 1f;

    public float Heading { get; set; }

    public float Height { get; set; } = 1f;

    /// <summary>A square where two stretches of road meet (made by the track, never read from a file).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool Joint { get; set; }

    /// <summary>For a fail zone, why entering it loses the level (a <see cref="LoseReasons"/> key).</summary>
    public string Reason { get; set; } = "";
}
