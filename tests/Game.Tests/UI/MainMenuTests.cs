/*
 * Opens the main menu in a simulated world and checks its labels, stamina timer, buttons and
 * background. Input comes in three ways: taps at object paths, messages sent as the host, and a
 * local clock set by hand. Results are read back from the scene objects or from BrawnManager,
 * whose values the menu displays. A step or a longer advance has to follow a change before the
 * menu can react to it.
 */
using Parkline.Game.UI;
using Parkline.Game.Profile;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class MainMenuTests
{
    private const string Menu = "Canvas/MainPanel/Form/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// Reads a label under the menu's form; the null-forgiving operator means a path without a Text
    /// component fails the test with an exception.
    /// </summary>
    private string Text(string path) => ui.Find(Menu + path).GetComponent<Text>()!.Content;

    private bool TimerShown => ui.Find(Menu + "BrawnBar/brawnsTime").ActiveSelf;

    [Fact]
    public void A_fresh_install_opens_with_no_coins_full_stamina_and_no_timer()
    {
        ui.Show<MainPanel>();

        Assert.Equal("0", Text("CoinBar/coins"));
        Assert.Equal("10/10", Text("BrawnBar/brawns"));
        Assert.False(TimerShown);
        Assert.Equal(1, ui.Store.GetInt(BrawnManager.firstValueName, 0));
        Assert.Equal(1, BrawnManager.Instance.Levels);
    }

    [Fact]
    public void The_stamina_timer_counts_up_and_a_refill_restarts_it_and_shows_the_new_stamina()
    {
        ui.Show<MainPanel>();
        // Setting the value does not by itself stand for a redraw, so ChangeBrawn is called to
        // bring the label to 3/10.
        BrawnManager.Instance.Brawns = 3;
        UIManager.Instance.GetPanel<MainPanel>()!.ChangeBrawn();
        BrawnManager.Instance.GetBrawnsTime = BrawnManager.FormatTime(ui.Clock.LocalNow);
        // The start is parsed back from the stored text instead of taken from the clock, so the
        // offsets below count from exactly the value the timer reads, whatever precision the
        // format keeps.
        Assert.True(BrawnManager.TryParseTime(BrawnManager.Instance.GetBrawnsTime, out var start));
        ui.World.Step(1 / 60.0);
        Assert.True(TimerShown);
        Assert.Equal("3/10", Text("BrawnBar/brawns"));

        // 64 seconds are 1 minute and 4 seconds, shown as 1:4 because the seconds are not padded;
        // 299 seconds give 4:59 and still no refill.
        ui.Clock.SetLocalNow(start.AddSeconds(64));
        ui.World.Step(1 / 60.0);
        Assert.Equal("1:4", Text("BrawnBar/brawnsTime"));
        ui.Clock.SetLocalNow(start.AddSeconds(299));
        ui.World.Step(1 / 60.0);
        Assert.Equal("4:59", Text("BrawnBar/brawnsTime"));
        Assert.Equal("3/10", Text("BrawnBar/brawns"));

        // The refill falls between 299 and 301 seconds. The first frame raises stamina from 3 to
        // 4, and the next one shows the restarted timer. It reads 0:0, not 0:1, so the new count
        // starts from the current time and does not carry over the extra second. At 4 of 10 the
        // timer stays visible.
        ui.Clock.SetLocalNow(start.AddSeconds(301));
        ui.World.Step(1 / 60.0);
        Assert.Equal("4/10", Text("BrawnBar/brawns"));
        ui.World.Step(1 / 60.0);
        Assert.Equal("0:0", Text("BrawnBar/brawnsTime"));
        Assert.True(TimerShown);
    }

    [Fact]
    public void The_channel_decides_the_more_games_and_privacy_buttons()
    {
        ui.Show<MainPanel>();
        Assert.True(ui.Find(Menu + "moveBtn").ActiveSelf);

        // One answer for each request the menu makes: the panel, the menu itself and the wheel's door.
        for (var i = 0; i < 3; i++)
            ui.Send("callChannel", "{\"moreGames\":false,\"ysclBtn\":true}");

        Assert.False(ui.Find(Menu + "moveBtn").ActiveSelf);
        Assert.True(ui.Find(Menu + "privacyBtn").ActiveSelf);
    }

    [Fact]
    public void Menu_buttons_open_their_screens_through_real_presses_and_click_once_each()
    {
        ui.Show<MainPanel>();

        // The second press lands on the level select's mask, which keeps presses off the menu.
        ui.Tap(Menu + "playBtn");
        ui.Tap(Menu + "playBtn");
        Assert.Single(UIManager.Instance.CanvasTrans!.Children, c => c.SceneObject.Name == nameof(LevelPanel));
        UIManager.Instance.HidePanel<LevelPanel>();
        // Waits out the fade, so the closing panel's mask no longer catches the next tap.
        ui.World.Advance(0.6);

        ui.Tap(Menu + "CoinBar/coinsBtn");
        Assert.True(UIManager.Instance.IsLive<GetCoinsPanel>());
        UIManager.Instance.HidePanel<GetCoinsPanel>();
        ui.World.Advance(0.6);

        ui.Tap(Menu + "settingBtn");
        Assert.True(UIManager.Instance.IsLive<SettingPanel>());
        // Four taps give three clicks: play, coins and settings. The second play press was stopped
        // by the mask and must not count.
        Assert.Equal(3, UiWorld.Clicks);
    }

    [Fact]
    public void The_background_fades_in_the_picture_the_host_sends()
    {
        var menu = ui.Show<MainPanel>();
        Assert.Equal(0f, menu.bgImg!.Color.A);

        // The picture is 8 by 4 pixels, so a width of 8 below shows that the menu holds the one
        // just sent.
        ui.Send("callImgArr", "3_VTL_" + Bridge.TestPng.Base64(8, 4));
        // The fade starts from alpha 0 and must be complete within 1.1 seconds.
        ui.World.Advance(1.1);

        Assert.Equal(1f, menu.bgImg.Color.A, 3);
        Assert.Equal(8, menu.bgImg.Picture!.Width);
        Assert.True(ui.Find("Canvas/MainPanel/Scenery").ActiveSelf);
    }
}
