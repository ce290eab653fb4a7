namespace Parkline.Platform.UI;

/// <summary>The lines of a text as placed in its rectangle; rebuilt only when the text or its rectangle changes.</summary>
public sealed class TextLayout
{
    internal List<TextLine> LineList { get; } = [];

    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>The font size used (the text's own, or the best-fit result).</summary>
    public float FontSize { get; internal set; }

    /// <summary>Distance between line tops, in layout units.</summary>
    public float LineHeight { get; internal set; }

    /// <summary>Width of the widest line, in layout units.</summary>
    public float Width { get; internal set; }

    /// <summary>Height of all lines together, in layout units.</summary>
    public float Height => LineList.Count * LineHeight;
}
