namespace Parkline.Platform.UI;

/// <summary>
/// A string drawn inside the layout rectangle: size, colour, alignment, line breaks ("\n") and
/// optional wrapping at the rectangle's width, and an optional best fit that shrinks the size
/// until the text fits.
/// </summary>
public sealed partial class Text : UiGraphic
{
    private string content = "";
    private float fontSize = 32f;
    private TextAlignment alignment = TextAlignment.UpperLeft;
    private bool wrap = true;
    private float lineSpacing = 1f;
    private bool bestFit;
    private float bestFitMinSize = 10f;
    private float bestFitMaxSize = 40f;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f, 1f);

    /// <summary>The string shown; null reads as empty.</summary>
    public string Content
    {
        get => content;
        set => Set(ref content, value ?? "");
    }

    /// <summary>Font size in layout units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1f, value));
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Breaks lines at the rectangle's width (true) or lets them run past it (false).</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Off unless set: shrink from <see cref="BestFitMaxSize"/> down to <see cref="BestFitMinSize"/> until the text fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float BestFitMinSize
    {
        get => bestFitMinSize;
        set => Set(ref bestFitMinSize, Math.Max(1f, value));
    }

    public float BestFitMaxSize
    {
        get => bestFitMaxSize;
        set => Set(ref bestFitMaxSize, Math.Max(1f, value));
    }

    public override string ToString() => Name + ": " + content;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
    }
}
