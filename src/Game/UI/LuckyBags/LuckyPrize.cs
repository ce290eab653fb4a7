using Parkline.Platform.Runtime;

namespace Parkline.Game.UI;

/// <summary>The prize of the two bonus events: one of seven rows drawn alike, paid and shown on the reward notice.</summary>
public static class LuckyPrize
{
    /// <summary>Rows 0 to 6: (tip type, amount); coins and stamina by turns.</summary>
    public static readonly (int Type, int Amount)[] Rows =
        [(1, 100), (2, 1), (1, 200), (2, 2), (1, 300), (2, 3), (1, 400)];

    /// <summary>Draws a row, pays it and shows it; the notice's collect button refreshes the main menu.</summary>
    public static void Give(World world)
    {
        var r = world.Random.Range(0, Rows.Length);
        var (type, amount) = Rows[r];
        RewardNotice.Pay(type, amount);
        RewardNotice.Show(type, amount);
    }
}
