/*
 * Draws each mark pixel by pixel: a rounded plate in the rating's colour with a white border, then
 * the label in white blocks over its middle. Create runs Draw for each entry of Marks, Draw tests
 * pixels with InRoundedRect, and DrawLabel turns the glyph rows into squares through Fill.
 */
namespace Parkline.Game.Bridge;

/// <summary>The four age-rating marks (8+, 12+, 16+, 18+) of the health notice, drawn by code.</summary>
public static class AgeRatingPictures
{
    public const int Width = 120;
    public const int Height = 150;

    // 3-by-5 glyphs, one row per string, for the characters the marks use.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['1'] = ["010", "110", "010", "010", "111"],
        ['2'] = ["111", "001", "111", "100", "111"],
        ['6'] = ["111", "100", "111", "101", "111"],
        ['8'] = ["111", "101", "111", "101", "111"],
        ['+'] = ["000", "010", "111", "010", "000"],
    };

    /// <summary>
    /// The order is the rating order that callers of Create index by, so a new mark belongs at the
    /// end. Its label may use only characters that have a glyph.
    /// </summary>
    private static readonly (string Label, (byte R, byte G, byte B) Color)[] Marks =
    [
        ("8+", (46, 164, 79)),
        ("12+", (33, 118, 210)),
        ("16+", (236, 164, 0)),
        ("18+", (206, 40, 40)),
    ];

    /// <summary>Entry k − 1 is the mark of rating k.</summary>
    public static List<Picture> Create() => Marks.Select(m => Draw(m.Label, m.Color)).ToList();

    private static Picture Draw(string label, (byte R, byte G, byte B) color)
    {
        var picture = new Picture(Width, Height, name: "Age" + label);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (!InRoundedRect(x, y, 16))
                    continue;
                // A pixel inside the full shape but outside the one inset by 6 belongs to the
                // white border.
                var border = !InRoundedRect(x, y, 16, inset: 6);
                if (border)
                    picture.SetPixel(x, y, 255, 255, 255, 255);
                else
                    picture.SetPixel(x, y, color.R, color.G, color.B, 255);
            }
        }

        DrawLabel(picture, label);
        // Called once, after the plate and label are both written.
        picture.MarkChanged();
        return picture;
    }

    private static void DrawLabel(Picture picture, string label)
    {
        const int scale = 8;
        // Each character takes 4 cells, 3 drawn and 1 gap, less the gap after the last. "12+"
        // gives 3 × 4 × 8 − 8 = 88 wide, so left is 16 and top is 55.
        var width = (label.Length * 4 * scale) - scale;
        var left = (Width - width) / 2;
        var top = (Height - (5 * scale)) / 2;
        for (var i = 0; i < label.Length; i++)
        {
            var glyph = Glyphs[label[i]];
            for (var row = 0; row < 5; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    if (glyph[row][col] == '1')
                        Fill(picture, left + (((i * 4) + col) * scale), top + (row * scale), scale);
                }
            }
        }
    }

    private static void Fill(Picture picture, int x0, int y0, int size)
    {
        for (var y = y0; y < y0 + size && y < Height; y++)
        {
            for (var x = x0; x < x0 + size && x < Width; x++)
            {
                if (x >= 0)
                    picture.SetPixel(x, y, 255, 255, 255, 255);
            }
        }
    }

    private static bool InRoundedRect(int x, int y, int radius, int inset = 0)
    {
        var minX = inset;
        var minY = inset;
        var maxX = Width - 1 - inset;
        var maxY = Height - 1 - inset;
        if (x < minX || y < minY || x > maxX || y > maxY)
            return false;
        // The radius shrinks with the inset, here from 16 to 10, so the border keeps its thickness
        // round the corners.
        var r = radius - inset;
        // The nearest corner centre, or the pixel itself along the straight parts, where the
        // distance becomes 0. At (0, 0) the centre is (16, 16) and 512 > 256, so it is outside; at
        // (5, 5) 242 is inside.
        var cx = Math.Clamp(x, minX + r, maxX - r);
        var cy = Math.Clamp(y, minY + r, maxY - r);
        var dx = x - cx;
        var dy = y - cy;
        return (dx * dx) + (dy * dy) <= r * r;
    }
}
