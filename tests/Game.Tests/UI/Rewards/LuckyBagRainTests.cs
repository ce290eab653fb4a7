/*
 * Drives the lucky-bag rain from the host's message to its end and checks the bags, the video
 * request, the log and the clock. Push opens the panel and sets its catch limit and fall
 * direction; a tap on one of the intro's buttons then starts the rain, and Bags lists what is on
 * the canvas. The first three tests run in a bare UI world, while the last two use a level, where
 * the time scale and the level's countdown show whether play is stopped.
 */
using System.Numerics;
using Parkline.Game.Tests.UI.Hud;
using Parkline.Game.UI;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The lucky-bag rain pushed by the host ("Lucky bag rain"): the intro, the rain on real time, the catches.</summary>
public sealed class LuckyBagRainTests
{
    private const string Intro = "Canvas/FDYPanel/Form/OpenForm/";

    /// <summary>
    /// The panel exists only after the host's message has had some frames, so the limit and the
    /// direction are set afterwards and before the rain is started. The half second lets the panel
    /// finish opening before a test taps its intro.
    /// </summary>
    private static FDYPanel Push(UiWorld ui, int catches = 3, bool slanted = true)
    {
        ui.Send("callAcceptOperate", "Lucky bag rain");
        ui.World.StepFrames(3);
        var panel = UIManager.Instance.GetPanel<FDYPanel>()!;
        panel.btnMax = catches;
        panel.rainAnime!.DownType = slanted;
        ui.World.Advance(0.5);
        return panel;
    }

    /// <summary>
    /// Bags are direct children of the canvas, told apart by name prefix. They come in child order,
    /// so the last entry is the newest bag.
    /// </summary>
    private static List<SceneObject> Bags(UiWorld ui) =>
        UIManager.Instance.CanvasTrans!.Children.Select(c => c.SceneObject).Where(o => o.Name.StartsWith("FDBtn", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Catching_enough_bags_asks_for_the_video_closes_the_rain_at_once_and_clears_every_bag()
    {
        var ui = new UiWorld();
        var panel = Push(ui);
        ui.Tap(Intro + "openBtn");
        ui.World.Advance(2.0);
        Assert.True(Bags(ui).Count >= 3);

        // The bags are listed afresh for each tap because they move and caught ones may be gone.
        // The range on Y picks a bag that is within reach of a touch.
        for (var i = 0; i < 3; i++)
            ui.Tap(Bags(ui).First(b => UiWorld.Centre(b).Y is > 50 and < 1000));

        Assert.Equal(["Lucky bag rain"], ui.HostCalls("ADShowVideo"));
        Assert.Equal(1, ui.CountLog("福袋雨:3"));
        // One frame is enough to clear the bags, while the panel itself is still fading out; it is
        // gone only after the longer wait below.
        ui.World.StepFrames(1);
        Assert.Empty(Bags(ui));
        Assert.True(panel.IsHiding);
        ui.AnswerVideo(completed: true);
        ui.World.Advance(1.0);
        Assert.True(UIManager.Instance.IsLive<TipsPanel>());
        Assert.False(UIManager.Instance.IsLive<FDYPanel>());
        Assert.Empty(ui.World.FindAllWithTag("FDY"));
    }

    [Fact]
    public void The_straight_rain_takes_its_spawn_points_in_order_and_wraps_at_the_end()
    {
        var ui = new UiWorld();
        var panel = Push(ui, catches: 7, slanted: false);
        var rain = panel.rainAnime!;
        ui.Tap(Intro + "fdItem/formBtn");
        var starts = new List<Vector3>();
        // Each pass reads the newest bag and then waits one spawn interval, so the eleven readings
        // are eleven successive bags.
        for (var i = 0; i < 11; i++)
        {
            starts.Add(Bags(ui)[^1].Transform.LocalPosition);
            ui.World.Advance(rain.createSpeed);
        }

        // Only X is compared, since a straight fall changes the height alone. With n spawn points,
        // bag n is expected at point 0 again.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => rain.downPostions[i % rain.downPostions.Length].LocalPosition.X), starts.Select(p => p.X));
    }

    [Fact]
    public void Without_enough_catches_the_rain_ends_after_twenty_seconds_and_pays_nothing()
    {
        var ui = new UiWorld();
        var panel = Push(ui);
        ui.Tap(Intro + "openBtn");
        ui.World.Advance(0.1);
        Assert.Equal("19", panel.rainAnime!.timeText!.Content);
        // About 19.9 s have now passed since the start, so the end must not be logged yet; the
        // next 0.8 s carry the rain past 20 s.
        ui.World.Advance(19.8);
        Assert.Equal(0, ui.CountLog("红包雨结束"));
        ui.World.Advance(0.8);

        Assert.Equal(1, ui.CountLog("红包雨结束"));
        Assert.Empty(Bags(ui));
        Assert.False(UIManager.Instance.IsLive<FDYPanel>());
        Assert.Empty(ui.HostCalls("ADShowVideo"));
        Assert.Equal(1f, ui.World.Clock.TimeScale);
    }

    [Fact]
    public void A_rain_pushed_behind_the_pause_panel_leaves_the_level_paused_and_resume_still_works()
    {
        var w = new HudWorld(4, 4);
        w.Tap(w.Hud.pauseBtn!);
        Push(w.Ui);
        // The pause had already stopped the clock, so the rain has to run on real time and must
        // not set the scale back to 1 when it ends.
        Assert.Equal(0f, w.World.Clock.TimeScale);
        w.Ui.Tap(Intro + "openBtn");
        w.Run(21.0);

        Assert.Equal(1, w.Ui.CountLog("红包雨结束"));
        Assert.Empty(Bags(w.Ui));
        Assert.Equal(0f, w.World.Clock.TimeScale);
        var frozen = w.Scene.Controller.LevelTime;
        w.Tap(HudWorld.Live<PausePanel>()!.resumeBtn!);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        w.Run(2.0);
        // The level time counts down. After 2 s of play it must have dropped by at least 1 s,
        // which proves that resuming really restarts it and leaves slack for the frames around it.
        Assert.True(w.Scene.Controller.LevelTime <= frozen - 1f);
        Assert.False(UIManager.Instance.IsLive<FDYPanel>());
    }

    [Fact]
    public void A_lucky_bag_in_a_running_level_stops_it_the_pause_key_waits_and_closing_lets_it_run_again()
    {
        var w = new HudWorld(4, 4);
        w.Ui.Send("callAcceptOperate", "Random props");
        w.World.StepFrames(3);
        Assert.Equal(0f, w.World.Clock.TimeScale);
        var frozen = w.Scene.Controller.LevelTime;
        // Six real seconds show that the level time stands still, and they also outlast the wait
        // before the close button can be tapped.
        w.Run(6.0);
        Assert.Equal(frozen, w.Scene.Controller.LevelTime);

        // The key is held over one frame so that the press is seen; with the bag open it must not
        // bring up the pause panel.
        w.World.Input.InjectKey(Platform.Input.Key.Escape, true);
        w.World.Step(HudWorld.Frame);
        w.World.Input.InjectKey(Platform.Input.Key.Escape, false);
        Assert.Null(HudWorld.Live<PausePanel>());

        w.Ui.Tap("Canvas/FDPanel/Form/closeBtn");
        Assert.Equal(1f, w.World.Clock.TimeScale);
        w.Run(2.0);
        Assert.True(w.Scene.Controller.LevelTime < frozen);
    }
}
