using System.Globalization;
using Parkline.Platform.Scenes;
using Parkline.Platform.Tweens;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// A counter text that counts up to a higher value on real time instead of jumping to it; a first
/// value, a lower one (spending) and a gain of one (a stamina refill) are shown at once.
/// </summary>
public sealed class CountUp : Component
{
    /// <summary>Seconds a count-up takes.</summary>
    public const float Seconds = 0.6f;

    public Text? text;

    /// <summary>How a value reads (a plain number unless set).</summary>
    public Func<int, string> format = v => v.ToString(CultureInfo.InvariantCulture);

    private bool any;
    private int shown;
    private Tween? running;

    /// <summary>The value the text shows or is counting towards.</summary>
    public int Target { get; private set; }

    /// <summary>True while the text is still counting.</summary>
    public bool Counting => running is { IsActive: true };

    public void Show(int value)
    {
        Target = value;
        if (text is null)
            return;
        running?.Kill();
        running = null;
        if (!any || value <= shown + 1)
        {
            Set(value);
            return;
        }

        running = World.Tweens.Counter(shown, value, Seconds, Set).SetEase(Ease.OutQuad).SetUnscaled().SetTarget(SceneObject);
    }

    private void Set(int value)
    {
        any = true;
        shown = value;
        text!.Content = format(value);
    }
}
