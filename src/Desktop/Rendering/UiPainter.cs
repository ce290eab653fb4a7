/*
 * Walks the world's UI draw list once a frame and paints each visible item over the ones before
 * it. For each item Draw first sets the clip, then DrawItem sets up any rotation and hands over to
 * DrawImage or DrawText. The scissor state is carried from item to item, so neighbours with the
 * same clip share one scissor region, and it is closed after the last item.
 */
using System.Numerics;
using Parkline.Desktop.Fonts;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;
using Image = Parkline.Platform.UI.Image;
using RColor = Raylib_cs.Color;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Draws the UI draw list in order (later items on top): solid and rounded panels, pictures,
/// horizontal, vertical and radial fills, and text, each turned about its pivot, tinted by its
/// effective colour and clipped to its scroll area.
/// </summary>
public sealed partial class UiPainter
{
    private readonly FontLibrary fonts;
    private readonly PictureTextures textures;
    private readonly SmoothCorners corners;
    /// <summary>
    /// Scratch points for radial fills, kept between calls to spare an allocation per image.
    /// </summary>
    private readonly List<Vector2> fan = [];
    /// <summary>
    /// Only meaningful while clipping is true; EndClip leaves the old value behind.
    /// </summary>
    private Rect currentClip;
    private bool clipping;

    public UiPainter(FontLibrary fonts, PictureTextures textures, SmoothCorners corners)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.corners = corners;
    }

    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    public void Draw(World world)
    {
        var items = world.Ui.BuildDrawList();
        ItemsDrawn = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsVisible)
                continue;
            SetClip(item);
            DrawItem(item, world.Ui.TextMeasurer);
            ItemsDrawn++;
        }

        // Without this the last item's scissor would also cut whatever is drawn after the UI.
        EndClip();
    }

    private void DrawItem(in UiDrawItem item, ITextMeasurer measurer)
    {
        var turned = MathF.Abs(item.Rotation) > 0.01f;
        var topLeft = item.Pivot - item.Origin;
        if (turned)
        {
            // Moving to the pivot and then rotating makes the pivot the fixed point, so the corner
            // is given relative to it. With pivot (300, 200) and origin (50, 20) it is (-50, -20)
            // here, against (250, 180) for an unturned item. The push must be matched by the pop
            // below, or later items would turn too.
            Rlgl.PushMatrix();
            Rlgl.Translatef(item.Pivot.X, item.Pivot.Y, 0f);
            Rlgl.Rotatef(item.Rotation, 0f, 0f, 1f);
            topLeft = -item.Origin;
        }

        var area = new Rectangle(topLeft.X, topLeft.Y, item.Size.X, item.Size.Y);
        var color = ToRaylib(item.Color);
        if (item.Graphic is Image image)
            DrawImage(image, item, area, color);
        else if (item.Graphic is Text text)
            DrawText(text, item, area, color, measurer);
        if (turned)
            Rlgl.PopMatrix();
    }

    private void DrawText(Text text, in UiDrawItem item, Rectangle area, RColor color, ITextMeasurer measurer)
    {
        var rect = item.LayoutRect.Rect;
        var scale = rect.Width > 0f ? item.Size.X / rect.Width : item.LayoutRect.CanvasScale;
        // Lines are laid out at the unscaled layout size and only then scaled, position and font
        // size alike.
        var layout = text.GetLayout(rect.Size, measurer);
        var size = layout.FontSize * scale;
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            fonts.DrawLine(line.Text, new Vector2(area.X + (line.X * scale), area.Y + (line.Y * scale)), size, color);
        }
    }

    private void SetClip(in UiDrawItem item)
    {
        if (!item.HasClip)
        {
            EndClip();
            return;
        }

        // Starting a scissor region makes Raylib flush its batch, so an unchanged clip is left
        // running.
        if (clipping && currentClip == item.Clip)
            return;
        // Raylib does not stack scissor regions, so the old one ends before the next begins.
        EndClip();
        var c = item.Clip;
        Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        currentClip = c;
        clipping = true;
    }

    /// <summary>
    /// Does nothing when no clip is open, so callers need not check first.
    /// </summary>
    private void EndClip()
    {
        if (!clipping)
            return;
        Raylib.EndScissorMode();
        clipping = false;
    }

    /// <summary>A UI colour (0 to 1 floats) as bytes.</summary>
    public static RColor ToRaylib(Platform.UI.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }
}
