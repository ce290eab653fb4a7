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

    /// <summary>
    /// The part drawn by a horizontal or vertical fill, as fractions of the rectangle from its
    /// top-left corner, Y down (use the same fractions of the picture); the whole for other methods.
    /// </summary>
    public Rect FillBand => FillMethod switch
    {
        ImageFillMethod.Horizontal when FillOrigin == 1 => new Rect(1f - fillAmount, 0f, fillAmount, 1f),
        ImageFillMethod.Horizontal => new Rect(0f, 0f, fillAmount, 1f),
        ImageFillMethod.Vertical when FillOrigin == 1 => new Rect(0f, 0f, 1f, fillAmount),
        ImageFillMethod.Vertical => new Rect(0f, 1f - fillAmount, 1f, fillAmount),
        _ => new Rect(0f, 0f, 1f, 1f),
    };

    /// <summary>
    /// The pie drawn by a radial fill: its start, in degrees clockwise on the screen from straight up
    /// (bottom 180, right 90, top 0, left 270), and its signed sweep (positive clockwise).
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep
    {
        get
        {
            var start = (FillOrigin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
            var sweep = fillAmount * 360f;
            return (start, FillClockwise ? sweep : -sweep);
        }
    }

    /// <summary>Sizes the rectangle to the picture's pixel size (layout units); nothing without a picture.</summary>
    public void SetNativeSize()
    {
        if (Picture is null)
            return;
        LayoutRect.SetWidth(Picture.Width);
        LayoutRect.SetHeight(Picture.Height);
    }
}
