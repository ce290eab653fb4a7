namespace Parkline.Game.Content.Pictures;

/// <summary>
/// A drawing surface for generated pictures: shapes given as signed distance functions (negative
/// inside, in pixels, y down), filled with a colour or a vertical gradient, with smooth edges.
/// Each fill only visits the pixels of the shape's bounds.
/// </summary>
public sealed partial class Raster
{
    private readonly float[] pixels;

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills a shape with one colour; <paramref name="soft"/> widens the edge (glows, shadows).</summary>
    public Raster Fill(Func<Vector2, float> distance, RectangleF bounds, Rgba color, float soft = 1f) =>
        Fill(distance, bounds, _ => color, soft);

    /// <summary>Fills a shape with a vertical gradient between <paramref name="top"/> and <paramref name="bottom"/> over its bounds.</summary>
    public Raster FillGradient(Func<Vector2, float> distance, RectangleF bounds, Rgba top, Rgba bottom, float soft = 1f, RectangleF? solid = null)
    {
        // The colour depends on the row only: mix it once per row.
        var rows = new Rgba[Height];
        var h = Math.Max(1f, bounds.Height);
        for (var y = 0; y < Height; y++)
            rows[y] = top.Mix(bottom, (y + 0.5f - bounds.Top) / h);
        return Fill(distance, bounds, p => rows[(int)p.Y], soft, solid);
    }

    /// <summary>Fills a shape with a colour chosen per pixel.</summary>
    /// <param name="solid">A rectangle known to lie wholly inside the shape: its pixels skip the distance test.</param>
    public Raster Fill(Func<Vector2, float> distance, RectangleF bounds, Func<Vector2, Rgba> paint, float soft = 1f, RectangleF? solid = null)
    {
        var inner = solid ?? new RectangleF(0f, 0f, -1f, -1f);
        var pad = soft + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.Left - pad));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Top - pad));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.Right + pad));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.Bottom + pad));
        var edge = Math.Max(1f, soft);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var inside = p.X >= inner.Left && p.X <= inner.Right && p.Y >= inner.Top && p.Y <= inner.Bottom;
                var coverage = inside ? 1f : Math.Clamp(0.5f - (distance(p) / edge), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                Blend(x, y, paint(p), coverage);
            }
        }

        return this;
    }

    /// <summary>The finished picture.</summary>
    public Picture ToPicture(string name) => new(Width, Height, ToRgba(), name);

    /// <summary>The finished pixels, RGBA bytes row by row from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a <= 0f)
                continue;
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }

        return bytes;
    }

    // Pixels are kept premultiplied so that "over" blending is a plain weighted sum.
    private void Blend(int x, int y, Rgba c, float coverage)
    {
        var i = ((y * Width) + x) * 4;
        var sa = c.A / 255f * coverage;
        var keep = 1f - sa;
        pixels[i] = (c.R / 255f * sa) + (pixels[i] * keep);
        pixels[i + 1] = (c.G / 255f * sa) + (pixels[i + 1] * keep);
        pixels[i + 2] = (c.B / 255f * sa) + (pixels[i + 2] * keep);
        pixels[i + 3] = sa + (pixels[i + 3] * keep);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
