using System.Numerics;
using System.Text;
using Parkline.Platform.Logging;
using Raylib_cs;

namespace Parkline.Desktop.Fonts;

/// <summary>
/// Draws and measures text in Chinese and English from the font chain. Advances and line heights
/// scale linearly with the size, so measuring in layout units and drawing in pixels agree. Each
/// glyph is rasterised at the whole pixel size it is drawn at, the first time it is needed, and
/// kept in the atlas.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 4;
    private const int MaxSize = 256;
    private readonly Dictionary<long, Glyph> glyphs = [];
    private readonly Dictionary<int, float> unitAdvances = [];
    private readonly GlyphAtlas atlas = new();
    private readonly string? fontFile;
    private readonly List<string> warnings = [];
    private Task<FontChain>? building;
    private FontChain? chain;
    private float unitLineHeight = -1f;

    public FontLibrary(Log log, string? fontFile)
    {
        Log = log;
        this.fontFile = fontFile;
    }

    /// <summary>Where the font warnings go (read on the main thread when the faces are first used).</summary>
    public Log Log { get; set; }

    /// <summary>The faces in use: found in the background after <see cref="FindFacesInBackground"/>, else on first use.</summary>
    public FontChain Chain
    {
        get
        {
            if (chain is not null)
                return chain;
            chain = building?.GetAwaiter().GetResult() ?? Find();
            foreach (var w in warnings)
                Log.Warning(w);
            warnings.Clear();
            return chain;
        }
    }

    /// <summary>Starts looking for the faces on another thread, so start-up does not wait for fontconfig and file reads.</summary>
    public void FindFacesInBackground() => building ??= Task.Run(Find);

    private FontChain Find() => FontChain.Build(fontFile, FontDiscovery.Candidates(), warnings.Add);

    public int CachedGlyphs => glyphs.Count;

    public static int PixelSize(float size) => Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);

    /// <summary>Distance between baselines at <paramref name="size"/>.</summary>
    public float LineHeight(float size)
    {
        if (unitLineHeight < 0f)
            unitLineHeight = Chain.Primary?.LineHeight(1f) ?? 1.2f;
        return unitLineHeight * size;
    }

    /// <summary>Pen advance of one character at <paramref name="size"/>.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!unitAdvances.TryGetValue(codepoint, out var unit))
        {
            var face = Chain.FaceFor(codepoint);
            unit = face?.Advance(codepoint, 1f) ?? (Rune.IsControl(new Rune(codepoint)) ? 0f : 0.5f);
            unitAdvances[codepoint] = unit;
        }

        return unit * size;
    }

    /// <summary>Advance width of a run of text (no line breaks) at <paramref name="size"/>.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out var rune, out var used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            width += Advance(rune.Value, size);
            text = text[Math.Max(1, used)..];
        }

        return width;
    }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        var lines = text.Split('\n');
        var width = lines.Max(l => MeasureWidth(l, size));
        return new Vector2(width, lines.Length * LineHeight(size));
    }

    /// <summary>Draws lines of text with the top-left corner of the first at <paramref name="position"/> (pixels).</summary>
    public void Draw(string text, Vector2 position, float size, Color color)
    {
        var y = position.Y;
        foreach (var line in text.Split('\n'))
        {
            DrawLine(line, new Vector2(position.X, y), size, color);
            y += LineHeight(size);
        }
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="position"/> (pixels, in the current transform).</summary>
    public void DrawLine(string text, Vector2 position, float size, Color color)
    {
        if (Chain.Primary is null)
        {
            Raylib.DrawTextEx(Raylib.GetFontDefault(), text, position, size, size / 10f, color);
            return;
        }

        var px = PixelSize(size);
        var k = size / px;
        var penX = position.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var g = GlyphFor(rune.Value, px);
            if (g.Source.Width > 0)
            {
                var dest = new Rectangle(penX + (g.OffsetX * k), position.Y + (g.OffsetY * k), g.Source.Width * k, g.Source.Height * k);
                if (k == 1f)
                {
                    dest.X = MathF.Round(dest.X);
                    dest.Y = MathF.Round(dest.Y);
                }

                Raylib.DrawTexturePro(g.Texture, g.Source, dest, Vector2.Zero, 0f, color);
            }

            penX += Advance(rune.Value, size);
        }
    }

    public void Dispose() => atlas.Dispose();

    private Glyph GlyphFor(int codepoint, int px)
    {
        if (glyphs.TryGetValue(Key(codepoint, px), out var g))
            return g;

        // A number on screen (a countdown, a distance, a coin count) keeps reaching digits it has not
        // shown yet: rasterising all ten with the first keeps its later changes from allocating.
        if (codepoint is >= '0' and <= '9')
        {
            for (var d = '0'; d <= '9'; d++)
            {
                if (!glyphs.ContainsKey(Key(d, px)))
                    glyphs[Key(d, px)] = Load(d, px);
            }

            return glyphs[Key(codepoint, px)];
        }

        g = Load(codepoint, px);
        glyphs[Key(codepoint, px)] = g;
        return g;
    }

    private static long Key(int codepoint, int px) => ((long)codepoint << 10) | (long)px;

    private Glyph Load(int codepoint, int px)
    {
        var face = Chain.FaceFor(codepoint);
        var bitmap = face?.Rasterise(codepoint, px);
        if (face is null || bitmap is null)
            return default;
        var (texture, source) = atlas.Add(bitmap);

        // Faces differ in ascent: keep every glyph on the primary face's baseline.
        var shift = (int)MathF.Round(Chain.Primary!.Ascent(px) - face.Ascent(px));
        return new Glyph(texture, source, bitmap.OffsetX, bitmap.OffsetY + shift);
    }

    private readonly record struct Glyph(Texture2D Texture, Rectangle Source, int OffsetX, int OffsetY);
}
