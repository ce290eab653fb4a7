/*
 * Follows stars from the calculation in PK_GameController through the win panel and the store to
 * the tiles of the level select. Tests of a real win use HudWorld and set LevelTime first where
 * the stars depend on it. Tests of the records alone use the plain UiWorld and write through
 * BrawnManager.RecordBest.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>Stars from the time left at a win, and the best results kept per level and shown on the level select.</summary>
public class StarTests
{
    /// <summary>
    /// The limits are inclusive: 20 of 40 is half and earns 3, 19 earns 2, 10 is a quarter and
    /// still earns 2, 9 earns 1. A full time of 0 has no share to work out and gives 3.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, 3)]
    [InlineData(20f, 40f, 3)]
    [InlineData(19f, 40f, 2)]
    [InlineData(10f, 40f, 2)]
    [InlineData(9f, 40f, 1)]
    [InlineData(0f, 40f, 1)]
    [InlineData(5f, 0f, 3)]
    public void Stars_follow_the_share_of_the_time_left(float left, float full, int stars) =>
        Assert.Equal(stars, PK_GameController.StarsFor(left, full));

    [Theory]
    [InlineData(30f, 3)]
    [InlineData(15f, 2)]
    [InlineData(5f, 1)]
    public void The_win_panel_shows_the_earned_stars_and_stores_the_best(float timeLeft, int stars)
    {
        var w = new HudWorld(4, 4);
        var full = w.Scene.Controller.OriginalTime;
        // The value is scaled to the level's own time, so the shares hold whatever that is: 30/45
        // is two thirds, 15/45 a third and 5/45 a ninth.
        w.Scene.Controller.LevelTime = timeLeft / 45f * full;
        w.Win();

        var win = HudWorld.Live<WinPanel>()!;
        Assert.Equal(stars, win.GetComponent<WinPanelStars>()!.Earned);
        Assert.Equal(stars, w.Ui.Store.GetInt("BestStars4", -1));
        // Compared with the controller's time after the win and not with timeLeft, because frames
        // run in between. The default of -1 tells a missing key from a stored 0.
        Assert.Equal(w.Scene.Controller.LevelTime, w.Ui.Store.GetFloat("BestTime4", -1f));
        Assert.True(win.bestText!.SceneObject.ActiveSelf);
        Assert.Contains(PK_GameController.FormatTime(w.Scene.Controller.LevelTime), win.levelText!.Content);
    }

    [Fact]
    public void Each_best_key_keeps_its_own_maximum()
    {
        _ = new UiWorld();
        BrawnManager.RecordBest(2, 2, 30f);
        // Better stars with a worse time: the stars rise to 3 while the time stays 30. The third
        // record beats neither.
        BrawnManager.RecordBest(2, 3, 12f);
        BrawnManager.RecordBest(2, 1, 20f);

        Assert.Equal(3, BrawnManager.BestStars(2));
        Assert.Equal(30f, BrawnManager.BestTime(2));
        Assert.Equal(0, BrawnManager.BestStars(3));
    }

    [Fact]
    public void A_win_that_beats_nothing_shows_no_new_best_badge()
    {
        var w = new HudWorld(4, 4);
        // Three stars is the maximum and 44 seconds is more than this win leaves, so neither
        // record can be beaten.
        BrawnManager.RecordBest(4, 3, 44f);
        w.Win();

        var win = HudWorld.Live<WinPanel>()!;
        Assert.False(win.bestText!.SceneObject.ActiveSelf);
        Assert.Equal(44f, w.Ui.Store.GetFloat("BestTime4", -1f));
    }

    [Fact]
    public void A_win_after_a_revive_earns_one_star_and_keeps_no_time()
    {
        var w = new HudWorld(4, 4);
        w.Lose();
        w.Scene.Controller.reviveMe();
        // reviveMe is called directly, without the panel's continue button, so the test hides the
        // lose panel itself before winning.
        HudWorld.Live<LostPanel>()?.HidePanel(null);
        w.Win();

        Assert.Equal(1, HudWorld.Live<WinPanel>()!.GetComponent<WinPanelStars>()!.Earned);
        Assert.Equal(1, w.Ui.Store.GetInt("BestStars4", -1));
        Assert.Equal(0f, w.Ui.Store.GetFloat("BestTime4", 0f));
    }

    [Fact]
    public void The_level_select_shows_each_unlocked_levels_stars_and_best_time()
    {
        var ui = new UiWorld();
        BrawnManager.Instance.Levels = 3;
        BrawnManager.RecordBest(1, 2, 25f);
        // A best time of 0 counts as none: level 3 shows three stars but no time.
        BrawnManager.RecordBest(3, 3, 0f);
        ui.Show<LevelPanel>();

        static string Tile(int n) => "Canvas/LevelPanel/Form/Dialog/Pages/Page1/Level" + n;
        // Counts the star images that carry the earned picture, so a visible but unearned star is
        // not counted.
        int Golden(int n) => Enumerable.Range(1, 3).Count(i => ui.Find(Tile(n) + "/Stars/Star" + i).GetComponent<Image>()!.Picture == Content.UI.WinPanelArt.Star);
        Assert.Equal(2, Golden(1));
        Assert.Equal(0, Golden(2));
        Assert.Equal(3, Golden(3));
        Assert.Equal("最佳 00:25", ui.Find(Tile(1) + "/BestTime").GetComponent<Text>()!.Content);
        Assert.False(ui.Find(Tile(2) + "/BestTime").ActiveSelf);
        Assert.False(ui.Find(Tile(3) + "/BestTime").ActiveSelf);
        Assert.False(ui.Find(Tile(4) + "/Stars/Star1").ActiveSelf);
    }
}
