namespace Parkline.Desktop.Fonts;

/// <summary>A font file and the face index inside it (collections hold several).</summary>
public readonly record struct FontSource(string Path, int Index)
{
    public override string ToString() => Index == 0 ? Path : Path + "#" + Index;
}
