/*
 * Takes the window's focus away during a level and checks whether the pause panel appears. Focus
 * injects the new state and runs the world for 0.2 s so that the HUD can react. A pause by button
 * and one by lost focus are told apart by the host's calls, since the button leads to
 * TestADInterstitial and the lost focus does not.
 */
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The window losing its focus during a level.</summary>
public sealed class FocusPauseTests
{
    private readonly HudWorld hud = new(level: 1, levels: 1);

    private void Focus(bool focused)
    {
        hud.World.Input.InjectFocus(focused);
        hud.Run(0.2);
    }

    [Fact]
    public void Losing_focus_while_driving_pauses_without_the_pause_interstitial_and_the_player_resumes()
    {
        hud.Run(1);
        Focus(false);

        Assert.NotNull(HudWorld.Live<PausePanel>());
        Assert.Equal(0f, hud.World.Clock.TimeScale);
        Assert.DoesNotContain("TestADInterstitial", hud.Ui.Host.Calls.Select(c => c.Method));
        // Regaining the focus leaves the panel up; the level goes on when resume is tapped.
        Focus(true);
        Assert.NotNull(HudWorld.Live<PausePanel>());

        hud.Tap(HudWorld.Live<PausePanel>()!.resumeBtn!);
        hud.Run(1);
        Assert.Null(HudWorld.Live<PausePanel>());
        hud.Tap(hud.Hud.pauseBtn!);
        hud.Run(0.5);
        Assert.Contains("TestADInterstitial", hud.Ui.Host.Calls.Select(c => c.Method));
    }

    [Fact]
    public void Losing_focus_with_a_panel_up_or_after_the_level_ended_changes_nothing()
    {
        hud.Tap(hud.Hud.settingBtn!);
        hud.Run(0.5);
        // Copied with ToList, so the later comparison is against the panels as they were before
        // the focus went.
        var shown = UIManager.Instance.LiveNames.ToList();
        Focus(false);
        Assert.Equal(shown, UIManager.Instance.LiveNames.ToList());
        Assert.Null(HudWorld.Live<PausePanel>());

        var won = new HudWorld(level: 1, levels: 1);
        won.Win();
        won.World.Input.InjectFocus(false);
        won.Run(0.5);
        Assert.Null(HudWorld.Live<PausePanel>());
    }
}
