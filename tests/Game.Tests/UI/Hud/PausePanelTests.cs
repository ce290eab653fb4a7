/*
 * Opens the pause panel from the HUD and leaves it by resume, restart or home. The first test
 * compares countdown, car position and throttle across five real seconds of pause, then checks
 * that time moves on. The second checks that both ways out of the level restore the time scale,
 * and what they cost.
 */
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The pause panel opened from the HUD: time stands still until resume.</summary>
public class PausePanelTests
{
    [Fact]
    public void Pausing_freezes_the_countdown_and_resuming_lets_it_run_again()
    {
        var w = new HudWorld(4, 4);
        var controller = w.Scene.Controller;
        w.Tap(w.Hud.pauseBtn!);
        var pause = HudWorld.Live<PausePanel>();
        Assert.NotNull(pause);
        Assert.Equal(0f, w.World.Clock.TimeScale);
        Assert.Contains("TestADInterstitial", w.Ui.Host.Calls.Select(c => c.Method));

        var frozen = controller.LevelTime;
        var carAt = w.Scene.Car.Transform.Position;
        // Finger 5 stays on the accelerator through the whole pause, so a pedal that still took
        // input would show in throttleInput or in the car's position.
        w.World.Input.InjectTouchDown(5, w.Centre(w.Hud.accelBtn!.SceneObject));
        w.Run(5.0);
        Assert.Equal(frozen, controller.LevelTime);
        Assert.Equal(carAt, w.Scene.Car.Transform.Position);
        Assert.Equal(0f, w.Inputs.throttleInput);
        // The finger is lifted and a frame is run before resuming, so the held pedal does not
        // carry over into the running level.
        w.World.Input.InjectTouchUp(5);
        w.World.Step(HudWorld.Frame);

        // The pause dialog's show animation runs on real time, so its buttons are pressable now.
        w.Tap(pause!.resumeBtn!);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.Contains("108", w.Ui.HostCalls("ADShowNative"));
        w.Run(2.0);
        Assert.Null(HudWorld.Live<PausePanel>());
        Assert.True(controller.LevelTime <= frozen - 1f);
    }

    [Theory]
    [InlineData("restart", "LoadScene")]
    [InlineData("home", "LoadHomeScene")]
    public void Restart_and_home_leave_the_level_running_time(string which, string scene)
    {
        var w = new HudWorld(6, 6, brawns: 4);
        w.Tap(w.Hud.pauseBtn!);
        var pause = HudWorld.Live<PausePanel>()!;
        w.Tap(which == "restart" ? pause.restartBtn! : pause.homeBtn!);

        Assert.Equal(scene, w.SceneName);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        // Restart takes one of the 4 stamina points and leaves 3, while home takes none; the level
        // id stays 6 either way.
        Assert.Equal(which == "restart" ? 3 : 4, HudWorld.Profile.Brawns);
        Assert.Equal(6, HudWorld.Profile.tempLevelId);
    }
}
