using System.Numerics;
using System.Text;
using Parkline.Platform.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Draws and measures text in Chinese and English from the font chain. Each glyph is rasterised
/// at the pixel size it is drawn at, the first time it is needed, and kept in the atlas.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 4;
    private const int MaxSize = 256;
    private readonly Dictionary<long, Glyph> glyphs = [];
    private readonly GlyphAtlas atlas = new();
    private readonly Log log;
    private FontChain? chain;
    private readonly string? fontFile;

    public FontLibrary(Log log, string? fontFile)
    {
        this.log = log;
        this.fontFile = fontFile;
    }

    /// <summary>The faces in use; found on first use so start-up does not wait for fontconfig.</summary>
    public FontChain Chain => chain ??= FontChain.Build(fontFile, FontDiscovery.Candidates(), log);

    public int CachedGlyphs => glyphs.Count;

    public static int PixelSize(float size) => Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);

    /// <summary>Line height for text of <paramref name="size"/> pixels.</summary>
    public float LineHeight(float size)
    {
        var px = PixelSize(size);
        return Chain.Primary?.LineHeight(px) ?? px;
    }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        var px = PixelSize(size);
        if (Chain.Primary is null)
            return Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, px, px / 10f);
        float width = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = Math.Max(width, line);
                line = 0;
                lines++;
                continue;
            }

            line += GlyphFor(rune.Value, px).Advance;
        }

        return new Vector2(Math.Max(width, line), lines * LineHeight(px));
    }

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, Color color)
    {
        var px = PixelSize(size);
        if (Chain.Primary is null)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, px, px / 10f, color);
            return;
        }

        var lineHeight = LineHeight(px);
        var pen = position;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(position.X, pen.Y + lineHeight);
                continue;
            }

            var g = GlyphFor(rune.Value, px);
            if (g.Source.Width > 0)
            {
                var dest = new Rectangle(MathF.Round(pen.X + g.OffsetX), MathF.Round(pen.Y + g.OffsetY), g.Source.Width, g.Source.Height);
                Raylib.DrawTexturePro(g.Texture, g.Source, dest, Vector2.Zero, 0f, color);
            }

            pen.X += g.Advance;
        }
    }

    /// <summary>Makes sure the glyphs of <paramref name="text"/> are cached (warms the atlas).</summary>
    public void Prepare(string text, float size)
    {
        var px = PixelSize(size);
        foreach (var rune in text.EnumerateRunes())
            GlyphFor(rune.Value, px);
    }

    public void Dispose() => atlas.Dispose();

    private Glyph GlyphFor(int codepoint, int px)
    {
        var key = ((long)codepoint << 10) | (long)px;
        if (glyphs.TryGetValue(key, out var g))
            return g;
        g = Load(codepoint, px);
        glyphs[key] = g;
        return g;
    }

    private Glyph Load(int codepoint, int px)
    {
        var face = Chain.FaceFor(codepoint);
        if (face is null)
        {
            // A character no face has: a space-wide gap for printable ones, nothing for controls.
            var gap = Rune.IsControl(new Rune(codepoint)) ? 0f : px * 0.5f;
            return new Glyph(default, default, 0, 0, gap);
        }

        var bitmap = face.Rasterise(codepoint, px);
        if (bitmap is null)
            return new Glyph(default, default, 0, 0, face.Advance(codepoint, px));
        var (texture, source) = atlas.Add(bitmap);

        // Faces differ in ascent: keep every glyph on the primary face's baseline.
        var shift = (int)MathF.Round(Chain.Primary!.Ascent(px) - face.Ascent(px));
        return new Glyph(texture, source, bitmap.OffsetX, bitmap.OffsetY + shift, bitmap.Advance);
    }

    private readonly record struct Glyph(Texture2D Texture, Rectangle Source, int OffsetX, int OffsetY, float Advance);
}
