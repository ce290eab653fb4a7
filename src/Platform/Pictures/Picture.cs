using Parkline.Platform.Runtime;

namespace Parkline.Platform.Pictures;

/// <summary>
/// A picture in memory: width, height and RGBA bytes (row by row from the top). The renderer
/// uploads it once and again whenever <see cref="Version"/> changes. A picture made with a way to
/// draw its pixels draws them on first use, and may let them go (<see cref="ReleasePixels"/>) once
/// the renderer holds them, drawing them again if they are ever asked for.
/// </summary>
public sealed class Picture
{
    private readonly OnDemandArray<byte> pixels;

    public Picture(int width, int height, byte[]? rgba = null, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(rgba));
        pixels = new OnDemandArray<byte>(rgba);
        Name = name;
    }

    /// <summary>A picture whose pixels <paramref name="draw"/> makes when they are first needed (width × height × 4 bytes).</summary>
    public Picture(int width, int height, Func<byte[]> draw, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new OnDemandArray<byte>(width * height * 4, draw, this, static p => "the drawn pixels of " + ((Picture)p).Name + " do not match its size " + ((Picture)p).Width + "x" + ((Picture)p).Height);
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; drawn now if the picture has none yet (one thread draws, others wait for it).</summary>
    public byte[] Rgba => pixels.Items;

    /// <summary>True for a picture drawn by code: it can draw its pixels again.</summary>
    public bool Drawn => pixels.CanMake;

    /// <summary>True while the pixels are in memory.</summary>
    public bool HasPixels => pixels.IsHeld;

    /// <summary>
    /// Lets go of the pixels when they can be drawn again the same: the picture has a way to draw
    /// them and was never edited. Pictures decoded or edited keep theirs.
    /// </summary>
    public void ReleasePixels()
    {
        if (Version == 0)
            pixels.Release();
    }

    public string Name { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the pixels were edited.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        var i = ((y * Width) + x) * 4;
        var bytes = Rgba;
        bytes[i] = r;
        bytes[i + 1] = g;
        bytes[i + 2] = b;
        bytes[i + 3] = a;
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
