using Parkline.Platform.Pictures;

namespace Parkline.Platform.UI;

/// <summary>
/// A picture (or a plain colour when there is none) stretched over the layout rectangle, optionally
/// with rounded corners and a partial fill for bars and rings.
/// </summary>
public sealed class Image : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture drawn; none draws a plain rectangle of <see cref="UiGraphic.Color"/>.</summary>
    public Picture? Picture { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>How much is drawn, 0 to 1 (clamped); used when <see cref="FillMethod"/> is not none.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom,
    /// 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills grow clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Radius of rounded corners in layout units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the picture's aspect ratio inside the rectangle when drawing.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the picture's pixel size (layout units); nothing without a picture.</summary>
    public void SetNativeSize()
    {
        if (Picture is null)
            return;
        LayoutRect.SetWidth(Picture.Width);
        LayoutRect.SetHeight(Picture.Height);
    }
}
