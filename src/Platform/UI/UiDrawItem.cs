using System.Numerics;

namespace Parkline.Platform.UI;

/// <summary>
/// One graphic to draw, in drawing order (later items on top). Screen values are pixels with the
/// origin at the top-left corner and Y down. To draw the unrotated rectangle of <see cref="Size"/>
/// turned by <see cref="Rotation"/> about <see cref="Pivot"/>: its top-left corner sits
/// <see cref="Origin"/> up-left of the pivot before turning (as a destination rectangle at the pivot
/// with that origin offset, the way sprite-drawing calls take it).
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(UiGraphic graphic, LayoutRect rect, Canvas? canvas, in Matrix3x2 m, Color color, float opacity, Rect clip, bool clipped, bool takesRays)
    {
        Graphic = graphic;
        LayoutRect = rect;
        Canvas = canvas;
        LocalToScreen = m;
        Color = color;
        Opacity = opacity;
        Clip = clip;
        HasClip = clipped;
        TakesRays = takesRays;
        var r = rect.Rect;
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        PixelScale = new Vector2(sx, sy);
        Size = new Vector2(r.Width * sx, r.Height * sy);
        Pivot = m.Translation;
        Origin = new Vector2(-r.X * sx, r.YMax * sy);
        Rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        Bounds = rect.ScreenBounds;
    }

    /// <summary>The image or text to draw (test with <c>is Image</c> / <c>is Text</c>).</summary>
    public UiGraphic Graphic { get; }

    public LayoutRect LayoutRect { get; }

    /// <summary>The root canvas the item belongs to.</summary>
    public Canvas? Canvas { get; }

    /// <summary>Maps the element's layout space (relative to its pivot, layout units, Y up) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The graphic's colour with the button tint and the groups' opacity applied.</summary>
    public Color Color { get; }

    /// <summary>Product of the enclosing groups' alphas (already in <see cref="Color"/>'s alpha).</summary>
    public float Opacity { get; }

    /// <summary>Screen rectangle the item must be clipped to, when <see cref="HasClip"/>.</summary>
    public Rect Clip { get; }

    public bool HasClip { get; }

    /// <summary>Whether ray casts can hit this item (target flag set and no group lets rays through).</summary>
    public bool TakesRays { get; }

    /// <summary>Screen pixels per layout unit along the element's own X and Y (canvas scale times every transform scale); a text's font size on screen is its size times Y.</summary>
    public Vector2 PixelScale { get; }

    /// <summary>Width and height on screen in pixels, after every scale.</summary>
    public Vector2 Size { get; }

    /// <summary>The pivot on screen.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Offset from the unrotated rectangle's top-left corner to the pivot, in pixels.</summary>
    public Vector2 Origin { get; }

    /// <summary>Turn in degrees, clockwise as seen on the screen.</summary>
    public float Rotation { get; }

    /// <summary>Axis-aligned screen bounds of the (possibly turned) rectangle.</summary>
    public Rect Bounds { get; }

    /// <summary>
    /// Maps a point given from the rectangle's top-left corner, in layout units with Y down (as
    /// <see cref="TextLine"/> places lines), to the screen, turned and scaled with the element.
    /// </summary>
    public Vector2 FromTopLeft(Vector2 offset)
    {
        var r = LayoutRect.Rect;
        return Vector2.Transform(new Vector2(r.X + offset.X, r.YMax - offset.Y), LocalToScreen);
    }

    /// <summary>Fully transparent items are listed (they still catch rays) but need no drawing.</summary>
    public bool IsVisible => Color.A > 0f && Size.X > 0f && Size.Y > 0f && (!HasClip || (Clip.Width > 0f && Clip.Height > 0f));
}
