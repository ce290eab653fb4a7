using Parkline.Platform.UI;

namespace Parkline.Platform.Tweens;

public sealed partial class TweenEngine
{
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.Lerp(a, b, t);

    /// <summary>Tweens a colour from the getter's value at the start to <paramref name="end"/> (no overshoot past either end).</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Track(new PropertyTween<Color>(this, getter, setter, end, duration, LerpColor));

    /// <summary>Fades a group's opacity to <paramref name="end"/>; stops silently once the group is destroyed.</summary>
    public Tween Fade(GroupOpacity group, float end, float duration) =>
        Fade(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    /// <summary>Fades the alpha of an image's or a text's colour to <paramref name="end"/>, keeping its other channels.</summary>
    public Tween Fade(UiGraphic graphic, float end, float duration) =>
        Fade(() => graphic.Color.A, graphic.SetAlpha, end, duration).SetTarget(graphic);

    /// <summary>Tweens an image's or a text's colour, alpha included, to <paramref name="end"/>.</summary>
    public Tween ColorTo(UiGraphic graphic, Color end, float duration) =>
        To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Moves a slider's value to <paramref name="end"/> (0 to 1), running its change listeners as it goes.</summary>
    public Tween SliderValue(Slider slider, float end, float duration) =>
        Fade(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);
}
