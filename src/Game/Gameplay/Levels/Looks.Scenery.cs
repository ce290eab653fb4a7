/*
 * Adds the scenery of a level from its track points, walking each pair of neighbouring points as
 * one stretch whose width is stored on its end point. Scenery draws dashes first, then kerbs along
 * both edges, then trees, each kind with its own budget of pieces that Take lowers through a ref
 * parameter. Once a budget is used up, later stretches get nothing of that kind. Trees are also
 * tested against the ground, track, water, roads and parked cars before they are placed.
 */
namespace Parkline.Game.Gameplay.Levels;

/// <summary>Scenery without colliders: lane dashes, red and white kerbs along the road edges, trees beyond the walls.</summary>
internal static partial class Looks
{
    private const float DashEvery = 6f;
    private const float KerbPiece = 2.5f;
    private const float TreeEvery = 13f;
    private const float CarParkWidth = 16f;

    /// <summary>
    /// The most pieces of one kind (dashes, kerbs, trees) one level draws: ten times what the
    /// longest shipped level needs, so points far apart in a damaged file cannot make a level of
    /// millions of objects.
    /// </summary>
    public const int MaxPiecesOfAKind = 4000;

    private static readonly Vector4 Trunk = Rgb(0.45f, 0.3f, 0.18f);
    private static readonly Vector4[] Crowns = [Rgb(0.18f, 0.5f, 0.2f), Rgb(0.25f, 0.58f, 0.22f), Rgb(0.14f, 0.42f, 0.26f)];

    public static void Scenery(World world, Transform parent, LevelFile file)
    {
        var track = file.Track;
        var dashes = MaxPiecesOfAKind;
        for (var i = 0; i + 1 < track.Count; i++)
        {
            var a = new Vector2(track[i].X, track[i].Z);
            var b = new Vector2(track[i + 1].X, track[i + 1].Z);
            // Stretches as wide as a car park get no lane dashes.
            if (track[i + 1].Width < CarParkWidth)
                Dashes(world, parent, a, b, ref dashes);
        }

        // One budget serves both sides, so if it runs out, the side drawn second loses its kerbs
        // first.
        var kerbs = MaxPiecesOfAKind;
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var piece in TrackGeometry.Edge(track, side))
                Kerbs(world, parent, piece.From, piece.To, side, ref kerbs);
        }

        Trees(world, parent, file);
    }

    /// <summary>How many pieces fit along <paramref name="length"/>, taken from <paramref name="budget"/>.</summary>
    private static int Take(float length, float every, ref int budget)
    {
        // The limit is applied while the count is still a double, so a huge length cannot overflow
        // the cast. Zero, negative, infinite and NaN lengths all give 0.
        var n = float.IsFinite(length) && length > 0f ? (int)Math.Min(budget, Math.Floor(length / every)) : 0;
        budget -= n;
        return n;
    }

    private static void Dashes(World world, Transform parent, Vector2 a, Vector2 b, ref int budget)
    {
        var length = Vector2.Distance(a, b);
        // Two equal points make this NaN, but Take then gets -16 and returns 0, so the value is
        // not used.
        var dir = (b - a) / length;
        var heading = TrackGeometry.Heading(a, b);
        // Keeps 8 free at each end: a stretch of 50 leaves 34, which gives 5 dashes, at 8, 14, 20,
        // 26 and 32.
        var n = Take(length - 16f, DashEvery, ref budget);
        for (var k = 0; k < n; k++)
        {
            var p = a + (dir * (8f + (k * DashEvery)));
            Part(LevelBuilder.Place(world, "Dash", parent, p.X, p.Y, heading), "Paint", LookKind.Box, new Vector3(0.22f, 0.02f, 2.4f), new Vector3(0f, 0.045f, 0f), White);
        }
    }

    /// <summary>Stripes just inside a wall line (which runs along the wall's centre).</summary>
    private static void Kerbs(World world, Transform parent, Vector2 from, Vector2 to, float side, ref int budget)
    {
        var length = Vector2.Distance(from, to);
        // The budget must be checked here, because the minimum of one piece below would otherwise
        // draw even when nothing is left.
        if (length < 1f || !float.IsFinite(length) || budget <= 0)
            return;
        var dir = (to - from) / length;
        var right = new Vector2(dir.Y, -dir.X);
        // 0.3 is half the stripe's width, so its outer edge touches the inner face of the wall.
        var inward = -right * side * ((TrackGeometry.WallThickness / 2f) + 0.3f);
        var heading = TrackGeometry.Heading(from, to);
        var n = Math.Max(1, Take(length, KerbPiece, ref budget));
        // Stretches the pieces to fill the edge without a gap: a length of 11 gives 4 pieces of
        // 2.75 rather than 2.5.
        var step = length / n;
        for (var i = 0; i < n; i++)
        {
            var p = from + inward + (dir * (step * (i + 0.5f)));
            Part(LevelBuilder.Place(world, "Kerb", parent, p.X, p.Y, heading), "Stripe", LookKind.Box, new Vector3(0.6f, 0.1f, step), Vector3.Zero, i % 2 == 0 ? KerbRed : White);
        }
    }

    private static void Trees(World world, Transform parent, LevelFile file)
    {
        var track = file.Track;
        // The fixed seed gives a level the same trees on each load. A rejected spot skips the
        // draws for size and crown, so moving one obstacle can change the trees after it.
        var rng = new Random(track.Count * 7919);
        var budget = MaxPiecesOfAKind / 2; // two trees a step
        for (var i = 0; i + 1 < track.Count; i++)
        {
            var a = new Vector2(track[i].X, track[i].Z);
            var b = new Vector2(track[i + 1].X, track[i + 1].Z);
            var length = Vector2.Distance(a, b);
            var dir = (b - a) / length;
            var right = new Vector2(dir.Y, -dir.X);
            // Adding one spacing counts the tree at 4 itself: a length of 30 gives 39 / 13 = 3
            // steps, at 4, 17 and 30. A zero length gives none, so its NaN direction goes unused.
            var n = Take(length - 4f + TreeEvery, TreeEvery, ref budget);
            for (var k = 0; k < n; k++)
            {
                var d = 4f + (k * TreeEvery);
                foreach (var side in new[] { -1f, 1f })
                {
                    var off = (track[i + 1].Width / 2f) + 4f + ((float)rng.NextDouble() * 6f);
                    var p = a + (dir * (d + ((float)rng.NextDouble() * 4f))) + (right * side * off);
                    if (FreeForTree(file, p))
                        Tree(world, parent, p, 0.8f + ((float)rng.NextDouble() * 0.5f), Crowns[rng.Next(Crowns.Length)]);
                }
            }
        }
    }

    private static bool FreeForTree(LevelFile file, Vector2 p)
    {
        var g = file.Ground;
        if (MathF.Abs(p.X - g.X) > (g.Width / 2f) - 2f || MathF.Abs(p.Y - g.Z) > (g.Length / 2f) - 2f)
            return false;
        var track = file.Track;
        for (var i = 0; i + 1 < track.Count; i++)
        {
            // Checks the whole track, since a spot beside one stretch can lie on another after a
            // bend.
            if (DistanceToSegment(p, new Vector2(track[i].X, track[i].Z), new Vector2(track[i + 1].X, track[i + 1].Z)) < (track[i + 1].Width / 2f) + 3f)
                return false;
        }

        foreach (var w in file.Water.Concat(file.Roads))
        {
            // Rotation is not looked at, so the longer side counts both ways: a 4 by 20 road
            // blocks a square reaching 12 from its centre.
            if (MathF.Abs(p.X - w.X) < (MathF.Max(w.Width, w.Length) / 2f) + 2f && MathF.Abs(p.Y - w.Z) < (MathF.Max(w.Width, w.Length) / 2f) + 2f)
                return false;
        }

        foreach (var c in file.ParkedCars)
        {
            if (Vector2.Distance(p, new Vector2(c.X, c.Z)) < 5f)
                return false;
        }

        return true;
    }

    private static void Tree(World world, Transform parent, Vector2 p, float scale, Vector4 crown)
    {
        var tree = LevelBuilder.Place(world, "Tree", parent, p.X, p.Y, 0f);
        Part(tree, "Trunk", LookKind.Cylinder, new Vector3(0.4f, 1.8f, 0.4f) * scale, Vector3.Zero, Trunk);
        // The crown starts below the trunk's top (1.5 against 1.8, times the scale), so no gap
        // shows.
        Part(tree, "Crown", LookKind.Sphere, new Vector3(2.6f, 2.8f, 2.6f) * scale, new Vector3(0f, 1.5f * scale, 0f), crown);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping makes points beyond an end measure to that end: (13, 4) against (0, 0) to (10,
        // 0) gives 5. The tiny minimum avoids dividing by zero when both ends are equal.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
