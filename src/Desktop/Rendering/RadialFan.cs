using System.Numerics;

namespace Parkline.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle filled radially (a clock-hand sweep from the centre): the centre,
/// then points along the rectangle's edge from the start angle round to the end angle. Drawn as a
/// triangle fan. Coordinates in a unit square, x right and y down, so they double as texture
/// coordinates.
/// </summary>
public static class RadialFan
{
    /// <summary>
    /// Fills <paramref name="points"/> with the fan for <paramref name="amount"/> (0 to 1) of a full
    /// turn starting at <paramref name="origin"/> (0 bottom, 1 right, 2 top, 3 left), clockwise or not.
    /// The first point is the centre. Fewer than 3 points means nothing to draw.
    /// </summary>
    public static void Build(float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;

        // Angles in screen space, 0 pointing right, growing clockwise (y down).
        var start = (origin & 3) switch
        {
            0 => 90f,   // bottom
            1 => 0f,    // right
            2 => 270f,  // top
            _ => 180f,  // left
        };
        var sign = clockwise ? 1f : -1f;
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(At(start));

        // The square's corners inside the sweep, in sweep order, keep the outline exact.
        Span<float> corners = stackalloc float[4];
        var count = 0;
        for (var c = 45f; c < 360f; c += 90f)
        {
            var delta = (((c - start) * sign % 360f) + 360f) % 360f;
            if (delta > 0f && delta < 360f * amount)
                corners[count++] = delta;
        }

        corners[..count].Sort();
        foreach (var delta in corners[..count])
            points.Add(At(start + (sign * delta)));
        points.Add(At(start + (sign * 360f * amount)));
    }

    private static Vector2 At(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return OnSquare(new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    /// <summary>Where a ray from the centre in direction <paramref name="d"/> leaves the unit square.</summary>
    private static Vector2 OnSquare(Vector2 d)
    {
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + (d.X * t), 0.5f + (d.Y * t));
    }
}
