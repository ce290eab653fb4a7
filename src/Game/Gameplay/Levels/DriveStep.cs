namespace Parkline.Game.Gameplay.Levels;

/// <summary>Controls held for a number of seconds in a scripted drive.</summary>
public sealed class DriveStep
{
    public float For { get; set; }

    public float Throttle { get; set; }

    public float Brake { get; set; }

    public float Steer { get; set; }

    public float Handbrake { get; set; }

    public bool Nitro { get; set; }
}
