using System.Numerics;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Content.UI;

/// <summary>
/// Draws the HUD's and the result panels' pictures: shapes given as signed distances (negative
/// inside, in pixels), blended over what is already drawn with a one-pixel soft edge.
/// </summary>
internal sealed class GamePanelPainter
{
    private readonly Picture picture;

    public GamePanelPainter(int width, int height, string name) => picture = new Picture(width, height, name: name);

    public int Width => picture.Width;

    public int Height => picture.Height;

    public Picture Picture => picture;

    /// <summary>Fills a shape with one colour.</summary>
    public GamePanelPainter Fill(Func<Vector2, float> distance, (byte R, byte G, byte B, byte A) color) =>
        Fill(distance, _ => color);

    /// <summary>Fills a shape with a colour that may change across the picture (gradients).</summary>
    public GamePanelPainter Fill(Func<Vector2, float> distance, Func<Vector2, (byte R, byte G, byte B, byte A)> color)
    {
        var rgba = picture.Rgba;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var cover = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (cover <= 0f)
                    continue;
                var c = color(p);
                Blend(rgba, ((y * picture.Width) + x) * 4, c, cover * c.A / 255f);
            }
        }

        picture.MarkChanged();
        return this;
    }

    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float halfWidth) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A box centred on <paramref name="centre"/> with rounded corners.</summary>
    public static Func<Vector2, float> Box(Vector2 centre, Vector2 halfSize, float corner) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    };

    /// <summary>A thick line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Func<Vector2, float> Line(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - halfWidth;
    };

    /// <summary>A convex polygon with its corners in clockwise or counter-clockwise order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        var inside = true;
        var best = float.MaxValue;
        var sign = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
            var cross = (ab.X * (p.Y - a.Y)) - (ab.Y * (p.X - a.X));
            if (sign == 0f)
                sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign && cross != 0f)
                inside = false;
        }

        return inside ? -best : best;
    };

    /// <summary>A five-pointed star pointing up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner)
    {
        var tips = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            tips[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        // A star is not convex: its distance is the nearest of its five points' triangles and its core.
        var parts = new List<Func<Vector2, float>> { Polygon(tips[1], tips[3], tips[5], tips[7], tips[9]) };
        for (var i = 0; i < 10; i += 2)
            parts.Add(Polygon(tips[(i + 9) % 10], tips[i], tips[i + 1]));
        return Union([.. parts]);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
            d = MathF.Min(d, s(p));
        return d;
    };

    public static Func<Vector2, float> Cut(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>A colour running from <paramref name="top"/> to <paramref name="bottom"/> down the picture.</summary>
    public Func<Vector2, (byte R, byte G, byte B, byte A)> Vertical((byte R, byte G, byte B, byte A) top, (byte R, byte G, byte B, byte A) bottom) => p =>
    {
        var t = Math.Clamp(p.Y / Height, 0f, 1f);
        return (Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), Mix(top.A, bottom.A, t));
    };

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));

    private static void Blend(byte[] rgba, int i, (byte R, byte G, byte B, byte A) c, float a)
    {
        var da = rgba[i + 3] / 255f;
        var oa = a + (da * (1f - a));
        if (oa <= 0f)
            return;
        rgba[i] = (byte)MathF.Round(((c.R * a) + (rgba[i] * da * (1f - a))) / oa);
        rgba[i + 1] = (byte)MathF.Round(((c.G * a) + (rgba[i + 1] * da * (1f - a))) / oa);
        rgba[i + 2] = (byte)MathF.Round(((c.B * a) + (rgba[i + 2] * da * (1f - a))) / oa);
        rgba[i + 3] = (byte)MathF.Round(oa * 255f);
    }
}
