using Parkline.Game.Bridge;
using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>
/// The main menu: coin balance, stamina with its refill timer (the refill runs every frame while
/// the menu is shown), and the doors to the level select and the reward and settings screens.
/// </summary>
public sealed partial class MainPanel : BasePanel
{
    public Text? coins;
    public Text? brawns;
    public Text? brawnsTime;
    public Button? playBtn;
    public Button? privacyBtn;
    public Button? moveBtn;
    public Button? settingBtn;
    public Button? coinsBtn;
    public Button? brawnBtn;
    public Button? signBtn;
    public Button? turnBtn;
    public Button? packBtn;

    /// <summary>The band over the pack button once the one-time pack has been taken.</summary>
    public SceneObject? packClaimed;

    /// <summary>Opens the side-card invitation; shown only on channels with a side card.</summary>
    public Button? sideBarBtn;
    public Image? bgImg;

    public override void Init()
    {
        BrawnManager.Instance.InitFirstRun();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj channel) => ApplyChannel(channel));
        Wire(playBtn, () => UIManager.Instance.ShowPanel<LevelPanel>());
        Wire(privacyBtn, AdShow.AdYscl);
        Wire(moveBtn, AdShow.AdMore);
        Wire(settingBtn, () => UIManager.Instance.ShowPanel<SettingPanel>());
        Wire(coinsBtn, () => UIManager.Instance.ShowPanel<GetCoinsPanel>());
        Wire(brawnBtn, () => UIManager.Instance.ShowPanel<BrawnPanel>());
        Wire(signBtn, () => UIManager.Instance.ShowPanel<SignPanel>());
        Wire(turnBtn, () => UIManager.Instance.ShowPanel<TurnPanel>());
        Wire(packBtn, () => UIManager.Instance.ShowPanel<PackPanel>());
        Wire(sideBarBtn, () => UIManager.Instance.ShowPanel<SidebarPanel>());
        WireShops();
        WireRewards();
        ChangeCoins();
        ChangeBrawn();
        ShowPackState();
    }

    /// <summary>Once the one-time pack is taken, its button says so and opens nothing.</summary>
    public void ShowPackState()
    {
        var claimed = BrawnManager.Instance.IsGetPack();
        if (packBtn is not null)
            packBtn.Interactable = !claimed;
        packClaimed?.SetActive(claimed);
    }

    /// <summary>Shown at once, without the fade-in; the host may send a background picture.</summary>
    public override void ShowPanel()
    {
        SceneObject.SetActive(true);
        if (bgImg is not null)
            bgImg.Color = Color.Clear;
        ClientIdeSystem.Control(ClientIde.Img, 3, (Picture? picture) => ShowBackground(picture));
        AdShow.AdHome();
    }

    /// <summary>Vanishes at once; its destruction still waits for the fade-out.</summary>
    public override void HidePanel(Action? callback)
    {
        SceneObject.SetActive(false);
        base.HidePanel(callback);
    }

    /// <summary>Shows the coin balance; a gain counts up.</summary>
    public void ChangeCoins() => Counter(coins, null)?.Show(BrawnManager.Instance.Coins);

    /// <summary>Shows the stamina as "points/cap"; a gain counts up. The refill timer shows below the cap.</summary>
    public void ChangeBrawn()
    {
        var profile = BrawnManager.Instance;
        Counter(brawns, v => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{v}/{BrawnManager.Instance.BrawnsMax}"))?.Show(profile.Brawns);

        brawnsTime?.SceneObject.SetActive(profile.Brawns < profile.BrawnsMax);
    }

    private static CountUp? Counter(Text? text, Func<int, string>? format)
    {
        if (text is null)
            return null;
        if (text.GetComponent<CountUp>() is { } counter)
            return counter;
        counter = text.SceneObject.AddComponent(new CountUp { text = text });
        if (format is not null)
            counter.format = format;
        return counter;
    }

    /// <summary>One tick of the stamina refill: the timer counts up, and a grant refreshes the display.</summary>
    public void GetBrawn()
    {
        var tick = BrawnManager.Instance.RefillTick();
        if (brawnsTime is not null)
            brawnsTime.Content = tick.TimerText;
        if (tick.Restarted)
            ChangeBrawn();
    }

    protected override void OnFrame() => GetBrawn();

    private static void Wire(Button? button, Action action) => button?.Clicked.AddListener(() =>
    {
        action();
        UiSounds.Click();
    });

    private void ApplyChannel(ChannelObj channel)
    {
        if (!this.IsAlive())
            return;
        moveBtn?.SceneObject.SetActive(channel.moreGames);
        privacyBtn?.SceneObject.SetActive(channel.ysclBtn);
    }

    private void ShowBackground(Picture? picture)
    {
        if (!this.IsAlive() || !bgImg.IsAlive())
            return;
        if (picture is not null)
        {
            bgImg!.Color = Color.White.WithAlpha(0f);
            bgImg.Picture = picture;
        }
        else
            Log.Info("未获得主菜单页面图片");

        var image = bgImg!;
        World.Tweens.Fade(() => image.Color.A, image.SetAlpha, 1f, 1f).SetEase(Ease.OutCirc).SetTarget(this);
    }
}
