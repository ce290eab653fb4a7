using Parkline.Platform.Pictures;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Texture pages that the game's small generated pictures share, so a screen of icons and plates
/// draws from one texture in a few batches instead of one per picture. Each picture sits in a
/// frame of copies of its own edge pixels, so the smoothing filter at its border reads what a
/// texture clamped at its edge would. Places are never reused: generated pictures live as long
/// as the process.
/// </summary>
public sealed unsafe class PictureAtlas : IDisposable
{
    /// <summary>The largest side a picture may have to share a page.</summary>
    public const int Largest = 512;

    private const int PageSize = 1024;
    private readonly List<(Texture2D Texture, ShelfPacker Shelves)> pages = [];

    public int PageCount => pages.Count;

    /// <summary>
    /// Whether <paramref name="picture"/> shares a page: only pictures drawn by code, which live as
    /// long as the process (decoded ones, downloads, come and go and free their own textures), and
    /// only small ones.
    /// </summary>
    public static bool Takes(Picture picture) => picture.Drawn && picture.Width <= Largest && picture.Height <= Largest;

    /// <summary>Places and uploads <paramref name="picture"/>; false when it is too large to share a page.</summary>
    public bool TryAdd(Picture picture, out Texture2D texture, out Rectangle source)
    {
        texture = default;
        source = default;
        if (picture.Width > Largest || picture.Height > Largest)
            return false;
        // An earlier page with room at the end of a shelf is filled first: fewer pages, so a
        // screen's pictures switch between fewer textures.
        var (x, y, page) = (0, 0, -1);
        for (var i = 0; i < pages.Count && page < 0; i++)
        {
            if (pages[i].Shelves.TryPlace(picture.Width + 2, picture.Height + 2, out x, out y))
                page = i;
        }

        if (page < 0)
        {
            pages.Add((NewPage(), new ShelfPacker(PageSize, 1)));
            page = pages.Count - 1;
            pages[page].Shelves.TryPlace(picture.Width + 2, picture.Height + 2, out x, out y);
        }

        texture = pages[page].Texture;
        source = new Rectangle(x + 1, y + 1, picture.Width, picture.Height);
        Write(picture, texture, source);
        return true;
    }

    /// <summary>Writes the picture's pixels, framed by copies of its edges, into its place.</summary>
    public static void Write(Picture picture, Texture2D texture, Rectangle source)
    {
        int w = picture.Width, h = picture.Height, fw = w + 2, fh = h + 2;
        var framed = new byte[fw * fh * 4];
        var rgba = picture.Rgba;
        for (var fy = 0; fy < fh; fy++)
        {
            // A row is its source row in one copy, with its first and last pixel repeated either side.
            var from = Math.Clamp(fy - 1, 0, h - 1) * w * 4;
            var to = fy * fw * 4;
            Buffer.BlockCopy(rgba, from, framed, to + 4, w * 4);
            Buffer.BlockCopy(rgba, from, framed, to, 4);
            Buffer.BlockCopy(rgba, from + ((w - 1) * 4), framed, to + ((fw - 1) * 4), 4);
        }

        fixed (byte* p = framed)
            Raylib.UpdateTextureRec(texture, new Rectangle(source.X - 1, source.Y - 1, fw, fh), p);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages)
            Raylib.UnloadTexture(texture);
        pages.Clear();
    }

    // A page starts with no content: the smoothing filter never reads past a picture's frame, so
    // what lies between the frames is never seen (and no page-sized buffer is made to clear it).
    private static Texture2D NewPage()
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = PageSize,
            Height = PageSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
