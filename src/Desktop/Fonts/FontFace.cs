using Raylib_cs;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// One face of a font file. Glyph presence and line metrics come from the managed TrueType
/// reader; glyphs are rasterised natively from a single-font copy of the bytes, or by the managed
/// rasteriser when no such copy can be made.
/// </summary>
public sealed unsafe class FontFace
{
    private readonly byte[] file;
    private readonly byte[]? single;
    private readonly stbtt_fontinfo info;
    private readonly int ascent;
    private readonly int descent;
    private readonly int lineGap;

    private FontFace(FontSource source, byte[] file, stbtt_fontinfo info, byte[]? single)
    {
        Source = source;
        this.file = file;
        this.info = info;
        this.single = single;
        int a, d, g;
        stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = d;
        lineGap = g;
    }

    public FontSource Source { get; }

    /// <summary>True when glyphs go through the native rasteriser.</summary>
    public bool NativeRaster => single is not null && UseNative;

    /// <summary>Lets tests and odd files force the managed rasteriser.</summary>
    public static bool UseNative { get; set; } = true;

    /// <summary>Opens a face; null (with the reason) when the file is missing or is no font.</summary>
    public static FontFace? Open(FontSource source, out string error)
    {
        error = "";
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(source.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }

        var offset = TrueTypeCollection.FaceOffset(bytes, source.Index);
        if (offset < 0)
        {
            error = "no face " + source.Index + " in " + source.Path;
            return null;
        }

        // A single-font rewrite serves both readers, so a collection is kept in memory once; it is
        // made in the bytes just read (no second copy of a multi-megabyte file at start-up).
        var single = TrueTypeCollection.ExtractFaceInPlace(bytes, source.Index);
        if (single is not null)
        {
            bytes = single;
            offset = 0;
        }

        var info = CreateFont(bytes, offset);
        if (info is null)
        {
            error = source.Path + " is not a TrueType or OpenType font";
            return null;
        }

        return new FontFace(source, bytes, info, single);
    }

    /// <summary>True when the face has a real glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => stbtt_FindGlyphIndex(info, codepoint) > 0;

    /// <summary>Scale from font units to pixels for a line of <paramref name="pixelSize"/> (ascent to descent).</summary>
    public float Scale(float pixelSize) => stbtt_ScaleForPixelHeight(info, pixelSize);

    /// <summary>Distance from the top of the line to the baseline, in pixels.</summary>
    public float Ascent(float pixelSize) => ascent * Scale(pixelSize);

    /// <summary>Line height including the face's line gap, in pixels.</summary>
    public float LineHeight(float pixelSize) => (ascent - descent + lineGap) * Scale(pixelSize);

    public float Advance(int codepoint, float pixelSize)
    {
        int adv, lsb;
        stbtt_GetCodepointHMetrics(info, codepoint, &adv, &lsb);
        return adv * Scale(pixelSize);
    }

    /// <summary>Rasterises one glyph; null when the face has none.</summary>
    public GlyphBitmap? Rasterise(int codepoint, int pixelSize)
    {
        if (!HasGlyph(codepoint))
            return null;
        return NativeRaster ? RasteriseNative(codepoint, pixelSize) : RasteriseManaged(codepoint, pixelSize);
    }

    private GlyphBitmap? RasteriseNative(int codepoint, int pixelSize)
    {
        fixed (byte* data = single)
        {
            var cp = codepoint;
            var glyphs = Raylib.LoadFontData(data, single!.Length, pixelSize, &cp, 1, FontType.Default);
            if (glyphs == null)
                return RasteriseManaged(codepoint, pixelSize);
            try
            {
                var g = glyphs[0];
                if (g.Value != codepoint)
                    return RasteriseManaged(codepoint, pixelSize);
                var w = g.Image.Width;
                var h = g.Image.Height;
                var coverage = new byte[Math.Max(0, w * h)];
                if (g.Image.Data != null && coverage.Length > 0)
                    new ReadOnlySpan<byte>(g.Image.Data, coverage.Length).CopyTo(coverage);
                return new GlyphBitmap(w, h, g.OffsetX, g.OffsetY, Advance(codepoint, pixelSize), coverage);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, 1);
            }
        }
    }

    private GlyphBitmap RasteriseManaged(int codepoint, int pixelSize)
    {
        var scale = Scale(pixelSize);
        int w, h, xoff, yoff;
        var bitmap = stbtt_GetCodepointBitmap(info, scale, scale, codepoint, &w, &h, &xoff, &yoff);
        var coverage = new byte[Math.Max(0, w * h)];
        if (bitmap != null)
        {
            new ReadOnlySpan<byte>(bitmap, coverage.Length).CopyTo(coverage);
            stbtt_FreeBitmap(bitmap, null);
        }

        var top = (int)(ascent * scale) + yoff;
        return new GlyphBitmap(w, h, xoff, top, Advance(codepoint, pixelSize), coverage);
    }

    public override string ToString() => Source.ToString();
}
