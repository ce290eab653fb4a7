using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Profile;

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

    /// <summary>Names the level just cleared and the time left.</summary>
    public Text? levelText;

    /// <summary>The "new best" badge; hidden unless the win beat the level's stored best.</summary>
    public Text? bestText;

    public override void Init()
    {
        var controller = PK_GameController.instance;
        GetComponent<WinPanelStars>()?.Earn(controller?.Stars ?? 3);
        if (levelText is not null)
            levelText.Content = BonusLevel.IsCurrent ? AdShow.AdFanYi("奖励关 顺利通关", "Bonus level cleared") : ClearedText(BrawnManager.Instance.tempLevelId, controller);
        if (bestText is not null && controller is { NewBest: true })
            bestText.SceneObject.SetActive(true);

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

    private static string ClearedText(int n, PK_GameController? controller)
    {
        if (controller is not { isTimerEnabled: true, Revived: false })
            return AdShow.AdFanYi("第 " + n + " 关 顺利通关", "Level " + n + " cleared");
        var left = PK_GameController.FormatTime(controller.LevelTime);
        return AdShow.AdFanYi("第 " + n + " 关 顺利通关 · 剩余 " + left, "Level " + n + " cleared · " + left + " left");
    }

    /// <summary>The level after <paramref name="level"/>, wrapping to 1 past the last one.</summary>
    public static int FollowingLevel(int level) => level + 1 > BrawnManager.MaxLevel ? 1 : level + 1;
}
