/*
 * Opens the settings from the HUD and follows what happens to game time until they close. Frames
 * keep stepping while the time scale is 0, so the tests can let real seconds pass and compare the
 * countdown before and after. The first test closes the panel by button or by key; the second
 * stacks a logout confirmation on top of it.
 */
using Parkline.Game.UI;
using Parkline.Platform.Input;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The settings opened from the HUD hold the level still until they close.</summary>
public class HudSettingsTests
{
    [Theory]
    [InlineData("closeBtn")]
    [InlineData("Escape")]
    public void The_settings_pause_the_level_and_closing_them_lets_it_run_on(string close)
    {
        var w = new HudWorld(4, 4);
        var controller = w.Scene.Controller;
        w.Tap(w.Hud.settingBtn!);
        var settings = HudWorld.Live<SettingPanel>();
        Assert.NotNull(settings);
        Assert.Equal(0f, w.World.Clock.TimeScale);
        var frozen = controller.LevelTime;
        w.Run(3.0);
        Assert.Equal(frozen, controller.LevelTime);
        Assert.False(w.Hud.objectiveGroup!.ActiveSelf);

        if (close == "Escape")
        {
            // The key is held down for one stepped frame, because the panel can only react to it
            // inside a frame, and is then let go.
            w.World.Input.InjectKey(Key.Escape, true);
            w.World.Step(HudWorld.Frame);
            w.World.Input.InjectKey(Key.Escape, false);
        }
        else
            w.Tap(settings!.closeBtn!);

        Assert.Equal(1f, w.World.Clock.TimeScale);
        w.Run(2.0);
        Assert.Null(HudWorld.Live<SettingPanel>());
        Assert.Null(HudWorld.Live<PausePanel>());
        // LevelTime counts down, so two seconds of frames must take at least one off the frozen
        // value.
        Assert.True(controller.LevelTime <= frozen - 1f);
        Assert.True(w.Hud.objectiveGroup!.ActiveSelf);
    }

    [Fact]
    public void A_confirmation_cancelled_over_the_paused_level_vanishes_at_once_and_goes_when_time_runs()
    {
        var w = new HudWorld(4, 4);
        w.Tap(w.Hud.settingBtn!);
        var settings = HudWorld.Live<SettingPanel>()!;
        w.Tap(settings.logoutBtn!);
        w.Run(1.0);
        var logout = HudWorld.Live<LogoutPanel>()!;

        w.Tap(logout.noBtn!);
        Assert.Equal(0f, logout.canvasGroup!.Alpha);
        w.Run(1.0);
        // The cancelled panel is invisible but still live after a real second, as the time scale
        // is still 0. It goes once closing the settings restores time.
        Assert.True(UIManager.Instance.IsLive<LogoutPanel>());

        w.Tap(settings.closeBtn!);
        w.Run(1.0);
        Assert.False(UIManager.Instance.IsLive<LogoutPanel>());
        Assert.False(UIManager.Instance.IsLive<SettingPanel>());
    }
}
