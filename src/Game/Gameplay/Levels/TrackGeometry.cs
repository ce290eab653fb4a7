namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Turns a track's centre line into road slabs and the walls along both edges. The edges are
/// the centre line offset by half the road width, joined at the corners where the offset lines
/// of the two segments meet, so a corner leaves no gap and no overlap.
/// </summary>
public static class TrackGeometry
{
    /// <summary>Thickness of the side walls.</summary>
    public const float WallThickness = 0.8f;

    /// <summary>Road slabs: one box per segment and a square pad at every inner corner.</summary>
    public static List<BoxEntry> Roads(IReadOnlyList<TrackPoint> track)
    {
        var boxes = new List<BoxEntry>();
        for (var i = 0; i + 1 < track.Count; i++)
        {
            var a = P(track[i]);
            var b = P(track[i + 1]);
            boxes.Add(Segment(a, b, track[i + 1].Width, 0.02f));
            if (i > 0)
            {
                var w = MathF.Max(track[i].Width, track[i + 1].Width);
                boxes.Add(new BoxEntry { X = a.X, Z = a.Y, Width = w, Length = w, Heading = Heading(a, b), Height = 0.02f, Joint = true });
            }
        }

        return boxes;
    }

    /// <summary>Walls along both edges (except open sides) and across both ends.</summary>
    public static List<BoxEntry> Walls(IReadOnlyList<TrackPoint> track, float height = 1.2f)
    {
        var walls = new List<BoxEntry>();
        if (track.Count < 2)
            return walls;
        var left = Edge(track, -1f);
        var right = Edge(track, 1f);
        AddChain(walls, left, height);
        AddChain(walls, right, height);
        walls.Add(Segment(left[0].From, right[0].From, WallThickness, height, extend: WallThickness));
        walls.Add(Segment(left[^1].To, right[^1].To, WallThickness, height, extend: WallThickness));
        return walls;
    }

    /// <summary>
    /// The wall centre line on one side (−1 left, 1 right), one piece per segment, each trimmed
    /// to meet the next at the corner; a piece is null where that side is open.
    /// </summary>
    public static List<(Vector2 From, Vector2 To, bool Open)> Edge(IReadOnlyList<TrackPoint> track, float side)
    {
        var pieces = new List<(Vector2 From, Vector2 To, bool Open)>();
        for (var seg = 0; seg + 1 < track.Count; seg++)
        {
            var (a0, a1) = Offset(track, seg, side);
            pieces.Add((a0, a1, side < 0 ? track[seg + 1].OpenLeft : track[seg + 1].OpenRight));
        }

        for (var i = 0; i + 1 < pieces.Count; i++)
        {
            var a = pieces[i];
            var b = pieces[i + 1];
            if (Intersect(a.From, a.To, b.From, b.To) is { } corner)
            {
                pieces[i] = (a.From, corner, a.Open);
                pieces[i + 1] = (corner, b.To, b.Open);
            }
        }

        return pieces;
    }

    private static (Vector2 From, Vector2 To) Offset(IReadOnlyList<TrackPoint> track, int seg, float side)
    {
        var a = P(track[seg]);
        var b = P(track[seg + 1]);
        var dir = Vector2.Normalize(b - a);
        // Right of the heading in a left-handed X-right, Z-forward floor.
        var right = new Vector2(dir.Y, -dir.X);
        var off = right * side * ((track[seg + 1].Width / 2f) + (WallThickness / 2f));
        return (a + off, b + off);
    }

    private static Vector2? Intersect(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        var r = a1 - a0;
        var s = b1 - b0;
        var cross = (r.X * s.Y) - (r.Y * s.X);
        if (MathF.Abs(cross) < 1e-5f)
            return null;
        var t = (((b0.X - a0.X) * s.Y) - ((b0.Y - a0.Y) * s.X)) / cross;
        return a0 + (r * t);
    }

    private static void AddChain(List<BoxEntry> walls, List<(Vector2 From, Vector2 To, bool Open)> chain, float height)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var piece = chain[i];
            if (!piece.Open)
                walls.Add(Segment(piece.From, piece.To, WallThickness, height, extend: WallThickness / 2f));
            // A change of road width between two straight pieces leaves a step to close.
            if (i + 1 < chain.Count && Vector2.Distance(piece.To, chain[i + 1].From) > 0.01f)
                walls.Add(Segment(piece.To, chain[i + 1].From, WallThickness, height, extend: WallThickness / 2f));
        }
    }

    private static BoxEntry Segment(Vector2 a, Vector2 b, float width, float height, float extend = 0f)
    {
        var mid = (a + b) / 2f;
        return new BoxEntry { X = mid.X, Z = mid.Y, Width = width, Length = Vector2.Distance(a, b) + (2f * extend), Heading = Heading(a, b), Height = height };
    }

    /// <summary>Heading in degrees of the direction from <paramref name="a"/> to <paramref name="b"/> (0 along +Z, 90 along +X).</summary>
    public static float Heading(Vector2 a, Vector2 b) => MathF.Atan2(b.X - a.X, b.Y - a.Y) * 180f / MathF.PI;

    private static Vector2 P(TrackPoint t) => new(t.X, t.Z);
}
