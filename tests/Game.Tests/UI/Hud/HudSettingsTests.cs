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
        Assert.True(controller.LevelTime <= frozen - 1f);
        Assert.True(w.Hud.objectiveGroup!.ActiveSelf);
    }
}
