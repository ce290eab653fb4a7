/*
 * Spins the prize wheel by its coin and video buttons and checks the resting angle, the payment
 * and the locking of the buttons. Open sets the balance before showing the panel, a tap starts the
 * spin, and after about four seconds the prize appears in a notice that Collect takes. The drawn
 * segment is read from the panel's dwId, so the tests hold for whichever segment the random source
 * gives.
 */
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The lucky wheel, spun through its buttons on the headless loop with the world's seeded random source.</summary>
public sealed class TurnPanelTests
{
    private const string Side = "Canvas/TurnPanel/Form/Dialog/Side/";
    private readonly UiWorld ui = new();

    private TurnPanel Open(int coins)
    {
        BrawnManager.Instance.Coins = coins;
        return ui.Show<TurnPanel>();
    }

    /// <summary>
    /// Brings the angle into the range 0 to 360, since the remainder keeps the sign: −45 becomes
    /// 315.
    /// </summary>
    private static float Rest(TurnPanel panel) => ((panel.turnTable!.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;

    private void Collect()
    {
        ui.Tap("Canvas/TipsPanel/Form/Dialog/getBtn");
        ui.World.Advance(0.7);
    }

    [Fact]
    public void A_paid_spin_with_exactly_the_price_leaves_nothing_and_pays_the_segment_it_rests_on()
    {
        var panel = Open(500);
        ui.Tap(Side + "coinDrawBtn");
        Assert.Equal(0, BrawnManager.Instance.Coins);
        // Taken after the price is paid and before the spin ends, so that a stamina prize can be
        // measured against it.
        var stamina = BrawnManager.Instance.Brawns;
        ui.World.Advance(4.2);

        var (type, amount) = TurnPanel.Prize(panel.dwId);
        // Segments are 45° apart and counted from 1, so segment 1 rests at 0° and segment 3 at
        // 90°.
        Assert.Equal(45f * (panel.dwId - 1), Rest(panel), 0.01f);
        // Type 1 adds to the coins and type 2 to the stamina. The spin used up the whole balance,
        // so the coins now equal the prize alone.
        Assert.Equal(type == 1 ? amount : 0, BrawnManager.Instance.Coins);
        Assert.Equal(stamina + (type == 2 ? amount : 0), BrawnManager.Instance.Brawns);
        Assert.Equal(1, ui.CountLog("奖牌ID:" + panel.dwId));
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.Instance.GetPanel<TipsPanel>()!.countText!.Content);
    }

    [Fact]
    public void Without_the_price_the_coin_offer_opens_and_the_balance_stays()
    {
        // One coin short of the price: the offer opens, nothing is taken, and the missing sequence
        // shows that no spin began.
        var panel = Open(499);
        ui.Tap(Side + "coinDrawBtn");
        Assert.Equal(499, BrawnManager.Instance.Coins);
        Assert.True(UIManager.Instance.IsLive<GetCoinsPanel>());
        Assert.Null(panel.sequence);
    }

    [Theory]
    [InlineData(90f, 1)]
    [InlineData(90f, 2)]
    [InlineData(250f, 3)]
    [InlineData(0f, 4)]
    public void Whatever_angle_it_starts_from_the_wheel_rests_on_the_segment_drawn_after_four_or_five_full_turns(float start, int spins)
    {
        // Enough for the longest case of four spins at 500 each, whatever the prizes bring.
        var panel = Open(5000);
        panel.turnTable!.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, start);
        for (var i = 0; i < spins; i++)
        {
            var from = panel.turnTable.Transform.LocalEulerAngles.Z;
            var turned = 0f;
            var last = from;
            ui.Tap(Side + "coinDrawBtn");
            for (var t = 0.0; t < 4.2; t += 1 / 60.0)
            {
                ui.World.Step(1 / 60.0);
                var z = panel.turnTable.Transform.LocalEulerAngles.Z;
                // The angle alone hides whole turns, so the frame-to-frame steps are added up,
                // each folded into −180 to 180. Going from 10° to 350° gives −340, then 200, then
                // 20, a clockwise step of 20°. This works as long as the wheel turns less than
                // half a circle in a frame.
                turned += ((last - z) % 360f + 540f) % 360f - 180f;
                last = z;
            }

            Assert.Equal(45f * (panel.dwId - 1), Rest(panel), 0.01f);
            // Clockwise by 360 × (turns + 1) + start − 45 × (segment − 1), turns 4 or 5: from 90° onto segment 3, 1800° or 2160°.
            var fullTurns = (turned - from + (45f * (panel.dwId - 1))) / 360f;
            Assert.True(Math.Abs(fullTurns - 5f) < 0.01f || Math.Abs(fullTurns - 6f) < 0.01f, "turned " + turned);
            // The buttons stay locked until the prize is taken, so without this the next spin's
            // tap would do nothing.
            Collect();
        }
    }

    [Fact]
    public void The_buttons_do_not_respond_during_a_spin_nor_until_its_prize_is_taken()
    {
        var panel = Open(2000);
        ui.Tap(Side + "coinDrawBtn");
        ui.World.Advance(1.0);
        ui.Tap(Side + "coinDrawBtn");
        ui.Tap("Canvas/TurnPanel/Form/Dialog/closeBtn");
        ui.Tap(Side + "adDrawBtn");
        // 2000 less one price: the second tap was ignored and charged nothing.
        Assert.Equal(1500, BrawnManager.Instance.Coins);
        Assert.True(UIManager.Instance.IsLive<TurnPanel>());
        Assert.Empty(ui.HostCalls("TestADShowVideo"));

        ui.World.Advance(3.5);
        // The spin is over by now, 4.5 s after it began, but the untaken prize still keeps the
        // button locked.
        Assert.False(panel.coinDrawBtn!.Interactable);
        Collect();
        Assert.True(panel.coinDrawBtn.Interactable && panel.adDrawBtn!.Interactable && panel.closeBtn!.Interactable);
        // Read again because the prize may itself have added coins.
        var coins = BrawnManager.Instance.Coins;
        ui.Tap(Side + "coinDrawBtn");
        Assert.Equal(coins - 500, BrawnManager.Instance.Coins);
    }

    [Fact]
    public void One_completed_video_gives_five_spins_with_one_prize_each_and_ends_the_run_once()
    {
        // With no coins, the five spins can only come from the video.
        Open(0);
        ui.Tap(Side + "adDrawBtn");
        Assert.Equal(["Draws"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed: true);

        for (var i = 0; i < 5; i++)
        {
            // One tap starts the whole run: taking a prize leads to the next spin without touching
            // the wheel's buttons.
            ui.World.Advance(4.3);
            Assert.True(UIManager.Instance.IsLive<TipsPanel>(), "spin " + (i + 1));
            Collect();
        }

        // Longer than a spin, so a sixth one would show up in the log count and as another notice.
        ui.World.Advance(5.0);
        Assert.Equal(5, ui.CountLog("奖牌ID:"));
        Assert.Equal(1, ui.CountLog("结束抽奖"));
        Assert.False(UIManager.Instance.IsLive<TipsPanel>());
    }

    [Fact]
    public void A_video_that_is_not_completed_spins_nothing()
    {
        var panel = Open(0);
        ui.Tap(Side + "adDrawBtn");
        ui.AnswerVideo(completed: false);
        // Waits longer than a spin lasts, so that a wrongly started one would have had time to
        // pay.
        ui.World.Advance(5.0);

        Assert.Equal(["抽奖失败!"], ui.Toasts);
        Assert.Null(panel.sequence);
    }

    [Fact]
    public void The_odds_screen_gives_every_segment_the_same_chance_and_closes()
    {
        Open(0);
        ui.Tap(Side + "probabilityBtn");
        ui.World.Advance(1.0);
        var chances = Enumerable.Range(1, 8).Select(k => ui.Find("Canvas/ProbabilityPanel/Form/Dialog/Row" + k + "/Chance").GetComponent<Text>()!.Content).ToList();
        // Eight equal segments share 100%, which makes 12.5% each.
        Assert.All(chances, c => Assert.Equal("12.5%", c));

        ui.Tap("Canvas/ProbabilityPanel/Form/Dialog/closeBtn");
        ui.World.Advance(1.0);
        Assert.False(UIManager.Instance.IsLive<ProbabilityPanel>());
    }
}
