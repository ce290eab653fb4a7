using System.Runtime.CompilerServices;
using Parkline.Platform.Pictures;
using Raylib_cs;

namespace Parkline.Desktop.Rendering;

/// <summary>A picture's place on the GPU: its texture and the rectangle of the texture it fills, in texels.</summary>
public readonly record struct TextureRegion(Texture2D Texture, Rectangle Source)
{
    /// <summary>The rectangle as fractions of the texture (for drawing with texture coordinates).</summary>
    public Rectangle Uv => new(Source.X / Texture.Width, Source.Y / Texture.Height, Source.Width / Texture.Width, Source.Height / Texture.Height);
}

/// <summary>
/// Textures of pictures, uploaded on first draw and again when a picture's version changes.
/// Small pictures drawn by code share the pages of a <see cref="PictureAtlas"/> (UI only); the
/// others get a texture each, which a picture no longer referenced lets go at the next sweep.
/// </summary>
public sealed unsafe class PictureTextures : IDisposable
{
    private readonly ConditionalWeakTable<Picture, Entry> entries = [];
    private readonly List<(WeakReference<Picture> Picture, Entry Entry)> all = [];
    private readonly PictureAtlas atlas = new();
    private readonly bool repeat;
    private int sweepCountdown = 600;

    /// <param name="repeat">Pictures that tile over 3D solids: repeated at their edges and mipmapped; otherwise clamped (UI).</param>
    public PictureTextures(bool repeat = false) => this.repeat = repeat;

    public int Count => all.Count;

    /// <summary>Pages of the shared atlas in use.</summary>
    public int AtlasPages => atlas.PageCount;

    public TextureRegion For(Picture picture)
    {
        if (entries.TryGetValue(picture, out var e))
        {
            if (e.Version != picture.Version)
            {
                Refresh(e, picture);
                e.Version = picture.Version;
            }

            return e.Region;
        }

        e = Upload(picture);

        // The texture holds the pixels now; a picture that can draw them again lets its copy go.
        picture.ReleasePixels();
        entries.Add(picture, e);
        if (!e.Shared)
            all.Add((new WeakReference<Picture>(picture), e));
        return e.Region;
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
                Raylib.UnloadTexture(all[i].Entry.Region.Texture);
                all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, e) in all)
            Raylib.UnloadTexture(e.Region.Texture);
        all.Clear();
        entries.Clear();
        atlas.Dispose();
    }

    private Entry Upload(Picture picture)
    {
        if (!repeat && PictureAtlas.Takes(picture) && atlas.TryAdd(picture, out var page, out var source))
            return new Entry(new TextureRegion(page, source), picture.Version, shared: true);
        var texture = Load(picture, repeat);
        return new Entry(new TextureRegion(texture, new Rectangle(0, 0, picture.Width, picture.Height)), picture.Version, shared: false);
    }

    /// <summary>New pixels for a picture's place: in its page, in place, or made again with every level when it has smaller levels.</summary>
    private void Refresh(Entry e, Picture picture)
    {
        if (e.Shared)
        {
            PictureAtlas.Write(picture, e.Region.Texture, e.Region.Source);
            return;
        }

        if (repeat)
        {
            Raylib.UnloadTexture(e.Region.Texture);
            e.Region = e.Region with { Texture = Load(picture, repeat) };
            return;
        }

        fixed (byte* p = picture.Rgba)
            Raylib.UpdateTexture(e.Region.Texture, p);
    }

    private static Texture2D Load(Picture picture, bool repeat)
    {
        if (repeat)
            return MipChain.Upload(picture.Rgba, picture.Width, picture.Height, repeat: true);

        // Clamped, so the smoothing filter never pulls the opposite edge's pixels in along a border.
        return MipChain.Texture(picture.Rgba, picture.Width, picture.Height, 1, TextureFilter.Bilinear, TextureWrap.Clamp);
    }

    private sealed class Entry(TextureRegion region, int version, bool shared)
    {
        public TextureRegion Region { get; set; } = region;

        public int Version { get; set; } = version;

        public bool Shared { get; } = shared;
    }
}
