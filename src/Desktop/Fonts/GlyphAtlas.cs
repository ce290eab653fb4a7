using Raylib_cs;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Texture pages that glyphs are packed into on first use, shelf by shelf. Each new glyph is
/// uploaded on its own; nothing already packed moves. A page holds white with the glyph's
/// coverage as two bytes a pixel (grey and alpha), and is a quarter of a megapixel: a screen's
/// text fits one or two, at a sixteenth of the memory of one large colour page.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int PageSize = 512;
    private const int Padding = 1;
    private readonly List<Page> pages = [];

    public int PageCount => pages.Count;

    /// <summary>Packs a coverage bitmap as white with alpha; returns its page and place (glyphs larger than a page are cut).</summary>
    public (Texture2D Texture, Rectangle Source) Add(GlyphBitmap glyph)
    {
        if (glyph.Width == 0 || glyph.Height == 0)
            return (default, default);
        var w = Math.Min(glyph.Width, PageSize - 2);
        var h = Math.Min(glyph.Height, PageSize - 2);
        if (pages.Count == 0 || !pages[^1].TryPlace(w, h, out _, out _))
            pages.Add(new Page());
        var page = pages[^1];
        page.TryPlace(w, h, out var x, out var y);
        page.Commit(w, h);
        var greyAlpha = new byte[w * h * 2];
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                var i = ((row * w) + col) * 2;
                greyAlpha[i] = 255;
                greyAlpha[i + 1] = glyph.Coverage[(row * glyph.Width) + col];
            }
        }

        var rect = new Rectangle(x, y, w, h);
        fixed (byte* p = greyAlpha)
            Raylib.UpdateTextureRec(page.Texture, rect, p);
        return (page.Texture, rect);
    }

    public void Dispose()
    {
        foreach (var p in pages)
            Raylib.UnloadTexture(p.Texture);
        pages.Clear();
    }

    private sealed class Page
    {
        private int shelfX = Padding;
        private int shelfY = Padding;
        private int shelfHeight;

        public Page()
        {
            // Clear is white without cover, so smoothing at a glyph's edge never pulls in a dark rim.
            var clear = new byte[PageSize * PageSize * 2];
            for (var i = 0; i < clear.Length; i += 2)
                clear[i] = 255;
            fixed (byte* p = clear)
            {
                var image = new Image { Data = p, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                Texture = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        }

        public Texture2D Texture { get; }

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            x = shelfX;
            y = shelfY;
            if (x + w + Padding > PageSize)
            {
                x = Padding;
                y = shelfY + shelfHeight + Padding;
            }

            return y + h + Padding <= PageSize;
        }

        public void Commit(int w, int h)
        {
            if (shelfX + w + Padding > PageSize)
            {
                shelfX = Padding;
                shelfY += shelfHeight + Padding;
                shelfHeight = 0;
            }

            shelfX += w + Padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
    }
}
