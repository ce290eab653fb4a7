namespace Parkline.Game.Gameplay;

/// <summary>One reward of a reward band.</summary>
public sealed class Reward_Info
{
    public RewardTypes RewardType;

    public int RewardAmount;
}
