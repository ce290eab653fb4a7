/*
 * Walks the installed game through its scenes, from consent to the menu, into a level and back,
 * and checks what must hold across each change: the active scene, live panels, time scale, stamina
 * and the operation numbers sent to the host. The constructor resets static state first, then sets
 * a recording host before GameBootstrap.Install, so calls made during start-up are recorded too.
 * Waits between taps matter, because scenes and panels need time to arrive.
 */
using Parkline.Game.Audio;
using Parkline.Game.Bridge;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Game.Flow;
using Parkline.Game.Profile;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Flow;

public sealed class SceneFlowTests
{
    private readonly World world;
    private readonly RecordingHost host = new();

    public SceneFlowTests()
    {
        BridgeWorld.ResetSingletons();
        UIManager.Reset();
        BKMusic.Reset();
        world = TestWorld.Fresh(new WorldOptions { Store = new MemoryKeyValueStore() });
        world.Host.Activity = host;
        GameBootstrap.Install(world, new GameOptions { Language = Parkline.Game.Lang.Language.English });
        world.StepFrames(3);
    }

    private string Scene => world.Scenes.ActiveScene.Name;

    /// <summary>
    /// Parameters of the ReqOperate calls so far, in the order they were sent.
    /// </summary>
    private List<string> Operations => world.Host.Calls.Where(c => c.Method == ClientIde.ReqOperate).Select(c => c.Param).ToList();

    [Fact]
    public void Consent_to_a_level_and_home_through_the_pause_panel_with_time_running_and_one_stamina_spent()
    {
        Tap("VPP/ppView/agreeBtn");
        world.Advance(1.6);
        Assert.Equal(SceneFlow.StartSceneName, Scene);
        Assert.True(world.FindByPath("Canvas/StartPanel")!.ActiveSelf);

        world.Advance(3.6);
        Assert.Equal(SceneFlow.MenuSceneName, Scene);
        // The menu is active but its operation has not been sent yet; "1" follows within the next
        // 1.1 seconds.
        Assert.Empty(Operations);
        world.Advance(1.1);
        Assert.Equal(["1"], Operations);
        Assert.Null(world.FindByPath("Canvas/StartPanel"));

        Tap("Canvas/MainPanel/Form/playBtn");
        world.Advance(0.6);
        Tap("Canvas/LevelPanel/Form/Dialog/Pages/Page1/Level1");
        Assert.Equal(SceneFlow.LoadSceneName, Scene);
        // Stamina drops from 10 to 9 at the tap on the level, while the load scene is still
        // showing.
        Assert.Equal(9, BrawnManager.Instance.Brawns);

        world.Advance(4.0);
        Assert.Equal(SceneFlow.GameSceneName, Scene);
        // A count of one guards against the level being started twice during the load.
        Assert.Equal(1, world.Log.Since(0).Count(l => l.Text == "关卡:1"));
        Assert.False(UIManager.Instance.IsLive<MainPanel>());
        Assert.False(UIManager.Instance.IsLive<LevelPanel>());
        Assert.True(world.FindByPath("Canvas/GamePanel")!.ActiveSelf);
        world.Advance(1.1);
        Assert.Equal(["1", "2"], Operations);

        Tap(Shown("pauseBtn"));
        Assert.Equal(0f, world.Clock.TimeScale);
        // Time scale is 0 here, yet the pause panel must still become ready for a tap on its home
        // button.
        world.Advance(0.6);
        Tap(Shown("homeBtn"));
        Assert.Equal(SceneFlow.LoadHomeSceneName, Scene);
        world.Advance(4.0);

        Assert.Equal(SceneFlow.MenuSceneName, Scene);
        Assert.Equal(1f, world.Clock.TimeScale);
        // Still 9: going home neither gives the stamina back nor takes another.
        Assert.Equal(9, BrawnManager.Instance.Brawns);
        Assert.True(world.FindByPath("Canvas/MainPanel")!.ActiveSelf);
        Assert.Equal("9/10", world.FindByPath("Canvas/MainPanel/Form/BrawnBar/brawns")!.GetComponent<Text>()!.Content);
        Assert.Null(world.FindByPath("Canvas/LoadPanel"));
        Assert.False(UIManager.Instance.IsLive<GamePanel>());
        Assert.False(UIManager.Instance.IsLive<PausePanel>());
    }

    [Fact]
    public void The_hosts_policy_jump_from_a_paused_level_reaches_a_clean_menu_with_time_running()
    {
        Tap("VPP/ppView/agreeBtn");
        world.Advance(6.5);
        Tap("Canvas/MainPanel/Form/playBtn");
        world.Advance(0.6);
        Tap("Canvas/LevelPanel/Form/Dialog/Pages/Page1/Level1");
        world.Advance(5.0);
        Assert.Equal(SceneFlow.GameSceneName, Scene);
        Tap(Shown("pauseBtn"));
        Assert.Equal(0f, world.Clock.TimeScale);

        // The message arrives while the level is paused, so the jump itself has to restore the
        // time scale and drop the level's panels.
        world.Host.Post("OpenPrivacyPolicy", "");
        world.Advance(6.0);
        Assert.Equal(SceneFlow.MenuSceneName, Scene);
        // Escape is pressed in the menu to expose leftovers: a game or pause panel that was still
        // live could react to it and stop time again.
        world.Input.InjectKey(Parkline.Platform.Input.Key.Escape, true);
        world.StepFrames(2);
        world.Input.InjectKey(Parkline.Platform.Input.Key.Escape, false);
        world.Advance(1.0);

        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.False(UIManager.Instance.IsLive<GamePanel>());
        Assert.False(UIManager.Instance.IsLive<PausePanel>());
        Assert.True(world.FindByPath("Canvas/MainPanel")!.ActiveSelf);
    }

    /// <summary>
    /// Searches active objects only and takes the first with that name, so a hidden namesake is
    /// ignored; First throws if none is showing.
    /// </summary>
    private string Shown(string name) =>
        world.AllObjects(includeInactive: false).First(o => o.Name == name).Path;

    /// <summary>
    /// Touches the centre of the object's bounds, with a frame for the press and one for the
    /// release. A missing path throws with the scene's name, which tells a wrong path from a flow
    /// that stopped early.
    /// </summary>
    private void Tap(string path)
    {
        var target = world.FindByPath(path) ?? throw new InvalidOperationException("no object at " + path + " in " + Scene);
        var bounds = target.GetComponent<LayoutRect>()!.ScreenBounds;
        world.Input.InjectTouchDown(0, bounds.Center);
        world.Step(1 / 60.0);
        world.Input.InjectTouchUp(0);
        world.Step(1 / 60.0);
    }
}
