using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>A level tile's best result: its stars across the top and its best time left below.</summary>
public sealed class LevelTileBest : Component
{
    public int level;

    /// <summary>The three star pictures, left to right.</summary>
    public Image[] stars = [];

    /// <summary>"Best 00:25" under the tile; hidden before the first timed win.</summary>
    public Text? bestTime;

    /// <summary>Shows the stored best; a locked level shows neither stars nor a time.</summary>
    public void Refresh(bool unlocked)
    {
        var earned = unlocked ? BrawnManager.BestStars(level) : 0;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SceneObject.SetActive(unlocked);
            stars[i].Picture = i < earned ? WinPanelArt.Star : WinPanelArt.StarEmpty;
        }

        if (bestTime is null)
            return;
        var best = BrawnManager.BestTime(level);
        bestTime.SceneObject.SetActive(unlocked && best > 0f);
        if (best > 0f)
        {
            var text = PK_GameController.FormatTime(best);
            bestTime.Content = AdShow.AdFanYi("最佳 " + text, "Best " + text);
        }
    }
}
