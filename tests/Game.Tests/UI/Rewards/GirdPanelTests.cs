/*
 * Opens boxes of the nine-grid through the free and video buttons and checks prizes, buttons and
 * stored state. A box counts as open when its GirdBox key is 1, so tests set up earlier progress
 * by writing those keys before the panel opens. The panel keeps the ids still to be drawn in
 * dwIds. Which box a draw opens is not fixed, so tests either derive the expected prize from the
 * store or leave a single box to draw.
 */
using Parkline.Game.Profile;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The nine-grid, drawn through its buttons; the opened boxes live in the store.</summary>
public sealed class GirdPanelTests
{
    private const string Side = "Canvas/GirdPanel/Form/Dialog/Side/";
    private readonly UiWorld ui = new();

    private GirdPanel Open() => ui.Show<GirdPanel>();

    /// <summary>
    /// Waits for the fade to finish, so a later Open builds a new panel that reads the store again.
    /// </summary>
    private void Close()
    {
        ui.Tap("Canvas/GirdPanel/Form/Dialog/closeBtn");
        ui.World.Advance(1.0);
    }

    /// <summary>
    /// A draw ends with a reward notice on top of the grid; it has to be collected and gone before
    /// the grid is tapped again.
    /// </summary>
    private void Collect()
    {
        ui.Tap("Canvas/TipsPanel/Form/Dialog/getBtn");
        ui.World.Advance(1.0);
    }

    /// <summary>
    /// Reads the store and not the panel, so it reports what would survive a restart.
    /// </summary>
    private List<int> Opened() => Enumerable.Range(0, 9).Where(i => ui.Store.GetInt("GirdBox" + i) == 1).ToList();

    private bool Shown(string button) => ui.Find(Side + button).ActiveSelf;

    private void FreeDraw()
    {
        ui.Tap(Side + "freeBtn");
        Collect();
    }

    [Fact]
    public void A_fresh_grid_gives_two_free_draws_each_opening_another_box_then_only_the_video()
    {
        var panel = Open();
        var before = BrawnManager.Instance.Brawns;
        Assert.True(Shown("freeBtn") && !Shown("openBtn"));
        FreeDraw();
        FreeDraw();

        var opened = Opened();
        Assert.Equal(2, opened.Distinct().Count());
        Assert.True(!Shown("freeBtn") && Shown("openBtn"));
        foreach (var box in opened)
        {
            Assert.False(panel.Items[box].box!.ActiveSelf);
            Assert.Equal(1f, panel.imgs[box].Transform.LocalScale.X, 3);
        }

        // The expected totals are added up from the prize table for whichever boxes were opened,
        // type 1 as coins and type 2 as stamina.
        var (coins, stamina) = (opened.Where(b => GirdPanel.Prizes[b].Type == 1).Sum(b => GirdPanel.Prizes[b].Amount), opened.Where(b => GirdPanel.Prizes[b].Type == 2).Sum(b => GirdPanel.Prizes[b].Amount));
        Assert.Equal(coins, BrawnManager.Instance.Coins);
        Assert.Equal(before + stamina, BrawnManager.Instance.Brawns);
    }

    /// <summary>
    /// Free draws depend on the boxes open when the panel opens, not on a stored count of draws.
    /// With one open, two more are offered, making three in all; with three open, the video button
    /// takes over and 9 - 3 = 6 ids remain.
    /// </summary>
    [Fact]
    public void One_free_draw_then_a_reopening_offers_two_more_free_draws_and_after_that_only_the_video()
    {
        Open();
        FreeDraw();
        Close();

        Open();
        Assert.True(Shown("freeBtn"));
        FreeDraw();
        FreeDraw();
        Close();
        Assert.Equal(3, Opened().Count);

        var panel = Open();
        Assert.True(!Shown("freeBtn") && Shown("openBtn"));
        Assert.Equal(6, panel.dwIds.Count);
    }

    [Fact]
    public void Boxes_opened_in_an_earlier_run_stay_open_and_out_of_the_draw()
    {
        // Two boxes already open are enough to end the free draws, as the last check shows.
        ui.Store.SetInt("GirdBox0", 1);
        ui.Store.SetInt("GirdBox8", 1);
        var panel = Open();

        Assert.DoesNotContain(0, panel.dwIds);
        Assert.DoesNotContain(8, panel.dwIds);
        Assert.False(panel.Items[0].box!.ActiveSelf || panel.Items[8].box!.ActiveSelf);
        Assert.True(panel.Items[4].box!.ActiveSelf);
        Assert.True(!Shown("freeBtn") && Shown("openBtn"));
    }

    [Fact]
    public void The_video_draw_opens_a_box_and_with_every_box_open_a_draw_only_congratulates()
    {
        // Leaves box 8 as the one possible result, so the 2000 coins are certain.
        for (var i = 0; i < 8; i++)
            ui.Store.SetInt("GirdBox" + i, 1);
        Open();
        ui.Tap(Side + "openBtn");
        Assert.Equal(["GirdDraw"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed: true);
        Assert.Equal(2000, BrawnManager.Instance.Coins);
        Assert.Equal(1, ui.CountLog("奖励2000金币"));
        Collect();

        // With nothing left to draw, a completed video gives the congratulation and a failed one
        // its own message; the coins stay at 2000 in both cases.
        ui.Tap(Side + "openBtn");
        ui.AnswerVideo(completed: true);
        ui.Tap(Side + "openBtn");
        ui.AnswerVideo(completed: false);
        Assert.Equal(["恭喜已领取完全部九宫格奖励!", "进行抽奖失败!"], ui.Toasts);
        Assert.Equal(2000, BrawnManager.Instance.Coins);
    }

    [Fact]
    public void The_last_free_draw_opens_the_ninth_box_and_the_next_only_congratulates()
    {
        for (var i = 1; i < 9; i++)
            ui.Store.SetInt("GirdBox" + i, 1);
        var panel = Open();
        // DrawBox is called directly, without a button. Box 0 is the last id left and pays 100
        // coins; the second call finds dwIds empty and must only show the toast.
        panel.DrawBox();
        Assert.Empty(panel.dwIds);
        Assert.Equal(100, BrawnManager.Instance.Coins);
        panel.DrawBox();
        Assert.Equal(["恭喜已领取完全部九宫格奖励!"], ui.Toasts);
    }
}
