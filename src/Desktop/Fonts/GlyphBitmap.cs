namespace Parkline.Desktop.Fonts;

/// <summary>
/// One rasterised glyph: an 8-bit coverage bitmap, its offset from the pen position at the top
/// of the line (pixels, y down) and the pen advance.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, float Advance, byte[] Coverage);
