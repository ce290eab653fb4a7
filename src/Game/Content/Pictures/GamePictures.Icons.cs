/*
 * Draws icons from signed distance shapes, in which a negative distance lies inside. Each method
 * gives Icon a name, a size and a drawing callback; coordinates are laid out on a 128-unit square,
 * with y growing downwards, and multiplied by u. Fills paint over each other in call order, so
 * borders and shadows come first and details last. Reordering them would hide parts of the icon.
 */
namespace Parkline.Game.Content.Pictures;

public static partial class GamePictures
{
    public static Picture Coin(int size = 128) => Icon("Coin", size, (r, u) =>
    {
        var c = 64f * u;
        var all = RectangleF.Around(c, c, 60f * u, 60f * u);
        // This dark disc has the radius of the next one but sits 4 units lower, so only a crescent
        // at the bottom stays visible, as the coin's edge.
        r.Fill(Sdf.Circle(c, c + (4f * u), 58f * u), all, Palette.GoldDark.Shade(-0.2f));
        r.FillGradient(Sdf.Circle(c, c, 58f * u), all, new Rgba(255, 226, 90), Palette.GoldDark);
        // The dark and light ends are swapped against the outer disc, which makes the inner face
        // look sunken.
        r.FillGradient(Sdf.Circle(c, c, 44f * u), all, Palette.GoldDark, new Rgba(255, 214, 70));
        r.Fill(Sdf.Star(c, c + (2f * u), 30f * u, 13f * u), all, new Rgba(255, 244, 180));
    });

    public static Picture Bolt(int size = 128) => Icon("Bolt", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        var bolt = Sdf.Polygon(P(76, 12), P(26, 72), P(58, 72), P(48, 116), P(102, 52), P(68, 52), P(84, 12));
        // The grown copy goes first; the bolt then covers its middle and leaves a dark border 6
        // units wide.
        r.Fill(Sdf.Grow(bolt, 6f * u), all, Palette.GoldDark.Shade(-0.25f));
        r.FillGradient(bolt, all, new Rgba(255, 240, 120), Palette.Orange);
    });

    public static Picture Lock(int size = 128) => Icon("Lock", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The distance p.Y - 60u is negative above y = 60, so the intersection keeps only the
        // upper part of the ring. The body drawn afterwards starts at y = 50 and covers the cut
        // ends.
        var ring = Sdf.Intersect(Sdf.Outline(Sdf.Circle(64f * u, 52f * u, 28f * u), 14f * u), p => p.Y - (60f * u));
        r.Fill(ring, all, new Rgba(196, 204, 220));
        var body = Sdf.RoundRect(64f * u, 84f * u, 42f * u, 34f * u, 10f * u);
        r.Fill(Sdf.Grow(body, 4f * u), all, Palette.Ink);
        r.FillGradient(body, all, new Rgba(255, 214, 80), Palette.GoldDark);
        // The keyhole is a circle joined with a narrow bar below it.
        r.Fill(Sdf.Union(Sdf.Circle(64f * u, 78f * u, 9f * u), Sdf.RoundRect(64f * u, 94f * u, 4f * u, 12f * u, 3f * u)), all, Palette.Ink);
    });

    public static Picture Gift(int size = 128) => Icon("Gift", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The two loops of the bow come before the lid, which covers their lower ends; the ribbon
        // comes last so that it crosses both lid and box.
        r.Fill(Sdf.Outline(Sdf.Circle(48f * u, 30f * u, 14f * u), 9f * u), all, Palette.Gold);
        r.Fill(Sdf.Outline(Sdf.Circle(80f * u, 30f * u, 14f * u), 9f * u), all, Palette.Gold);
        r.FillGradient(Sdf.RoundRect(64f * u, 86f * u, 44f * u, 34f * u, 8f * u), all, new Rgba(255, 110, 110), new Rgba(196, 40, 60));
        r.FillGradient(Sdf.RoundRect(64f * u, 50f * u, 52f * u, 12f * u, 6f * u), all, new Rgba(255, 130, 130), Palette.Red);
        r.Fill(Sdf.RoundRect(64f * u, 84f * u, 9f * u, 46f * u, 2f * u), all, Palette.Gold);
    });

    /// <summary>A chevron pointing right (or left when <paramref name="left"/>).</summary>
    public static Picture Arrow(bool left, int size = 128) => Icon(left ? "ArrowLeft" : "ArrowRight", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var s = left ? -1f : 1f;
        // Mirrors x about the centre line when s is -1: 48 becomes 80 and 88 becomes 40, so one
        // set of points serves both directions.
        Vector2 P(float x, float y) => new((64f + (s * (x - 64f))) * u, y * u);
        var chevron = Sdf.Union(Sdf.Segment(P(48, 24), P(88, 64), 26f * u), Sdf.Segment(P(88, 64), P(48, 104), 26f * u));
        r.Fill(Sdf.Grow(chevron, 5f * u), all, Palette.Ink.WithAlpha(150));
        r.Fill(chevron, all, Palette.White);
    });

    public static Picture Gear(int size = 128) => Icon("Gear", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The list starts with the gear's disc, and the loop adds the teeth so that one union
        // joins them without seams.
        var parts = new List<Func<Vector2, float>> { Sdf.Circle(64f * u, 64f * u, 40f * u) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            // Each tooth is centred 46 units from the middle and turned by its own angle to face
            // outwards. For i = 2 the angle is 90 degrees and the centre is (64, 110). The teeth
            // reach into the disc of radius 40, so no gap appears.
            parts.Add(Sdf.TurnedBox((64f + (46f * cos)) * u, (64f + (46f * sin)) * u, 12f * u, 10f * u, 3f * u, a));
        }

        // The hole is cut after the union. Growing the result by 4 also narrows the hole from 17
        // to 13, so the dark border shows around the inner edge too.
        var gear = Sdf.Subtract(Sdf.Union([.. parts]), Sdf.Circle(64f * u, 64f * u, 17f * u));
        r.Fill(Sdf.Grow(gear, 4f * u), all, Palette.Ink.WithAlpha(160));
        r.FillGradient(gear, all, Palette.White, new Rgba(200, 212, 232));
    });

    public static Picture Play(int size = 128) => Icon("Play", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // Growing a sharp polygon by 8 rounds its corners and moves its left edge from 42 to 34,
        // so the points are set inside the final outline.
        var triangle = Sdf.Grow(Sdf.Polygon(new Vector2(42 * u, 26 * u), new Vector2(102 * u, 64 * u), new Vector2(42 * u, 102 * u)), 8f * u);
        r.Fill(Sdf.Grow(triangle, 4f * u), all, new Rgba(30, 110, 40, 140));
        r.FillGradient(triangle, all, Palette.White, new Rgba(226, 255, 226));
    });

    public static Picture StarIcon(int size = 128) => Icon("Star", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // A negative amount shrinks the star by 2; the border grown by 5 from there ends 3 units
        // outside the plain star.
        var star = Sdf.Grow(Sdf.Star(64f * u, 68f * u, 56f * u, 24f * u), -2f * u);
        r.Fill(Sdf.Grow(star, 5f * u), all, Palette.GoldDark.Shade(-0.2f));
        r.FillGradient(star, all, new Rgba(255, 240, 140), Palette.Orange);
    });

    /// <summary>A film camera with a play mark: "watch a video".</summary>
    public static Picture Video(int size = 128) => Icon("Video", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The lens starts at x = 90, inside the body's right edge at 94, so the two parts join
        // without a gap.
        var body = Sdf.Union(
            Sdf.RoundRect(54f * u, 64f * u, 40f * u, 32f * u, 10f * u),
            Sdf.Polygon(new Vector2(90 * u, 56 * u), new Vector2(120 * u, 36 * u), new Vector2(120 * u, 92 * u), new Vector2(90 * u, 72 * u)));
        r.Fill(body, all, Palette.White);
        r.Fill(Sdf.Polygon(new Vector2(42 * u, 48 * u), new Vector2(70 * u, 64 * u), new Vector2(42 * u, 80 * u)), all, Palette.Green.Shade(-0.1f));
    });

    public static Picture Close(int size = 128) => Icon("Close", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // This disc is larger and 4 units lower than the red one: it reaches y = 124 against 118,
        // leaving a dark rim mostly at the bottom.
        r.Fill(Sdf.Circle(64f * u, 66f * u, 58f * u), all, new Rgba(150, 30, 40));
        r.FillGradient(Sdf.Circle(64f * u, 62f * u, 56f * u), all, new Rgba(255, 120, 110), Palette.Red);
        var cross = Sdf.Union(Sdf.Segment(new Vector2(42 * u, 40 * u), new Vector2(86 * u, 84 * u), 16f * u), Sdf.Segment(new Vector2(86 * u, 40 * u), new Vector2(42 * u, 84 * u), 16f * u));
        r.Fill(cross, all, Palette.White);
    });

    public static Picture Shield(int size = 128) => Icon("Shield", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The growth of 4 rounds the corners of the six-point outline.
        var shield = Sdf.Grow(Sdf.Polygon(P(64, 14), P(108, 30), P(102, 78), P(64, 114), P(26, 78), P(20, 30)), 4f * u);
        r.FillGradient(shield, all, Palette.White, new Rgba(200, 220, 245));
        // Both strokes share the point (58, 80), so the tick has no break at its bend.
        var tick = Sdf.Union(Sdf.Segment(P(44, 64), P(58, 80), 12f * u), Sdf.Segment(P(58, 80), P(86, 48), 12f * u));
        r.Fill(tick, all, Palette.Green.Shade(-0.15f));
    });

    /// <summary>Four rounded tiles: "more games".</summary>
    public static Picture Tiles(int size = 128) => Icon("Tiles", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Rgba[] colours = [Palette.Red, Palette.Gold, Palette.Green, Palette.Sky];
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the half picks the row, so colours run row by
            // row: i = 2 gives (40, 88), the lower left tile, in green.
            var x = (i % 2 == 0 ? 40f : 88f) * u;
            var y = (i < 2 ? 40f : 88f) * u;
            // The white tile is 6 units larger on each side than the coloured one and remains as
            // its frame.
            r.Fill(Sdf.RoundRect(x, y, 21f * u, 21f * u, 7f * u), all, Palette.White);
            r.Fill(Sdf.RoundRect(x, y, 15f * u, 15f * u, 5f * u), all, colours[i]);
        }
    });

    /// <summary>A calendar page with a tick: the daily sign-in.</summary>
    public static Picture Calendar(int size = 128) => Icon("Calendar", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        r.Fill(Sdf.RoundRect(64f * u, 70f * u, 48f * u, 44f * u, 10f * u), all, Palette.White);
        // Cutting the page's own shape at y = 48 gives a header whose rounded upper corners match
        // the page exactly.
        r.Fill(Sdf.Intersect(Sdf.RoundRect(64f * u, 70f * u, 48f * u, 44f * u, 10f * u), p => p.Y - (48f * u)), all, Palette.Red);
        r.Fill(Sdf.RoundRect(44f * u, 26f * u, 6f * u, 14f * u, 3f * u), all, Palette.Ink);
        r.Fill(Sdf.RoundRect(84f * u, 26f * u, 6f * u, 14f * u, 3f * u), all, Palette.Ink);
        var tick = Sdf.Union(Sdf.Segment(new Vector2(46 * u, 80 * u), new Vector2(60 * u, 94 * u), 12f * u), Sdf.Segment(new Vector2(60 * u, 94 * u), new Vector2(86 * u, 64 * u), 12f * u));
        r.Fill(tick, all, Palette.Green.Shade(-0.1f));
    });

    /// <summary>A prize wheel of coloured slices.</summary>
    public static Picture Wheel(int size = 128) => Icon("Wheel", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var c = new Vector2(64f * u, 64f * u);
        Rgba[] colours = [Palette.Red, Palette.Gold, Palette.Green, Palette.Sky, Palette.Purple, Palette.Orange];
        // Reaches 8 units beyond the coloured disc and remains as the wheel's white rim.
        r.Fill(Sdf.Circle(c.X, c.Y, 58f * u), all, Palette.White);
        r.Fill(Sdf.Circle(c.X, c.Y, 50f * u), all, p =>
        {
            // Atan2 gives -π to π; adding π makes it 0 to 2π, which the next line scales to a
            // slice index. Straight right of the centre the angle is π, so the index is 3, sky. At
            // exactly 2π the index would be 6, one past the end, and the remainder brings it back
            // to 0. The slice count follows the length of colours.
            var a = MathF.Atan2(p.Y - c.Y, p.X - c.X) + MathF.PI;
            return colours[(int)(a / (MathF.PI * 2f) * colours.Length) % colours.Length];
        });
        r.Fill(Sdf.Circle(c.X, c.Y, 11f * u), all, Palette.White);
        // Drawn last so that the pointer's tip at y = 22 lies over the slices, which begin at y =
        // 14.
        r.Fill(Sdf.Polygon(new Vector2(52 * u, 0), new Vector2(76 * u, 0), new Vector2(64 * u, 22 * u)), all, Palette.Ink);
    });

    /// <summary>A soft golden glow with rays, behind a reward.</summary>
    public static Picture Glow(int size = 256) => Icon("Glow", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var c = 64f * u;
        // Both layers are translucent with wide soft edges, so whatever lies behind shows through,
        // and the centre, where they overlap, looks brightest. The larger default size needs no
        // other numbers, because u scales them.
        r.Fill(Sdf.Star(c, c, 62f * u, 30f * u, 12), all, new Rgba(255, 214, 90, 90), soft: 10f * u);
        r.Fill(Sdf.Circle(c, c, 36f * u), all, new Rgba(255, 240, 170, 150), soft: 30f * u);
    });
}
