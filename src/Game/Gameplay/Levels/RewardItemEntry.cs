namespace Parkline.Game.Gameplay.Levels;

/// <summary>One reward of a band: "Coins" or "Other", and an amount.</summary>
public sealed class RewardItemEntry
{
    public string Type { get; set; } = "Coins";

    public int Amount { get; set; }
}
