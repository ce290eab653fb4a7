namespace Parkline.Game.Gameplay;

/// <summary>A band of remaining time (percent of the level time, inclusive) and its rewards.</summary>
public sealed class Reward_Data
{
    public int MinTime;

    public int MaxTime;

    public Reward_Info[] RewardInfo = [];
}
