using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Uploads RGBA pixels as a texture with its whole chain of smaller levels, made here on the
/// processor. Asking the driver for them instead (glGenerateMipmap) makes a software renderer
/// compile a blit shader, about a tenth of a second on the first call; a box filter over a few
/// small pictures costs next to nothing.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>The number of levels down to one pixel: 1 + floor(log2(larger side)).</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2)
            levels++;
        return levels;
    }

    /// <summary>Every level of <paramref name="rgba"/>, one after the other, each half the size of the one before (rounded down, at least 1).</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var total = 0;
        for (int w = width, h = height, i = 0; i < Levels(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        var chain = new byte[total];
        rgba[..(width * height * 4)].CopyTo(chain);
        var from = 0;
        var to = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h * 4), w, h, chain.AsSpan(to, nw * nh * 4), nw, nh);
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return chain;
    }

    /// <summary>Uploads the pixels with their levels; the texture is filtered between levels and clamped or repeated at its edges.</summary>
    public static Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height, bool repeat) =>
        Texture(Build(rgba, width, height), width, height, Levels(width, height), TextureFilter.Trilinear, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);

    /// <summary>Uploads RGBA <paramref name="levels"/> (the first level and as many smaller ones after it) as a texture with that filter and wrap.</summary>
    public static Texture2D Texture(ReadOnlySpan<byte> levels, int width, int height, int levelCount, TextureFilter filter, TextureWrap wrap)
    {
        Texture2D texture;
        fixed (byte* p = levels)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = levelCount,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    /// <summary>
    /// One level from the one above: each pixel is the mean of the two by two it covers (the last
    /// row and column of an odd side take in the third as well), its colour weighted by their
    /// coverage, so the colourless pixels around a shape never darken its edge.
    /// </summary>
    private static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var (y0, y1) = Span(y, nh, h);
            for (var x = 0; x < nw; x++)
            {
                var (x0, x1) = Span(x, nw, w);
                int a = 0, r = 0, g = 0, b = 0, n = 0;
                for (var sy = y0; sy <= y1; sy++)
                {
                    for (var sx = x0; sx <= x1; sx++, n++)
                        Add(src, ((sy * w) + sx) * 4, ref r, ref g, ref b, ref a);
                }

                var o = ((y * nw) + x) * 4;
                if (a > 0)
                {
                    dst[o] = (byte)((r + (a / 2)) / a);
                    dst[o + 1] = (byte)((g + (a / 2)) / a);
                    dst[o + 2] = (byte)((b + (a / 2)) / a);
                }

                dst[o + 3] = (byte)((a + (n / 2)) / n);
            }
        }
    }

    /// <summary>The first and last source pixel under pixel <paramref name="i"/> of a level <paramref name="size"/> wide, from one <paramref name="source"/> wide.</summary>
    private static (int First, int Last) Span(int i, int size, int source)
    {
        var first = Math.Min(2 * i, source - 1);
        var last = i == size - 1 ? source - 1 : (2 * i) + 1;
        return (first, Math.Max(first, last));
    }

    private static void Add(ReadOnlySpan<byte> src, int i, ref int r, ref int g, ref int b, ref int a)
    {
        var alpha = src[i + 3];
        r += src[i] * alpha;
        g += src[i + 1] * alpha;
        b += src[i + 2] * alpha;
        a += alpha;
    }
}
