/*
 * Draws the icons and emblems of the pause and result panels in code. A property reads its Lazy,
 * whose factory makes a Raster, fills signed-distance shapes on it and turns it into a named
 * Picture; later reads return that same shared object. Canvas coordinates run with Y down, the
 * opposite of the layout code, and a shape function is negative inside. Later fills cover earlier
 * ones, so the order of the Fill calls decides what lies in front.
 */
namespace Parkline.Game.Content.UI;

/// <summary>Pictures of the pause and result panels, drawn once per process.</summary>
internal static class WinPanelArt
{
    /// <summary>
    /// Side of the square canvas the icons are drawn on. Most shapes use literal coordinates made
    /// for 160, so changing this alone would crop or shift them rather than scale them.
    /// </summary>
    private const int S = 160;
    private static readonly Vector2 C = new(S / 2f, S / 2f);
    private static readonly Rgba White = new Rgba(255, 255, 255, 255);

    /// <summary>
    /// Lazy runs its factory under a lock, so simultaneous first reads still draw once. It also
    /// keeps an exception: if a drawing fails, later reads throw the same error instead of trying
    /// again.
    /// </summary>
    private static readonly Lazy<Picture> StarLazy = new(DrawStar);
    private static readonly Lazy<Picture> StarEmptyLazy = new(DrawStarEmpty);
    private static readonly Lazy<Picture> TrophyLazy = new(DrawTrophy);
    private static readonly Lazy<Picture> BurstLazy = new(DrawBurst);
    private static readonly Lazy<Picture> HomeLazy = new(DrawHome);
    private static readonly Lazy<Picture> RestartLazy = new(DrawRestart);
    private static readonly Lazy<Picture> NextLazy = new(DrawNext);
    private static readonly Lazy<Picture> VideoLazy = new(DrawVideo);
    private static readonly Lazy<Picture> ClockLazy = new(DrawClock);
    private static readonly Lazy<Picture> PlayLazy = new(DrawPlay);
    private static readonly Lazy<Picture> WaterLazy = new(DrawWater);
    private static readonly Lazy<Picture> BarrierLazy = new(DrawBarrier);

    public static Picture Star => StarLazy.Value;

    /// <summary>A star not earned: a grey socket in the star's shape.</summary>
    public static Picture StarEmpty => StarEmptyLazy.Value;

    public static Picture Trophy => TrophyLazy.Value;

    /// <summary>Soft golden rays behind the trophy.</summary>
    public static Picture Burst => BurstLazy.Value;

    public static Picture Home => HomeLazy.Value;

    public static Picture Restart => RestartLazy.Value;

    public static Picture Next => NextLazy.Value;

    public static Picture Video => VideoLazy.Value;

    /// <summary>An alarm clock run out, crossed in red.</summary>
    public static Picture Clock => ClockLazy.Value;

    public static Picture Play => PlayLazy.Value;

    /// <summary>A car's roof going under the waves.</summary>
    public static Picture Water => WaterLazy.Value;

    /// <summary>A striped road barrier with a warning light.</summary>
    public static Picture Barrier => BarrierLazy.Value;

    private static Picture DrawStar()
    {
        var p = new Raster(S, S);
        // The dark star is 12 units larger in outer radius (78 against 66), so what the gradient
        // star leaves uncovered becomes the outline.
        p.Fill(Sdf.Star(new Vector2(80f, 86f), 78f, 34f), new Rgba(190, 110, 10, 255));
        p.Fill(Sdf.Star(new Vector2(80f, 86f), 66f, 28f), p.Vertical(new Rgba(255, 240, 120, 255), new Rgba(255, 170, 20, 255)));
        p.Fill(Sdf.Star(new Vector2(72f, 74f), 22f, 9f), new Rgba(255, 255, 230, 200));
        return p.ToPicture("ResultStar");
    }

    private static Picture DrawStarEmpty()
    {
        var p = new Raster(S, S);
        // Same centre and radii as the two large layers of DrawStar, so swapping an earned star
        // for this one in the same rectangle moves no edge.
        p.Fill(Sdf.Star(new Vector2(80f, 86f), 78f, 34f), new Rgba(120, 128, 150, 255));
        p.Fill(Sdf.Star(new Vector2(80f, 86f), 66f, 28f), p.Vertical(new Rgba(205, 210, 222, 255), new Rgba(170, 176, 192, 255)));
        return p.ToPicture("ResultStarEmpty");
    }

    private static Picture DrawTrophy()
    {
        var p = new Raster(S, S);
        var gold = p.Vertical(new Rgba(255, 230, 110, 255), new Rgba(220, 140, 20, 255));
        var handles = Sdf.Union(Sdf.Ring(new Vector2(42f, 52f), 20f, 6f), Sdf.Ring(new Vector2(118f, 52f), 20f, 6f));
        // Handles go first: each ring reaches behind the cup, which then hides its inner half and
        // leaves only the outer loop.
        p.Fill(handles, gold);
        // The subtracted box ends at y 58, the circle's centre, so only the lower half remains as
        // a bowl; the rounded box above it reaches down to y 64 and closes the seam.
        var cup = Sdf.Union(Sdf.Box(new Vector2(80f, 42f), new Vector2(40f, 22f), 4f), Sdf.Subtract(Sdf.Circle(new Vector2(80f, 58f), 40f), Sdf.Box(new Vector2(80f, 20f), new Vector2(60f, 38f), 0f)));
        p.Fill(cup, gold);
        p.Fill(Sdf.Box(new Vector2(80f, 110f), new Vector2(9f, 16f), 3f), gold);
        p.Fill(Sdf.Box(new Vector2(80f, 132f), new Vector2(34f, 9f), 4f), gold);
        p.Fill(Sdf.Box(new Vector2(80f, 146f), new Vector2(44f, 8f), 4f), new Rgba(120, 70, 30, 255));
        p.Fill(Sdf.Star(new Vector2(80f, 58f), 20f, 8f), new Rgba(255, 255, 240, 230));
        return p.ToPicture("ResultTrophy");
    }

    private static Picture DrawBurst()
    {
        var size = 256;
        var p = new Raster(size, size);
        var c = new Vector2(size / 2f, size / 2f);
        p.Fill(
            q =>
            {
                var d = q - c;
                var a = MathF.Atan2(d.Y, d.X);
                // |sin(8a)| falls to zero 16 times in a full turn. The shape is filled where it is
                // under 0.55, which gives 16 rays, each about 8 degrees wide and 22.5 degrees from
                // the next.
                var ray = MathF.Abs(MathF.Sin(a * 8f));
                return (ray - 0.55f) * 20f;
            },
            q =>
            {
                var r = Vector2.Distance(q, c) / (size / 2f);
                // Opacity falls in a straight line from 150 at the centre to 0 at the edge, with
                // 75 halfway. In the corners r reaches about 1.41, so the clamp keeps a negative
                // number out of the byte cast.
                var alpha = (byte)(Math.Clamp(1f - r, 0f, 1f) * 150f);
                return new Rgba(255, 220, 120, alpha);
            });
        p.Fill(Sdf.Circle(c, size / 2f), q =>
        {
            var r = Vector2.Distance(q, c) / (size / 2f);
            // Squaring the falloff gathers this glow at the middle: 160 at the centre but only 40
            // halfway, where the rays still have 75.
            return new Rgba(255, 240, 180, (byte)(Math.Clamp(1f - r, 0f, 1f) * Math.Clamp(1f - r, 0f, 1f) * 160f));
        });
        return p.ToPicture("ResultBurst");
    }

    private static Picture DrawHome()
    {
        var p = new Raster(S, S);
        var roof = Sdf.Polygon(new(80f, 26f), new(134f, 78f), new(26f, 78f));
        var house = Sdf.Box(new Vector2(80f, 100f), new Vector2(38f, 34f), 4f);
        // The door is cut out, not painted, so whatever lies behind the icon shows through. Its
        // box ends at y 136, two units below the house, which keeps the doorway open at the
        // bottom.
        p.Fill(Sdf.Subtract(Sdf.Union(roof, house), Sdf.Box(new Vector2(80f, 116f), new Vector2(12f, 20f), 3f)), White);
        return p.ToPicture("ResultHome");
    }

    private static Picture DrawRestart()
    {
        var p = new Raster(S, S);
        // The wedge from the centre opens the ring between about 27 and 45 degrees above the
        // right-hand horizontal; the arrowhead is then painted over the upper end of that gap.
        var arc = Sdf.Subtract(Sdf.Ring(C, 44f, 11f), Sdf.Polygon(new(80f, 80f), new(160f, 0f), new(160f, 40f)));
        p.Fill(arc, White);
        p.Fill(Sdf.Polygon(new(112f, 10f), new(138f, 60f), new(86f, 52f)), White);
        return p.ToPicture("ResultRestart");
    }

    private static Picture DrawNext()
    {
        var p = new Raster(S, S);
        // The first triangle's tip at x 86 passes the second's back edge at x 84, so the two
        // arrows join without a gap.
        p.Fill(Sdf.Union(Sdf.Polygon(new(40f, 36f), new(86f, 80f), new(40f, 124f)), Sdf.Polygon(new(84f, 36f), new(130f, 80f), new(84f, 124f))), White);
        return p.ToPicture("ResultNext");
    }

    private static Picture DrawPlay()
    {
        var p = new Raster(S, S);
        // The triangle's bounds centre on x 90, but its centroid is at x 78, close to the canvas
        // centre, so it looks balanced.
        p.Fill(Sdf.Polygon(new(54f, 30f), new(126f, 80f), new(54f, 130f)), White);
        return p.ToPicture("ResultPlay");
    }

    private static Picture DrawVideo()
    {
        var p = new Raster(S, S);
        // The lens starts at x 104, inside the body that ends at x 110, so the two merge into one
        // silhouette.
        p.Fill(Sdf.Union(Sdf.Box(new Vector2(66f, 80f), new Vector2(44f, 34f), 10f), Sdf.Polygon(new(104f, 80f), new(144f, 50f), new(144f, 110f))), White);
        p.Fill(Sdf.Polygon(new(54f, 64f), new(82f, 80f), new(54f, 96f)), new Rgba(230, 70, 70, 255));
        return p.ToPicture("ResultVideo");
    }

    private static Picture DrawClock()
    {
        var p = new Raster(S, S);
        var c = new Vector2(80f, 86f);
        // Bells come before the face, which covers their lower edges. The red cross comes last
        // because it has to lie over the face and hands.
        p.Fill(Sdf.Union(Sdf.Circle(new Vector2(38f, 30f), 18f), Sdf.Circle(new Vector2(122f, 30f), 18f)), new Rgba(200, 205, 215, 255));
        p.Fill(Sdf.Circle(c, 58f), new Rgba(235, 238, 245, 255));
        p.Fill(Sdf.Ring(c, 58f, 6f), new Rgba(120, 130, 150, 255));
        p.Fill(Sdf.Union(Sdf.Segment(c, c + new Vector2(0f, -36f), 2f * 5f), Sdf.Segment(c, c + new Vector2(24f, 14f), 2f * 5f)), new Rgba(60, 65, 80, 255));
        p.Fill(Sdf.Union(Sdf.Segment(new(40f, 46f), new(120f, 126f), 2f * 10f), Sdf.Segment(new(120f, 46f), new(40f, 126f), 2f * 10f)), new Rgba(230, 60, 60, 240));
        return p.ToPicture("ResultClock");
    }

    private static Picture DrawWater()
    {
        var p = new Raster(S, S);
        p.Fill(Sdf.Union(Sdf.Box(new Vector2(80f, 70f), new Vector2(42f, 20f), 12f), Sdf.Box(new Vector2(80f, 88f), new Vector2(60f, 16f), 8f)), new Rgba(230, 80, 70, 255));
        p.Fill(Sdf.Box(new Vector2(80f, 68f), new Vector2(30f, 10f), 6f), new Rgba(200, 230, 255, 255));
        for (var i = 0; i < 2; i++)
        {
            var y = 100f + (i * 24f);
            var wave = i == 0 ? new Rgba(70, 160, 235, 255) : new Rgba(40, 110, 200, 255);
            // Fills everything below a sine surface, clipped to a circle; the first surface swings
            // between y 94 and 106, over the car's lower edge at y 104. Adding i shifts the second
            // wave so the crests don't line up. The lambda captures the loop's single i, so the
            // fill must sample it within this pass; a deferred one would see 2.
            p.Fill(Sdf.Intersect(q => y + (6f * MathF.Sin((q.X / 14f) + i)) - q.Y, Sdf.Circle(C, 66f)), wave);
        }

        return p.ToPicture("ResultWater");
    }

    private static Picture DrawBarrier()
    {
        var p = new Raster(S, S);
        p.Fill(Sdf.Union(Sdf.Box(new Vector2(40f, 116f), new Vector2(8f, 34f), 3f), Sdf.Box(new Vector2(120f, 116f), new Vector2(8f, 34f), 3f)), new Rgba(90, 95, 110, 255));
        var board = Sdf.Box(new Vector2(80f, 86f), new Vector2(66f, 22f), 6f);
        p.Fill(board, new Rgba(245, 245, 245, 255));
        // Cuts the board away where the sine is positive, leaving red diagonal bands over the
        // white. The pattern repeats every 44 units of X + Y, so red and white are each about 22
        // wide along X.
        p.Fill(Sdf.Subtract(board, q => -MathF.Sin((q.X + q.Y) / 7f) * 7f), new Rgba(230, 60, 50, 255));
        p.Fill(Sdf.Circle(new Vector2(80f, 40f), 18f), new Rgba(255, 190, 40, 255));
        p.Fill(Sdf.Circle(new Vector2(74f, 34f), 6f), new Rgba(255, 245, 200, 220));
        return p.ToPicture("ResultBarrier");
    }
}
