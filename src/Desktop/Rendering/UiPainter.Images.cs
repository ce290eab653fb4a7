/*
 * Draws a single image item: a picture or a plain colour, whole or partly filled. DrawImage
 * settles the area on screen and the part of the texture to sample, then takes one of three paths.
 * A radial fill goes to DrawRadial, which emits a fan of triangles by hand; a horizontal or
 * vertical fill trims both rectangles in Cut and carries on; the rest is drawn whole. Plain
 * colours end as a rectangle, rounded by the shared corner painter when the radius is large enough
 * to show.
 */
using System.Numerics;
using Parkline.Platform.UI;
using Raylib_cs;
using Image = Parkline.Platform.UI.Image;
using RColor = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

public sealed partial class UiPainter
{
    private void DrawImage(Image image, in UiDrawItem item, Rectangle area, RColor color)
    {
        var picture = image.Picture;
        var region = picture is null ? default : textures.For(picture);
        var source = picture is null ? new Rectangle(0, 0, 1, 1) : region.Source;
        // Fitting comes before the fills, so a fill amount is a share of the fitted picture and
        // not of the empty margin beside it.
        if (picture is not null && image.PreserveAspect)
            area = Fit(area, picture.Width / (float)picture.Height);
        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            DrawRadial(image, picture is null ? default : region, area, color);
            return;
        }

        if (image.FillMethod is ImageFillMethod.Horizontal or ImageFillMethod.Vertical)
        {
            if (image.FillAmount <= 0f)
                return;
            (area, source) = Cut(image, area, source);
        }

        if (picture is not null)
        {
            Raylib.DrawTexturePro(region.Texture, source, area, Vector2.Zero, 0f, color);
            return;
        }

        // The corner radius is in layout units, so it grows with the drawn size: radius 8 on a
        // rect 100 wide drawn 150 wide gives 12 pixels. A rect without width keeps the radius
        // unscaled.
        var radius = image.CornerRadius * (item.LayoutRect.Rect.Width > 0f ? item.Size.X / item.LayoutRect.Rect.Width : 1f);
        var shorter = MathF.Min(area.Width, area.Height);
        if (radius > 0.5f && shorter > 1f)
            corners.Draw(area, radius, color);
        else
            Raylib.DrawRectangleRec(area, color);
    }

    /// <summary>The part of the area and of the picture left by a horizontal or vertical fill.</summary>
    private static (Rectangle Area, Rectangle Source) Cut(Image image, Rectangle area, Rectangle source)
    {
        // Area and picture lose the same share, so the picture is uncovered rather than squeezed.
        // With X 100, width 200 and amount 0.25, the piece is 50 wide and starts at 100, or at 250
        // when filled from the right.
        var t = image.FillAmount;
        if (image.FillMethod == ImageFillMethod.Horizontal)
        {
            var fromRight = image.FillOrigin == 1;
            var w = area.Width * t;
            var sw = source.Width * t;
            return (new Rectangle(fromRight ? area.X + area.Width - w : area.X, area.Y, w, area.Height),
                new Rectangle(fromRight ? source.X + source.Width - sw : source.X, source.Y, sw, source.Height));
        }

        // Vertical: origin 0 fills from the bottom up, 1 from the top down.
        var fromTop = image.FillOrigin == 1;
        var h = area.Height * t;
        var sh = source.Height * t;
        return (new Rectangle(area.X, fromTop ? area.Y : area.Y + area.Height - h, area.Width, h),
            new Rectangle(source.X, fromTop ? source.Y : source.Y + source.Height - sh, source.Width, sh));
    }

    /// <summary>A radial fill of the picture's <paramref name="region"/> (the default region: a plain colour).</summary>
    private void DrawRadial(Image image, TextureRegion region, Rectangle area, RColor color)
    {
        RadialFan.Build(image.FillAmount, image.FillOrigin, image.FillClockwise, fan);
        // Fewer than three points make no triangle, so there is nothing to draw.
        if (fan.Count < 3)
            return;
        var plain = region.Texture.Id == 0;
        var texture = plain ? Rlgl.GetTextureIdDefault() : region.Texture.Id;
        var uv = plain ? new Rectangle(0, 0, 1, 1) : region.Uv;
        // Makes room before Begin so the fan is not split between batches. The count is an upper
        // bound: 6 points need 12 vertices and 18 are asked for.
        Rlgl.CheckRenderBatchLimit(fan.Count * 3);
        // Begin opens a new draw on the default texture when the mode changes, so the texture goes after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[0];
            var b = fan[i];
            var c = fan[i + 1];

            // Front faces wind clockwise on a y-down screen; keep every triangle that way round.
            if (Cross(b - a, c - a) > 0f)
                (b, c) = (c, b);
            Vertex(area, uv, a);
            Vertex(area, uv, b);
            Vertex(area, uv, c);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The sign tells which way v lies from u: (1, 0) and (0, 1) give 1, which makes DrawRadial
    /// swap two corners.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static void Vertex(Rectangle area, Rectangle uv, Vector2 unit)
    {
        // The same unit point picks the texel and the pixel, which keeps picture and shape
        // aligned. The coordinate comes first because a vertex takes the one current when it is
        // issued.
        Rlgl.TexCoord2f(uv.X + (unit.X * uv.Width), uv.Y + (unit.Y * uv.Height));
        Rlgl.Vertex2f(area.X + (unit.X * area.Width), area.Y + (unit.Y * area.Height));
    }

    /// <summary>
    /// The largest rectangle of this aspect (width over height), centred in the area: 200 by 100
    /// with aspect 1 becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rectangle Fit(Rectangle area, float aspect)
    {
        if (area.Width / area.Height > aspect)
        {
            var w = area.Height * aspect;
            return new Rectangle(area.X + ((area.Width - w) * 0.5f), area.Y, w, area.Height);
        }

        var h = area.Width / aspect;
        return new Rectangle(area.X, area.Y + ((area.Height - h) * 0.5f), area.Width, h);
    }
}
