using Parkline.Desktop.Rendering;
using Raylib_cs;

namespace Parkline.WindowBench;

/// <summary>
/// Stand-ins for the pictures the game drew, one per picture and of its size, laid out as the game
/// lays them: the small generated ones share 1024 by 1024 pages, the others have a texture each.
/// </summary>
public sealed class FloorPictures : IDisposable
{
    private const int PageSize = 1024;
    private readonly Dictionary<int, (Texture2D Texture, Rectangle Source)> places = [];
    private readonly List<Texture2D> textures = [];

    public FloorPictures(IEnumerable<Floor.Item> items)
    {
        ShelfPacker? shelves = null;
        foreach (var item in items.Where(i => i.Kind == "picture").DistinctBy(i => i.Picture))
        {
            var (w, h) = (item.PictureWidth, item.PictureHeight);
            int x = 0, y = 0;
            if (!item.Shared)
            {
                textures.Add(Gradient(w, h));
                places[item.Picture] = (textures[^1], new Rectangle(0, 0, w, h));
                continue;
            }

            if (shelves is null || !shelves.TryPlace(w + 2, h + 2, out x, out y))
            {
                textures.Add(Gradient(PageSize, PageSize));
                shelves = new ShelfPacker(PageSize, 1);
                shelves.TryPlace(w + 2, h + 2, out x, out y);
            }

            places[item.Picture] = (textures[^1], new Rectangle(x + 1, y + 1, w, h));
        }
    }

    /// <summary>Textures in use (pages and single pictures).</summary>
    public int TextureCount => textures.Count;

    public (Texture2D Texture, Rectangle Source) For(int picture) => places[picture];

    public void Dispose()
    {
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        textures.Clear();
    }

    private static Texture2D Gradient(int width, int height)
    {
        var image = Raylib.GenImageGradientLinear(width, height, 0, new Color(40, 120, 220, 255), new Color(250, 200, 60, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
