/*
 * Plays the developer reset through a fully installed game: consent, menu, the R key, then consent
 * and menu again with the counters checked on screen. The constructor clears the bridge
 * singletons, UIManager and BKMusic before it creates the world, because they are static and would
 * carry state over from an earlier test. Progress is made only by simulated input and advanced
 * time.
 */
using Parkline.Game.Audio;
using Parkline.Game.Flow;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Flow;

/// <summary>The developer reset in the running game: it starts again from the cleared store.</summary>
public sealed class DevResetFlowTests
{
    private const string Menu = "Canvas/MainPanel/Form/";
    private readonly World world;
    private readonly ScriptedInputDevice keys = new();

    public DevResetFlowTests()
    {
        BridgeWorld.ResetSingletons();
        UIManager.Reset();
        BKMusic.Reset();
        var store = new MemoryKeyValueStore();
        // The store is seeded so the reset has something to clear; with no saved coins, the "0"
        // read at the end would prove nothing.
        store.SetInt("FirstTestValue", 1);
        store.SetInt("TestCoins", 500);
        store.SetInt("TestLevels", 5);
        store.SetInt("TestBrawns", 3);
        world = TestWorld.Fresh(new WorldOptions { Store = store });
        world.Input.Device = keys;
        world.Host.Activity = new RecordingHost();
        GameBootstrap.Install(world, new GameOptions { Language = Parkline.Game.Lang.Language.English, Dev = true });
        world.StepFrames(3);
    }

    private string Text(string path) => world.FindByPath(path)!.GetComponent<Text>()!.Content;

    [Fact]
    public void R_in_the_menu_starts_again_from_consent_with_fresh_counters_and_only_level_one_open()
    {
        ToMenu();
        Assert.Equal("500", Text(Menu + "CoinBar/coins"));

        // The key is held for two frames and released for two, so the press is seen and does not
        // stay down in the restarted game.
        keys.KeyDown(Key.R);
        world.StepFrames(2);
        keys.KeyUp(Key.R);
        world.StepFrames(2);
        Assert.Equal("Consent", world.Scenes.ActiveScene.Name);
        world.Advance(1.0);
        // UIManager outlives the scene change, so it must not still hold the menu panel from
        // before the reset.
        Assert.False(UIManager.Instance.IsLive<MainPanel>());
        ToMenu();

        Assert.Equal("0", Text(Menu + "CoinBar/coins"));
        Assert.Equal("10/10", Text(Menu + "BrawnBar/brawns"));
        Tap(Menu + "playBtn");
        world.Advance(0.6);
        var levels = Enumerable.Range(1, 3).Select(n => world.FindByPath("Canvas/LevelPanel/Form/Dialog/Pages/Page1/Level" + n)!.GetComponent<Button>()!.Interactable);
        Assert.Equal([true, false, false], levels);
        Assert.Equal(1f, world.Clock.TimeScale);
    }

    /// <summary>
    /// Works only from the consent scene. The 6.5 seconds cover the start scene on the way to the
    /// menu.
    /// </summary>
    private void ToMenu()
    {
        Tap("VPP/ppView/agreeBtn");
        world.Advance(6.5);
        Assert.Equal(SceneFlow.MenuSceneName, world.Scenes.ActiveScene.Name);
    }

    private void Tap(string path)
    {
        var bounds = (world.FindByPath(path) ?? throw new InvalidOperationException("no " + path)).GetComponent<LayoutRect>()!.ScreenBounds;
        world.Input.InjectTouchDown(0, bounds.Center);
        world.Step(1 / 60.0);
        world.Input.InjectTouchUp(0);
        world.Step(1 / 60.0);
    }
}
