namespace Parkline.Game.Gameplay.Levels;

/// <summary>Keys held for a number of seconds in a scripted drive (named as the automation driver names them).</summary>
public sealed class DriveStep
{
    public float For { get; set; }

    public List<string> Keys { get; set; } = [];
}
