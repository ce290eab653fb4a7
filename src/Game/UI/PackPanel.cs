/*
 * Offers a pack that is paid only when the host reports a completed video. The get button asks for
 * that video, the callback pays through GetAllReward, and Refresh then hides the button because
 * the profile has the pack marked as taken. The main menu catches up later, from the callback
 * handed to the reward notice.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>The one-time beginner pack: 2000 coins and 20 stamina for a completed rewarded video.</summary>
public sealed class PackPanel : BasePanel
{
    public const int Coins = 2000;
    public const int Brawns = 20;

    public Button? closeBtn;

    /// <summary>Escape presses the close button while this screen is in front.</summary>
    protected override void OnFrame() => DialogKeys.PressOnEscape(this, closeBtn);
    public Button? getPackBtn;

    /// <summary>The picture the reward notice shows.</summary>
    public Picture? itemSprite;

    public override void Init()
    {
        closeBtn?.Clicked.AddListener(() =>
        {
            UIManager.Instance.HidePanel<PackPanel>();
            UiSounds.Click();
        });
        getPackBtn?.Clicked.AddListener(() =>
        {
            GetPackReward();
            UiSounds.Click();
        });
        Refresh();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        AdShow.AdCom();
        // Reads the pack state again, since a later showing may follow a claim made after Init.
        Refresh();
    }

    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdHome();
    }

    public void GetPackReward()
    {
        Log.Info("获得礼包");
        ClientIdeSystem.Control(ClientIde.Video, "GetPackItem", true, completed =>
        {
            if (!completed)
            {
                AdShow.AdAlert("获得礼包奖励失败!", "Failed to obtain Package!");
                return;
            }

            GetAllReward();
            // Payment comes before this check, so a panel closed during the video still pays; only
            // the button refresh needs a live panel.
            if (this.IsAlive())
                Refresh();
        });
    }

    /// <summary>Pays the pack, marks it taken and shows the reward notice.</summary>
    public void GetAllReward()
    {
        var profile = BrawnManager.Instance;
        profile.AddCoins(Coins);
        profile.AddBrawns(Brawns);
        profile.GetPack();
        var ui = UIManager.Instance;
        ui.ShowPanel<TipsPanel>();
        // The notice is shown first so that GetPanel can find it. Its callback redraws the menu's
        // stamina, coins and pack button, and does nothing when there is no main menu.
        ui.GetPanel<TipsPanel>()?.UpdateContext(AdShow.AdFanYi("新手礼包", "Starter Pack"), itemSprite, () =>
        {
            var main = UIManager.Instance.GetPanel<MainPanel>();
            main?.ChangeBrawn();
            main?.ChangeCoins();
            main?.ShowPackState();
        });
    }

    private void Refresh() => getPackBtn?.SceneObject.SetActive(!BrawnManager.Instance.IsGetPack());
}
