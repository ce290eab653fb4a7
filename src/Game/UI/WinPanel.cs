using Parkline.Game.Bridge;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Profile;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// The level-complete screen: unlocks the next level when the highest one was won (winning level 10
/// also unlocks the bonus level); next, restart, home. The bonus level unlocks nothing and has no next.
/// </summary>
public sealed class WinPanel : ResultPanel
{
    public Button? nextBtn;

    public Button? restartBtn;

    public Button? homeBtn;

    /// <summary>Names the level just cleared.</summary>
    public Text? levelText;

    public override void Init()
    {
        if (levelText is not null)
        {
            var n = BrawnManager.Instance.tempLevelId;
            levelText.Content = BonusLevel.IsCurrent
                ? AdShow.AdFanYi("奖励关 顺利通关", "Bonus level cleared")
                : AdShow.AdFanYi("第 " + n + " 关 顺利通关", "Level " + n + " cleared");
        }

        WireButtons(nextBtn, restartBtn, homeBtn);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        Audio.BKMusic.Instance?.PlaySound("Sounds/Win");
        var profile = BrawnManager.Instance;
        if (BonusLevel.IsCurrent)
            WithoutNext(nextBtn, homeBtn, restartBtn);
        else if (profile.tempLevelId >= profile.Levels)
            profile.NextLevel();
        BonusLevel.OnLevelWon(profile.tempLevelId);
        AdShow.AdWin();
        ClientIdeSystem.Control("onReqOperate", 3);
    }

    /// <summary>The next level for one stamina point (level 1 after the last).</summary>
    public override void Next()
    {
        Clock.TimeScale = 1f;
        var profile = BrawnManager.Instance;
        if (profile.Brawns < 1)
        {
            UIManager.Instance.ShowPanel<BrawnPanel>();
            return;
        }

        profile.Brawns -= 1;
        profile.tempLevelId = FollowingLevel(profile.tempLevelId);
        PausePanel.Leave(this, "LoadScene");
        AdShow.AdInGame();
    }

    /// <summary>The level after <paramref name="level"/>, wrapping to 1 past the last one.</summary>
    public static int FollowingLevel(int level) => level + 1 > BrawnManager.MaxLevel ? 1 : level + 1;
}
