namespace Parkline.Game.Gameplay;

/// <summary>What a level reward pays.</summary>
public enum RewardTypes
{
    Coins = 0,
    Other = 1,
}
