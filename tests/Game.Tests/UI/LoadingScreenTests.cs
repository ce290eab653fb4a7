/*
 * Drives the start and loading screens through simulated seconds and checks what is on show at
 * chosen moments. xUnit builds the class anew for each test, so the `ui` world, its clock and its
 * scenes start over. The tests advance time to just before and just after an expected event, which
 * pins the moment without naming an exact frame.
 */
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

public sealed class LoadingScreenTests
{
    private readonly UiWorld ui = new();

    /// <summary>
    /// The start screen ends by opening this scene, so it has to be registered before a test runs
    /// the bar to its end.
    /// </summary>
    public LoadingScreenTests() => ui.World.Scenes.Register("MenuScene", w => w.CreateObject("MenuMarker"));

    [Fact]
    public void The_start_screen_without_a_host_picture_stays_black_and_opens_the_menu_after_its_bar_fills()
    {
        var start = UiWorld.Manager.ShowPanel<StartPanel>()!;
        ui.World.Step(1 / 60.0);
        Assert.Equal(Color.Black, start.bgImg!.Color);
        Assert.False(start.slider!.SceneObject.ActiveSelf);
        Assert.Equal(["106", "102"], ui.HostCalls("ADShowNative"));
        Assert.Equal(["1"], ui.HostCalls("CustomizeImg"));

        // The bar is on show at about 3.3 seconds with the old scene still active; 0.3 seconds
        // later the menu scene must be open.
        ui.World.Advance(3.3);
        Assert.True(start.slider.SceneObject.ActiveSelf);
        Assert.Equal("Test", ui.World.Scenes.ActiveScene.Name);

        ui.World.Advance(0.3);
        Assert.Equal("MenuScene", ui.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, start.slider.Value);
        Assert.Equal(Color.Black, start.bgImg.Color);
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<StartPanel>());
    }

    [Fact]
    public void The_loading_screen_runs_its_action_once_with_the_bar_full_and_only_then_goes()
    {
        var ui2 = UIManager.Instance;
        ui2.ShowPanel<LoadPanel>();
        var load = ui2.GetPanel<LoadPanel>()!;
        Assert.True(load.slider!.SceneObject.ActiveSelf);
        Assert.Equal(1f, load.loadText!.Color.A);
        Assert.Equal(1f, load.fillImg!.Color.A);
        // Storing the bar's value on each run lets one list prove both things: its length counts
        // the runs and its entry shows the bar was at 1.
        var runs = new List<float>();
        load.GoMain(() => runs.Add(load.slider!.Value));
        Assert.Equal(1, ui.CountLog("未获得加载页面图片"));

        ui.World.Advance(3.4);
        Assert.Empty(runs);
        Assert.True(ui2.IsLive<LoadPanel>());
        ui.World.Advance(0.2);

        Assert.Equal([1f], runs);
        // The list is compared again after the fade, since a second run during closing would add
        // an entry.
        ui.World.Advance(0.6);
        Assert.False(ui2.IsLive<LoadPanel>());
        Assert.Equal([1f], runs);
        Assert.Contains("144", ui.HostCalls("ADShowNative"));
    }

    [Fact]
    public void The_loading_bar_waits_for_real_time_then_fills_on_game_time()
    {
        var load = UiWorld.Manager.ShowPanel<LoadPanel>()!;
        // Time is frozen before GoMain, so whatever moves in the next 5.6 seconds can run on real
        // time alone.
        ui.World.Clock.TimeScale = 0f;
        load.GoMain(null);

        ui.World.Advance(0.6);
        Assert.True(load.slider!.SceneObject.ActiveSelf);
        ui.World.Advance(5.0);
        Assert.Equal(0f, load.slider.Value);

        ui.World.Clock.TimeScale = 1f;
        // The bar was still at 0 after the freeze, so these 3.1 seconds of game time must cover
        // the whole fill. The null action must not keep the panel from closing.
        ui.World.Advance(3.1);
        Assert.Equal(1f, load.slider.Value);
        ui.World.Advance(0.6);
        Assert.False(UIManager.Instance.IsLive<LoadPanel>());
    }
}
