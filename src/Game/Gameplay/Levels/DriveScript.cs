namespace Parkline.Game.Gameplay.Levels;

/// <summary>A sequence of held controls that wins a level (the level's ".drive.json" file).</summary>
public sealed class DriveScript
{
    public List<DriveStep> Steps { get; set; } = [];

    /// <summary>Seconds the whole sequence lasts.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public float Duration => Steps.Sum(s => s.For);
}
