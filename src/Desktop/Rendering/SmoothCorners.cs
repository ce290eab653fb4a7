using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Rounded rectangles with smooth edges without multisampling: nine quads cut from one disc
/// texture whose edge fades over a texel, mipmapped and filtered between levels, so a corner of any
/// size keeps an edge about a pixel soft. The straight sides take their fade from the disc's middle
/// rows and columns, and everything comes from the one texture, so a screen of plates stays one batch.
/// </summary>
public sealed unsafe class SmoothCorners : IDisposable
{
    private const int Size = 128;
    private const float Half = Size / 2f;
    private Texture2D disc;

    private Texture2D Disc
    {
        get
        {
            if (disc.Id == 0)
                disc = MakeDisc();
            return disc;
        }
    }

    /// <summary>Draws <paramref name="area"/> with corners of <paramref name="radius"/> pixels.</summary>
    public void Draw(Rectangle area, float radius, RColor color)
    {
        var r = MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2f);
        var t = Disc;
        float x = area.X, y = area.Y, w = area.Width, h = area.Height;
        float innerW = w - (2f * r), innerH = h - (2f * r);
        const float Mid = Half - 1f;

        // Corners.
        Quad(t, new Rectangle(0, 0, Half, Half), new Rectangle(x, y, r, r), color);
        Quad(t, new Rectangle(Half, 0, Half, Half), new Rectangle(x + w - r, y, r, r), color);
        Quad(t, new Rectangle(0, Half, Half, Half), new Rectangle(x, y + h - r, r, r), color);
        Quad(t, new Rectangle(Half, Half, Half, Half), new Rectangle(x + w - r, y + h - r, r, r), color);

        // Sides, then the middle.
        if (innerW > 0f)
        {
            Quad(t, new Rectangle(Mid, 0, 2, Half), new Rectangle(x + r, y, innerW, r), color);
            Quad(t, new Rectangle(Mid, Half, 2, Half), new Rectangle(x + r, y + h - r, innerW, r), color);
        }

        if (innerH > 0f)
        {
            Quad(t, new Rectangle(0, Mid, Half, 2), new Rectangle(x, y + r, r, innerH), color);
            Quad(t, new Rectangle(Half, Mid, Half, 2), new Rectangle(x + w - r, y + r, r, innerH), color);
        }

        if (innerW > 0f && innerH > 0f)
            Quad(t, new Rectangle(Half - 4f, Half - 4f, 8, 8), new Rectangle(x + r, y + r, innerW, innerH), color);
    }

    private static void Quad(Texture2D t, Rectangle source, Rectangle dest, RColor color) =>
        Raylib.DrawTexturePro(t, source, dest, System.Numerics.Vector2.Zero, 0f, color);

    private static Texture2D MakeDisc()
    {
        var pixels = new byte[Size * Size * 4];
        for (var py = 0; py < Size; py++)
        {
            for (var px = 0; px < Size; px++)
            {
                var dx = px + 0.5f - Half;
                var dy = py + 0.5f - Half;
                var alpha = Math.Clamp(Half - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                var i = ((py * Size) + px) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return MipChain.Upload(pixels, Size, Size, repeat: false);
    }

    public void Dispose()
    {
        if (disc.Id != 0)
            Raylib.UnloadTexture(disc);
        disc = default;
    }
}
