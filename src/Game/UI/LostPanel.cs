using Parkline.Game.Bridge;
using Parkline.Game.Gameplay;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>The failed-level screen: continue or skip to the next level after a rewarded video, restart, home.</summary>
public sealed partial class LostPanel : ResultPanel
{
    public Button? nextBtn;

    /// <summary>Continues the level for a rewarded video, once per level.</summary>
    public Button? continueBtn;

    public Button? restartBtn;

    public Button? homeBtn;

    /// <summary>Says why the level was lost: the countdown ran out, the water, a barrier, the road left.</summary>
    public Text? reasonText;

    /// <summary>The picture of the cause; <see cref="reasonPictures"/> holds one per reason.</summary>
    public Image? reasonImage;

    /// <summary>Pictures by reason key; a reason without one keeps the template's picture.</summary>
    public Dictionary<string, Platform.Pictures.Picture> reasonPictures = [];

    /// <summary>The reason the lose panel names (a <see cref="LoseReasons"/> key, or null when none is known).</summary>
    public static string? Reason() => GameManager.Instance.LoseReason is { Length: > 0 } r ? r : TimeRanOut() ? LoseReasons.Time : null;

    public override void Init()
    {
        var reason = Reason();
        if (reasonText is not null)
        {
            var (zh, en) = LoseReasons.Text(reason);
            reasonText.Content = AdShow.AdFanYi(zh, en);
        }

        if (reasonImage is not null && reason is not null && reasonPictures.TryGetValue(reason, out var picture))
            reasonImage.Picture = picture;

        WireButtons(nextBtn, restartBtn, homeBtn);
        PausePanel.Wire(continueBtn, Continue);
        OfferContinue();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // The bonus level is not one of the numbered levels: there is no next level to skip to.
        if (Gameplay.OnFoot.BonusLevel.IsCurrent)
            WithoutNext(nextBtn, homeBtn, restartBtn);
        Audio.BKMusic.Instance?.PlaySound("Sounds/Lost");
        AdShow.AdLost();
        ClientIdeSystem.Control("onReqOperate", 4);
    }

    /// <summary>Asks for a rewarded video; a completed one skips to the next level for free.</summary>
    public override void Next()
    {
        Clock.TimeScale = 1f;
        ClientIdeSystem.Control("ADShowVideo", "Next", true, OnVideo);
        AdShow.AdInGame();
    }

    private static bool TimeRanOut() => PK_GameController.instance is { isTimerEnabled: true } c && c.LevelTime <= 0f;

    private void OnVideo(bool completed)
    {
        // An answer that comes once the player has left the panel (home, restart) is stale.
        if (!this.IsAlive() || panelCanvasGroup is { Interactable: false })
        {
            Platform.Runtime.World.Current?.Log.Warning("跳关视频回调时失败面板已关闭, 忽略: " + completed);
            return;
        }

        if (!completed)
        {
            AdShow.AdAlert("进入下一关失败!", "Failed to next level!");
            return;
        }

        var profile = BrawnManager.Instance;
        profile.tempLevelId = WinPanel.FollowingLevel(profile.tempLevelId);
        PausePanel.Leave(this, "LoadScene");
    }
}
