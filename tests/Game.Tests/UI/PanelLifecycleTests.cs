/*
 * Follows a small test panel through UIManager: created, shown, hidden, faded out and destroyed.
 * The manager keeps one live instance per panel name, and the tests check when that instance is
 * reused and when a new one takes its place. Several tests set TimeScale to 0 to tell motions that
 * run on real time from steps that wait for game time. Others cover the pulsing buttons, answers
 * from the host, and a missing template or canvas.
 */
using System.Numerics;
using Parkline.Game.UI;
using Parkline.Game.UI.Templates;

namespace Parkline.Game.Tests.UI;

public sealed class PanelLifecycleTests
{
    private readonly UiWorld ui = new();

    /// <summary>
    /// The manager builds panels from registered templates, so TestPanel has to be known before a
    /// test asks for it.
    /// </summary>
    public PanelLifecycleTests() => TestPanel.Register(ui.World);

    [Fact]
    public void Showing_a_live_panel_again_brings_the_same_instance_to_the_front_and_replays_its_show()
    {
        var first = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(0.5);
        // A first show does not write this line. It is logged when the manager already holds the
        // panel, which is why the second show brings the count to 1.
        Assert.Equal(0, ui.CountLog("显示"));

        var again = UiWorld.Manager.ShowPanel<TestPanel>();

        Assert.Same(first, again);
        Assert.Equal(1, ui.CountLog("显示"));
        var canvas = UiWorld.Manager.CanvasTrans!;
        // The last child is drawn over its siblings, so being last means being in front.
        Assert.Equal(first.Transform, canvas.GetChild(canvas.ChildCount - 1));
        Assert.Single(canvas.Children, c => c.SceneObject.Name == nameof(TestPanel));
        // Replaying the show starts the fade again from alpha 0, while InitCount stays at 1
        // because setup is not repeated.
        Assert.Equal(0f, first.panelCanvasGroup!.Alpha);
        ui.World.Advance(0.4);
        Assert.Equal(1f, first.panelCanvasGroup.Alpha, 3);
        Assert.Equal(1, first.InitCount);
    }

    [Fact]
    public void A_panel_got_before_it_is_shown_stays_hidden_until_shown_then_sets_up_once()
    {
        // GetPanel creates and registers the panel but leaves it inactive, so three frames pass
        // without its setup running. The later ShowPanel must activate this same instance.
        var got = UiWorld.Manager.GetPanel<TestPanel>()!;
        ui.World.StepFrames(3);
        Assert.False(got.SceneObject.ActiveSelf);
        Assert.Equal(0, got.InitCount);

        var shown = UiWorld.Manager.ShowPanel<TestPanel>();
        Assert.Same(got, shown);
        Assert.Equal(1, ui.CountLog("显示"));
        ui.World.StepFrames(3);

        Assert.True(got.SceneObject.ActiveSelf);
        Assert.Equal(1, got.InitCount);
    }

    [Fact]
    public void A_hidden_panel_is_still_returned_while_it_fades_then_destroyed_once_and_replaced()
    {
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(0.5);

        UiWorld.Manager.HidePanel<TestPanel>();
        // The second hide comes while the first is under way and must not lead to a second
        // removal; the deletion log is counted once below.
        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.2);
        // At 0.2 seconds the panel is still fading and still registered, so callers get the
        // closing instance. After 0.7 seconds in all, a new one is built, inactive again.
        Assert.Same(panel, UiWorld.Manager.GetPanel<TestPanel>());
        ui.World.Advance(0.5);

        Assert.Equal(1, ui.CountLog("删除面板"));
        Assert.True(panel.IsDestroyed);
        var fresh = UiWorld.Manager.GetPanel<TestPanel>()!;
        Assert.NotSame(panel, fresh);
        Assert.False(fresh.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Removal may not depend on the panel having been active or set up: InitCount is still 0 when
    /// it is destroyed.
    /// </summary>
    [Fact]
    public void A_panel_got_hidden_and_never_shown_still_fades_out_and_is_removed()
    {
        var panel = UiWorld.Manager.GetPanel<TestPanel>()!;

        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.6);

        Assert.True(panel.IsDestroyed);
        Assert.False(UiWorld.Manager.IsLive<TestPanel>());
        Assert.Equal(0, panel.InitCount);
        Assert.Equal(1, ui.CountLog("删除面板"));
    }

    [Fact]
    public void Showing_a_panel_during_its_fade_out_keeps_it_alive_and_shown()
    {
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(0.5);
        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.25);

        // Showing in mid-fade has to cancel the pending removal. The full second that follows
        // passes the moment when the panel would have been destroyed.
        Assert.Same(panel, UiWorld.Manager.ShowPanel<TestPanel>());
        ui.World.Advance(1.0);

        Assert.False(panel.IsDestroyed);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(UiWorld.Manager.IsLive<TestPanel>());
        Assert.Equal(1f, panel.panelCanvasGroup!.Alpha, 3);
        // Hiding shrinks the form to zero scale, so the new show has to bring it back to full
        // size, or a live panel would stay invisible.
        Assert.Equal(Vector3.One, panel.formTransForm!.Transform.LocalScale);
        Assert.Equal(0, ui.CountLog("删除面板"));
    }

    [Fact]
    public void A_panel_hidden_while_time_is_frozen_slides_away_at_once_but_goes_only_once_time_runs()
    {
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(0.5);
        ui.World.Clock.TimeScale = 0f;

        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(2.0);

        var form = panel.formTransForm!.Transform;
        // The slide to -1100 and the shrink to zero finish with game time stopped, so they use
        // real time. The removal waits for game time, leaving the panel active and live until the
        // clock runs again.
        Assert.Equal(-1100f, form.LocalPosition.Y, 1);
        Assert.Equal(Vector3.Zero, form.LocalScale);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(UiWorld.Manager.IsLive<TestPanel>());

        ui.World.Clock.TimeScale = 1f;
        ui.World.Advance(0.55);
        Assert.False(UiWorld.Manager.IsLive<TestPanel>());
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Buttons_popped_in_during_a_pause_wait_for_time_then_pulse_even_when_paused_again()
    {
        // Registers the template again with pop-in turned on, replacing the plain one from the
        // constructor.
        TestPanel.Register(ui.World, popIn: true);
        ui.World.Clock.TimeScale = 0f;
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(1.0);
        var button = panel.Button("aBtn");
        // The button stays at zero scale because its pop-in waits for game time; the pulse
        // component is expected once the pop has played.
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);

        ui.World.Clock.TimeScale = 1f;
        ui.World.Advance(0.6);
        Assert.NotNull(button.GetComponent<ButtonAnime>());

        ui.World.Clock.TimeScale = 0f;
        var seen = new List<float>();
        // Samples half a second at 60 frames per second with time frozen. A peak of about 1.15, a
        // low of about 1 and a swing above 0.05 show a pulse that runs on real time.
        for (var i = 0; i < 30; i++)
        {
            ui.World.Step(1 / 60.0);
            seen.Add(button.Transform.LocalScale.X);
        }

        Assert.InRange(seen.Max(), 1.1f, 1.151f);
        Assert.True(seen.Min() >= 0.999f);
        Assert.True(seen.Max() - seen.Min() > 0.05f);
    }

    [Fact]
    public void Pressing_a_pulsing_button_holds_every_pulse_until_the_finger_lifts()
    {
        TestPanel.Register(ui.World, popIn: true);
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.World.Advance(1.0);
        var a = panel.Button("aBtn");
        var b = panel.Button("bBtn");

        ui.World.Input.InjectTouchDown(0, UiWorld.Centre(a));
        ui.World.Step(1 / 60.0);
        // Button b may be caught at any point of its pulse, so its scale is recorded and compared
        // instead of being given a fixed value. The pressed button a must settle at 1.
        var held = b.Transform.LocalScale;
        ui.World.Advance(0.4);
        Assert.Equal(held, b.Transform.LocalScale);
        Assert.Equal(1f, a.Transform.LocalScale.X, 2);

        ui.World.Input.InjectTouchUp(0);
        ui.World.Advance(0.1);
        Assert.NotEqual(held, b.Transform.LocalScale);

        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.6);
        Assert.True(panel.IsDestroyed);
        // The pulses share one tween id, so this finds any that outlived the destroyed panel.
        Assert.False(ui.World.Tweens.IsTweening(ButtonAnime.TweenId));
    }

    [Fact]
    public void The_safe_inset_from_the_host_narrows_the_form_and_a_late_answer_to_a_destroyed_panel_is_ignored()
    {
        var panel = UiWorld.Manager.ShowPanel<TestPanel>()!;
        ui.Send("callChannel", "{\"safeSize\":64}");
        Assert.Equal(64, panel.width);
        // An inset of 64 moves the left edge by +64 and the right edge by -64, making the form 128
        // narrower in total.
        Assert.Equal(new Vector2(64f, 0f), panel.formTransForm!.OffsetMin);
        Assert.Equal(new Vector2(-64f, 0f), panel.formTransForm.OffsetMax);

        UiWorld.Manager.ShowPanel<TestPanel>();
        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.6);
        var second = UiWorld.Manager.ShowPanel<TestPanel>()!;
        UiWorld.Manager.HidePanel<TestPanel>();
        ui.World.Advance(0.6);
        // Errors may already be in the log, so the number is taken first and must be unchanged
        // after the late answers.
        var errors = ui.World.Log.Since(0).Count(l => l.Level == Platform.Logging.LogLevel.Error);

        ui.Send("callChannel", "{\"safeSize\":0}");
        ui.Send("callChannel", "{\"safeSize\":0}");

        Assert.True(second.IsDestroyed);
        Assert.Equal(errors, ui.World.Log.Since(0).Count(l => l.Level == Platform.Logging.LogLevel.Error));
    }

    [Fact]
    public void A_panel_without_a_template_logs_an_error_and_registers_nothing()
    {
        Assert.Null(UiWorld.Manager.ShowPanel("NoSuchPanel"));
        Assert.Equal(1, ui.CountLog("UI/NoSuchPanel"));
        Assert.DoesNotContain("NoSuchPanel", UiWorld.Manager.LiveNames);
        // There is no assertion after this call: it passes by not throwing for a name that was
        // never registered.
        UiWorld.Manager.HidePanel("NoSuchPanel");
    }

    [Fact]
    public void A_manager_that_found_no_canvas_looks_again_when_a_panel_is_shown()
    {
        var world = TestWorld.Fresh();
        // This read must come before the templates are registered, so that the manager's first
        // search for the canvas fails and the retry in ShowPanel is what gets tested.
        Assert.Null(UIManager.Instance.CanvasTrans);
        Assert.True(world.Log.Contains("没有找到 UI 根画布模板: UI/Canvas"));

        UiTemplates.Register(world);
        TestPanel.Register(world);
        var panel = UIManager.Instance.ShowPanel<TestPanel>()!;

        Assert.NotNull(UIManager.Instance.CanvasTrans);
        Assert.Same(UIManager.Instance.CanvasTrans, panel.Transform.Parent);
    }
}
