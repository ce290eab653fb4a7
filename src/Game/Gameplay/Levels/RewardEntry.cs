namespace Parkline.Game.Gameplay.Levels;

/// <summary>A reward band of a level file.</summary>
public sealed class RewardEntry
{
    public int MinTime { get; set; }

    public int MaxTime { get; set; }

    public List<RewardItemEntry> Items { get; set; } = [];
}
