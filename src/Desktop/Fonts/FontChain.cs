namespace Parkline.Desktop.Fonts;

/// <summary>
/// The faces text is drawn from, in order: each character comes from the first face that has it.
/// One face covering Latin and Chinese is preferred; otherwise a Latin face and a Chinese face.
/// </summary>
public sealed class FontChain
{
    /// <summary>Characters that tell whether a face covers a script.</summary>
    public const int LatinProbe = 'A';
    public const int ChineseProbe = 0x4E2D; // 中

    private readonly List<FontFace> faces;

    public FontChain(List<FontFace> faces)
    {
        this.faces = faces;
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>The face whose line metrics the text uses.</summary>
    public FontFace? Primary => faces.Count > 0 ? faces[0] : null;

    public bool CoversChinese => faces.Any(f => f.HasGlyph(ChineseProbe));

    /// <summary>
    /// Builds the chain: a face given on the command line first, then the best system faces.
    /// Warns once when nothing covers Chinese, and when the given file is unusable.
    /// </summary>
    public static FontChain Build(string? fontFile, IEnumerable<FontSource> candidates, Action<string> warn)
    {
        var faces = new List<FontFace>();
        if (fontFile is not null)
        {
            var user = FontFace.Open(new FontSource(fontFile, 0), out var error);
            if (user is null)
                warn("font " + fontFile + " could not be used (" + error + "); using the system fonts");
            else
                faces.Add(user);
        }

        bool Covers(int cp) => faces.Any(f => f.HasGlyph(cp));
        foreach (var source in candidates)
        {
            if (Covers(LatinProbe) && Covers(ChineseProbe))
                break;
            var face = FontFace.Open(source, out _);
            if (face is null)
                continue;
            if ((face.HasGlyph(LatinProbe) && !Covers(LatinProbe)) || (face.HasGlyph(ChineseProbe) && !Covers(ChineseProbe)))
                faces.Add(face);
        }

        if (!Covers(ChineseProbe))
            warn("no font with Chinese characters was found (install fonts-wqy-microhei); Chinese text is not drawn");
        if (faces.Count == 0)
            warn("no usable font was found; text is drawn with the built-in font");
        return new FontChain(faces);
    }

    /// <summary>The first face with a glyph for <paramref name="codepoint"/>, or null.</summary>
    public FontFace? FaceFor(int codepoint)
    {
        foreach (var f in faces)
        {
            if (f.HasGlyph(codepoint))
                return f;
        }

        return null;
    }
}
