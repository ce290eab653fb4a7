/*
 * Builds shapes as functions from a pixel position to a distance, which Raster.Fill samples at
 * pixel centres and turns into edge coverage. The returned function runs once per tested pixel, so
 * costs that do not depend on the point, such as a star's corners or a turned box's sine and
 * cosine, are paid while building it. Combining methods wrap other shapes' functions, so they can
 * be nested.
 */
namespace Parkline.Game.Content.Pictures;

/// <summary>Signed distances (pixels, negative inside) of the shapes the pictures are made of.</summary>
public static partial class Sdf
{
    public static Func<Vector2, float> Circle(float cx, float cy, float radius) =>
        p => Vector2.Distance(p, new Vector2(cx, cy)) - radius;

    public static Func<Vector2, float> RoundRect(float cx, float cy, float halfWidth, float halfHeight, float radius)
    {
        // Half sizes 20 by 10 with radius 15 give radius 10, a pill shape.
        radius = Math.Min(radius, Math.Min(halfWidth, halfHeight));
        return p =>
        {
            var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(halfWidth - radius, halfHeight - radius);
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A box turned by <paramref name="degrees"/> about its centre.</summary>
    public static Func<Vector2, float> TurnedBox(float cx, float cy, float halfWidth, float halfHeight, float radius, float degrees)
    {
        var box = RoundRect(0f, 0f, halfWidth, halfHeight, radius);
        // The point is turned backwards instead of the box forwards; with y down, positive degrees
        // turn the box clockwise.
        var (sin, cos) = MathF.SinCos(-degrees * MathF.PI / 180f);
        return p =>
        {
            var d = p - new Vector2(cx, cy);
            return box(new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)));
        };
    }

    /// <summary>A line from a to b with round ends, <paramref name="thickness"/> pixels wide.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        // Clamping the fraction along the line makes the ends round, and the small floor turns
        // equal end points into a dot instead of dividing by zero.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Math.Max(1e-6f, Vector2.Dot(ba, ba)), 0f, 1f);
        return (pa - (ba * h)).Length() - (thickness / 2f);
    };

    /// <summary>
    /// The size is the distance to the nearest edge; the sign flips at each edge that a sideways
    /// ray from the point crosses, so an odd count means inside. Corners may run either way round,
    /// but neighbours must differ because the edge's squared length is a divisor.
    /// </summary>
    public static Func<Vector2, float> Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = Math.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }

        return s * MathF.Sqrt(d);
    };

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up with y down, and steps 36 degrees for five
            // points.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            v[i] = new Vector2(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
        }

        return Polygon(v);
    }

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
            d = Math.Min(d, s(p));
        return d;
    };

    /// <summary>
    /// Negating the cut swaps its inside and outside: a point 3 inside the shape and 2 inside the
    /// cut gives max(-3, 2) = 2, outside.
    /// </summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> cut) => p => Math.Max(shape(p), -cut(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => Math.Max(a(p), b(p));

    /// <summary>The band of <paramref name="thickness"/> around the shape's edge.</summary>
    public static Func<Vector2, float> Outline(Func<Vector2, float> shape, float thickness) => p => MathF.Abs(shape(p)) - (thickness / 2f);

    /// <summary>The shape grown by <paramref name="by"/> pixels.</summary>
    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float by) => p => shape(p) - by;
}
