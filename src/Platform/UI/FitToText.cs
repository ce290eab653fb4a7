using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// Keeps a layout rectangle as tall (and optionally as wide) as a text needs, so a long text inside
/// a scroll view scrolls over its whole length. Runs after every frame's callbacks.
/// </summary>
public sealed class FitToText : Component
{
    private int fittedVersion = -1;
    private float fittedWidth = -1f;
    private float padding;

    /// <summary>The text measured; the one on this object unless set.</summary>
    public Text? Text { get; set; }

    /// <summary>Room added below the text, in layout units.</summary>
    public float Padding
    {
        get => padding;
        set { padding = value; fittedVersion = -1; }
    }

    /// <summary>Also set the width to the text's unwrapped width.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Sizes the rectangle now (nothing to do while the text and its width stay the same).</summary>
    public void Fit()
    {
        var text = Text ?? GetComponent<Text>();
        var rect = GetComponent<LayoutRect>();
        if (text is null || rect is null || text.IsDestroyed)
            return;
        var version = text.Version;
        var changed = version != fittedVersion;
        if (FitWidth && changed)
            rect.SetWidth(text.PreferredWidth());
        var width = text.LayoutRect.Size.X;
        if (!changed && width == fittedWidth)
            return;
        fittedVersion = version;
        fittedWidth = width;
        var height = text.PreferredHeight(width) + padding;
        if (Math.Abs(rect.Size.Y - height) > 0.01f)
            rect.SetHeight(height);
    }

    protected internal override void OnFirstFrame() => Fit();

    protected internal override void OnLateFrame() => Fit();
}
