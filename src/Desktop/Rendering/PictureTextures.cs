using System.Runtime.CompilerServices;
using Parkline.Platform.Pictures;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// Textures of pictures, uploaded on first draw and again when a picture's version changes.
/// A picture that is no longer referenced lets its texture go at the next sweep.
/// </summary>
public sealed unsafe class PictureTextures : IDisposable
{
    private readonly ConditionalWeakTable<Picture, Entry> entries = [];
    private readonly List<(WeakReference<Picture> Picture, Entry Entry)> all = [];
    private int sweepCountdown = 600;

    /// <param name="repeat">Pictures that tile over 3D solids: repeated at their edges and mipmapped; otherwise clamped (UI).</param>
    public PictureTextures(bool repeat = false) => this.repeat = repeat;

    private readonly bool repeat;

    public int Count => all.Count;

    public Texture2D For(Picture picture)
    {
        if (entries.TryGetValue(picture, out var e))
        {
            if (e.Version != picture.Version)
            {
                Refresh(e, picture);
                e.Version = picture.Version;
            }

            return e.Texture;
        }

        e = new Entry(Upload(picture, repeat), picture.Version);

        // The texture holds the pixels now; a picture that can draw them again lets its copy go.
        picture.ReleasePixels();
        entries.Add(picture, e);
        all.Add((new WeakReference<Picture>(picture), e));
        return e.Texture;
    }

    /// <summary>Frees textures of pictures that were collected; cheap, run now and then.</summary>
    public void Sweep()
    {
        if (--sweepCountdown > 0)
            return;
        sweepCountdown = 600;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].Picture.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(all[i].Entry.Texture);
                all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, e) in all)
            Raylib.UnloadTexture(e.Texture);
        all.Clear();
        entries.Clear();
    }

    /// <summary>New pixels for a texture: in place, or made again with every level when it has smaller levels.</summary>
    private void Refresh(Entry e, Picture picture)
    {
        if (repeat)
        {
            Raylib.UnloadTexture(e.Texture);
            e.Texture = Upload(picture, repeat);
            return;
        }

        fixed (byte* p = picture.Rgba)
            Raylib.UpdateTexture(e.Texture, p);
    }

    private static Texture2D Upload(Picture picture, bool repeat)
    {
        if (repeat)
            return MipChain.Upload(picture.Rgba, picture.Width, picture.Height, repeat: true);
        fixed (byte* p = picture.Rgba)
        {
            var image = new Image
            {
                Data = p,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

            // Clamped, so the smoothing filter never pulls the opposite edge's pixels in along a border.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = version;
    }
}
