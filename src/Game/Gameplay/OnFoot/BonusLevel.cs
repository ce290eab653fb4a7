using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// The on-foot bonus level: played through the level controller like the numbered levels, but
/// outside them. Winning level 10 unlocks it for good under its own key, so the unlock-all video
/// (which only raises the numbered levels) never hides it; its win unlocks nothing.
/// </summary>
public static class BonusLevel
{
    /// <summary>The level number the profile's <c>tempLevelId</c> holds while the bonus level is played.</summary>
    public const int Number = BrawnManager.MaxLevel + 1;

    /// <summary>Int 1 once level 10 has been won.</summary>
    public const string UnlockedKey = "BonusLevelUnlocked";

    public static bool IsCurrent => BrawnManager.Instance.tempLevelId == Number;

    public static bool Unlocked => World.Current?.Store.GetInt(UnlockedKey, 0) == 1;

    /// <summary>Called for every won level: winning the last numbered level unlocks the bonus level.</summary>
    public static void OnLevelWon(int level)
    {
        if (level != BrawnManager.MaxLevel || World.Current is not { } world || Unlocked)
            return;
        world.Store.SetInt(UnlockedKey, 1);
        world.Store.Flush();
        world.Log.Info("bonus level unlocked");
    }
}
