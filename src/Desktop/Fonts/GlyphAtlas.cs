using Raylib_cs;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Texture pages that glyphs are packed into on first use, shelf by shelf. Each new glyph is
/// uploaded on its own; nothing already packed moves. A page holds white with the glyph's
/// coverage as alpha; it is large enough for a screen's text in both languages, so text rarely
/// switches textures mid-frame (every switch is one more draw, which a software renderer pays for
/// on the drawing thread). Pages stay in RGBA: llvmpipe samples a grey-and-alpha page at about
/// twice the cost, which text-heavy screens felt more than the memory saved.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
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
        if (pages.Count == 0 || !pages[^1].Shelves.TryPlace(w, h, out var x, out var y))
        {
            pages.Add(new Page());
            pages[^1].Shelves.TryPlace(w, h, out x, out y);
        }

        var page = pages[^1];
        var rgba = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                var i = ((row * w) + col) * 4;
                rgba[i] = 255;
                rgba[i + 1] = 255;
                rgba[i + 2] = 255;
                rgba[i + 3] = glyph.Coverage[(row * glyph.Width) + col];
            }
        }

        var rect = new Rectangle(x, y, w, h);
        fixed (byte* p = rgba)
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
        public Page()
        {
            // Clear is white without cover, so smoothing at a glyph's edge never pulls in a dark rim.
            var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
            Texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        }

        public Texture2D Texture { get; }

        public Rendering.ShelfPacker Shelves { get; } = new(PageSize, Padding);
    }
}
