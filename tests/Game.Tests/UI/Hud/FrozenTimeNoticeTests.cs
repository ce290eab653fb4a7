/*
 * Follows one reward from its request to its collection while the level is paused. The pack's
 * video is requested and the pause button tapped before the answer arrives, so the notice has to
 * appear and accept a tap at time scale 0. Resuming sets the scale back to 1, after which both
 * panels go and the level clock moves again.
 */
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The reward notice and panels on their way out while the game stands still behind the pause panel.</summary>
public class FrozenTimeNoticeTests
{
    [Fact]
    public void A_late_pack_notice_behind_the_pause_panel_is_taken_and_resume_lets_the_level_run_on()
    {
        var w = new HudWorld(4, 4);
        UIManager.Instance.GetPanel<PackPanel>()!.GetPackReward();
        w.Tap(w.Hud.pauseBtn!);
        Assert.Equal(0f, w.World.Clock.TimeScale);

        w.Ui.AnswerVideo(completed: true);
        w.Run(1.0);
        var tips = HudWorld.Live<TipsPanel>();
        Assert.NotNull(tips);
        // The button has reached its full size although game time stands still.
        Assert.True(tips!.getBtn!.Transform.LocalScale.X >= 1f);

        w.Tap(tips.getBtn);
        Assert.Equal(0f, w.World.Clock.TimeScale);
        var frozen = w.Scene.Controller.LevelTime;
        w.Tap(HudWorld.Live<PausePanel>()!.resumeBtn!);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        w.Run(2.0);
        Assert.Null(HudWorld.Live<TipsPanel>());
        Assert.Null(HudWorld.Live<PausePanel>());
        // LevelTime counts down, so a level that runs on shows a smaller value; of the 2 s run, at
        // least 1 must have come off.
        Assert.True(w.Scene.Controller.LevelTime <= frozen - 1f);
    }
}
