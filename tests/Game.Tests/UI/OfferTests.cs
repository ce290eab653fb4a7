/*
 * Plays through the offers that pay for a watched video: coins, stamina and the beginner pack. A
 * test opens a panel, taps its button, checks the reason passed to the host, then answers the
 * video as completed or failed. Payment is checked in BrawnManager and separately in the menu's
 * labels, because the two can change at different moments. The waits between steps let panels
 * finish appearing or fading, so that taps land and closed panels are really gone.
 */
using Parkline.Game.UI;
using Parkline.Game.Profile;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class OfferTests
{
    private readonly UiWorld ui = new();

    /// <summary>
    /// Columns are panel, reason sent to the host, video completed, coins expected, stamina
    /// expected and toast. The test starts from 0 coins and 5 stamina, so a completed stamina video
    /// ends at 5 + 10 = 15 and a failed one stays at 5.
    /// </summary>
    public static TheoryData<string, string, bool, int, int, string> Offers => new()
    {
        { nameof(GetCoinsPanel), "Coins", true, 2000, 5, "恭喜成功领取2000金币!" },
        { nameof(GetCoinsPanel), "Coins", false, 0, 5, "领取金币失败!" },
        { nameof(BrawnPanel), "Brawns", true, 0, 15, "恭喜成功领取10体力!" },
        { nameof(BrawnPanel), "Brawns", false, 0, 5, "领取体力失败!" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_video_offer_pays_and_closes_on_a_completed_video_and_stays_open_on_a_failed_one(string panel, string reason, bool completed, int coins, int brawns, string toast)
    {
        var menu = ui.Show<MainPanel>();
        BrawnManager.Instance.Brawns = 5;
        menu.ChangeBrawn();
        UIManager.Instance.ShowPanel(panel);
        // Lets the panel finish its entrance before its button is tapped.
        ui.World.Advance(1.0);

        ui.Tap("Canvas/" + panel + "/Form/Dialog/freeBtn");
        Assert.Equal([reason], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed);
        ui.World.Advance(0.6);

        Assert.Equal(coins, BrawnManager.Instance.Coins);
        Assert.Equal(brawns, BrawnManager.Instance.Brawns);
        Assert.Equal([toast], ui.Toasts);
        // The panel must be live exactly when the video failed, so the player can try again.
        Assert.Equal(!completed, UIManager.Instance.LiveNames.Contains(panel));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.coins!.Content);
        // Stamina may pass the displayed maximum: a completed stamina offer reads 15/10. The test
        // does not call ChangeBrawn after the video, so the offer itself has to refresh the menu.
        Assert.Equal(brawns + "/10", menu.brawns!.Content);
    }

    [Fact]
    public void Two_completed_coin_videos_pay_twice_and_the_close_button_clicks_once()
    {
        ui.Show<GetCoinsPanel>();
        for (var i = 0; i < 2; i++)
        {
            ui.Tap("Canvas/GetCoinsPanel/Form/Dialog/freeBtn");
            ui.AnswerVideo(true);
            // A completed video closes the panel, so it is shown again while still fading; the
            // next round then has a live panel to tap.
            UIManager.Instance.ShowPanel<GetCoinsPanel>();
            ui.World.Advance(1.0);
        }

        Assert.Equal(4000, BrawnManager.Instance.Coins);
        // The count is taken here because the earlier taps may have clicked too; only the close
        // button's own click is measured.
        var clicks = UiWorld.Clicks;
        ui.Tap("Canvas/GetCoinsPanel/Form/Dialog/noBtn");
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<GetCoinsPanel>());
        Assert.Equal(clicks + 1, UiWorld.Clicks);
    }

    [Fact]
    public void The_beginner_pack_pays_once_shows_the_reward_notice_and_never_offers_itself_again()
    {
        var menu = ui.Show<MainPanel>();
        var before = BrawnManager.Instance.Brawns;
        ui.Show<PackPanel>();

        ui.Tap("Canvas/PackPanel/Form/Dialog/getPackBtn");
        Assert.Equal(["GetPackItem"], ui.HostCalls("TestADShowVideo"));
        // Checked before the video is answered: this line is logged by the press, not by the
        // payment.
        Assert.Equal(1, ui.CountLog("获得礼包"));
        ui.AnswerVideo(true);
        ui.World.Advance(1.0);

        Assert.Equal(2000, BrawnManager.Instance.Coins);
        Assert.Equal(before + 20, BrawnManager.Instance.Brawns);
        Assert.True(BrawnManager.Instance.IsGetPack());
        Assert.False(ui.Find("Canvas/PackPanel/Form/Dialog/getPackBtn").ActiveSelf);
        var tips = UIManager.Instance.GetPanel<TipsPanel>()!;
        Assert.Equal("新手礼包", tips.countText!.Content);
        // The profile already holds 2000 coins, yet the menu keeps showing 0 until the reward
        // notice is collected. Code that needs the balance must read BrawnManager and not the
        // label.
        Assert.Equal("0", menu.coins!.Content);

        ui.Tap("Canvas/TipsPanel/Form/Dialog/getBtn");
        // Collecting starts a count-up, so the label has not reached 2000 yet; it must get there
        // within CountUp.Seconds.
        Assert.NotEqual("2000", menu.coins.Content);
        ui.World.Advance(CountUp.Seconds);
        Assert.Equal("2000", menu.coins.Content);
        Assert.Equal((before + 20) + "/10", menu.brawns!.Content);

        ui.Tap("Canvas/PackPanel/Form/Dialog/closeBtn");
        ui.World.Advance(0.6);
        // The old panel is gone after its fade, so this builds a new one, which must learn of the
        // claim from the profile.
        ui.Show<PackPanel>();
        Assert.False(ui.Find("Canvas/PackPanel/Form/Dialog/getPackBtn").ActiveSelf);
    }

    [Fact]
    public void Once_the_pack_is_claimed_the_menus_pack_button_says_so_and_opens_no_empty_offer()
    {
        var pack = "Canvas/MainPanel/Form/packBtn";
        ui.Show<MainPanel>();
        Assert.False(ui.Find(pack + "/Claimed").ActiveSelf);
        ui.Tap(pack);
        ui.World.Advance(0.6);
        ui.Tap("Canvas/PackPanel/Form/Dialog/getPackBtn");
        ui.AnswerVideo(true);
        ui.World.Advance(1.0);
        ui.Tap("Canvas/TipsPanel/Form/Dialog/getBtn");
        ui.Tap("Canvas/PackPanel/Form/Dialog/closeBtn");
        ui.World.Advance(1.0);
        Assert.False(UIManager.Instance.IsLive<PackPanel>());

        // This tap must do nothing. The wait after it gives a wrongly opened panel time to appear
        // before the checks.
        ui.Tap(pack);
        ui.World.Advance(0.6);

        // ActiveInHierarchy also needs the parents to be active, so this shows that the label can
        // really be seen.
        Assert.True(ui.Find(pack + "/Claimed").ActiveInHierarchy);
        Assert.False(ui.Find(pack).GetComponent<Button>()!.Interactable);
        Assert.False(UIManager.Instance.IsLive<PackPanel>());
    }

    /// <summary>
    /// The pack has to stay unclaimed after a failed video, or the player would lose it without a
    /// reward; no notice may open either.
    /// </summary>
    [Fact]
    public void A_failed_pack_video_pays_nothing_and_keeps_the_offer()
    {
        ui.Show<PackPanel>();
        ui.Tap("Canvas/PackPanel/Form/Dialog/getPackBtn");
        ui.AnswerVideo(false);

        Assert.False(BrawnManager.Instance.IsGetPack());
        Assert.Equal(["获得礼包奖励失败!"], ui.Toasts);
        Assert.True(ui.Find("Canvas/PackPanel/Form/Dialog/getPackBtn").ActiveSelf);
        Assert.False(UIManager.Instance.IsLive<TipsPanel>());
    }

    [Fact]
    public void Toasts_follow_the_current_language()
    {
        // The language is static state and is set before the panel opens, since the button's
        // caption is checked as well as the toast.
        Parkline.Game.Lang.LanguageManager.mLanguage = Parkline.Game.Lang.Language.English;
        ui.Show<BrawnPanel>();
        ui.Tap("Canvas/BrawnPanel/Form/Dialog/freeBtn");
        ui.AnswerVideo(true);

        Assert.Equal(["Congratulations on successfully get 10 brawns!"], ui.Toasts);
        Assert.Equal("Get Free", ui.Find("Canvas/BrawnPanel/Form/Dialog/freeBtn/Text").GetComponent<Text>()!.Content);
    }
}
