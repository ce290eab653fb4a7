/*
 * Covers the tweens that drive UI components: group opacity, image and text colours, and slider
 * values. Components are attached to scene objects in a bare World, tweened through world.Tweens,
 * and read back after Advance has moved the time. The tests also cover pausing and what becomes of
 * a tween whose component is destroyed.
 */
using Parkline.Platform.Runtime;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.Tweens;

public class UiTweenTests
{
    private readonly World world = new();

    [Fact]
    public void Group_fades_run_on_real_time_while_the_game_is_paused()
    {
        var root = world.CreateObject("panel");
        var panelGroup = root.AddComponent<GroupOpacity>();
        var group = world.CreateObject("body", root.Transform).AddComponent<GroupOpacity>();
        panelGroup.Alpha = 0;
        group.Alpha = 0;
        // With the clock stopped, the fades can move only because both are marked unscaled.
        world.Clock.TimeScale = 0;
        world.Tweens.Fade(group, 1f, 0.3f).SetUnscaled();
        world.Tweens.Fade(panelGroup, 1f, 0.3f).SetUnscaled();
        world.Advance(0.15);
        // 0.15 s of 0.3 s is t = 0.5. No ease was set, so the engine's default applies, and a fade
        // from 0 to 1 equals the eased value itself.
        Assert.Equal(Easing.Evaluate(TweenEngine.DefaultEase, 0.5f), group.Alpha, 3);
        world.Advance(0.15);
        Assert.Equal((1f, 1f), (group.Alpha, panelGroup.Alpha));
    }

    [Fact]
    public void Image_fade_changes_only_the_alpha_and_colour_tween_reaches_the_colour()
    {
        var img = world.CreateObject("bg").AddComponent<Image>();
        img.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        var text = world.CreateObject("caption").AddComponent<Text>();
        text.Color = Color.Black;
        world.Tweens.Fade(img, 1f, 1f).SetEase(Ease.OutCirc);
        world.Tweens.ColorTo(text, Color.White.WithAlpha(0.5f), 1f).SetEase(Ease.Linear);
        world.Advance(0.5);
        Assert.Equal(Easing.Evaluate(Ease.OutCirc, 0.5f), img.Color.A, 3);
        // Compared without tolerance, since a fade must leave red, green and blue exactly as they
        // were.
        Assert.Equal((0.2f, 0.4f, 0.6f), (img.Color.R, img.Color.G, img.Color.B));
        Assert.Equal(0.5f, text.Color.R, 3);
        // Black starts with alpha 1 and the target has 0.5, so halfway it is 0.75.
        Assert.Equal(0.75f, text.Color.A, 3);
        world.Advance(0.5);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), img.Color);
        Assert.Equal(Color.White.WithAlpha(0.5f), text.Color);
    }

    [Fact]
    public void Slider_value_tween_runs_its_listeners_and_a_removed_component_stops_its_tween()
    {
        var bar = world.CreateObject("bar");
        var slider = bar.AddComponent<Slider>();
        var heard = 0;
        slider.ValueChanged.AddListener(_ => heard++);
        var fill = world.Tweens.SliderValue(slider, 0.6f, 1f);
        world.Advance(1.0);
        Assert.Equal(0.6f, slider.Value, 4);
        // A loose lower bound: the listener must hear the steps along the way, not just the final
        // value.
        Assert.True(heard > 30);

        var group = bar.AddComponent<GroupOpacity>();
        var fade = world.Tweens.Fade(group, 0f, 1f);
        world.Advance(0.2);
        // Only the component goes, a fifth of the way into its fade; its object stays. The fade
        // must end as Killed, with alpha stopped above 0, while the finished slider tween keeps
        // its Completed state.
        world.Destroy(group);
        world.Advance(1.0);
        Assert.Equal(TweenState.Completed, fill.State);
        Assert.Equal(TweenState.Killed, fade.State);
        Assert.True(group.Alpha > 0f);
    }
}
