/*
 * Paints icons from signed distance shapes on a grid of 128 by 128 units, with u scaling each unit
 * to pixels. Each method hands Icon a name, a size and a drawing callback. The callback fills back
 * to front, so the order of the fills decides what stays visible. The vehicle method shares one
 * cab and one wheel loop among its kinds, and a switch between them paints the load.
 */
namespace Parkline.Game.Content.Pictures;

// Pictures of the nine-grid and the truck lottery: the box cover, the doors' icons and the four
// vehicles of the lottery seen from the side.
public static partial class GamePictures
{
    /// <summary>
    /// Rig's wheels use this. It has the same value as Rubber, which CarSide uses, so a change to
    /// one leaves the other as it was.
    /// </summary>
    private static readonly Rgba Tyre = new(40, 40, 46);
    private static readonly Rgba Glass = new(170, 215, 245);

    /// <summary>A closed mystery box with a question mark: a nine-grid cover.</summary>
    public static Picture MysteryBox(int size = 256) => Icon("MysteryBox", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The dark box has the front's size but sits 4 units lower, so only a rim from y 116 to
        // 120 shows once the front covers it.
        r.Fill(Sdf.RoundRect(64f * u, 70f * u, 52f * u, 50f * u, 12f * u), all, new Rgba(120, 60, 20));
        r.FillGradient(Sdf.RoundRect(64f * u, 66f * u, 52f * u, 50f * u, 12f * u), all, new Rgba(255, 196, 90), new Rgba(226, 120, 40));
        r.Fill(Sdf.RoundRect(64f * u, 66f * u, 8f * u, 50f * u, 2f * u), all, Palette.Red.Shade(-0.1f));
        r.Fill(Sdf.RoundRect(64f * u, 40f * u, 52f * u, 7f * u, 2f * u), all, Palette.Red.Shade(-0.1f));
        var mark = Sdf.Union(
            Sdf.Subtract(Sdf.Circle(64f * u, 60f * u, 17f * u), Sdf.Circle(64f * u, 60f * u, 8f * u)),
            Sdf.RoundRect(64f * u, 80f * u, 5f * u, 9f * u, 2f * u),
            Sdf.Circle(64f * u, 99f * u, 6f * u));
        // Takes the lower left quarter out of the ring, which turns it into the hook of the
        // question mark. The square's corner at (64, 62) is tied to the ring's centre at (64, 60),
        // so the two must move together.
        var cut = Sdf.Polygon(P(40, 62), P(64, 62), P(64, 86), P(40, 86));
        var question = Sdf.Subtract(mark, cut);
        // Growing the finished mark, after the cut, lets the dark edge follow the hook's open end
        // too.
        r.Fill(Sdf.Grow(question, 4f * u), all, new Rgba(120, 40, 20));
        r.Fill(question, all, Palette.White);
    });

    /// <summary>A three by three grid of boxes, one opened: the nine-grid's door.</summary>
    public static Picture NineBoxes(int size = 128) => Icon("NineBoxes", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        for (var i = 0; i < 9; i++)
        {
            // The remainder gives the column and the whole division the row, with centres at 28,
            // 64 and 100. Box 5 is column 2, row 1, so it lands at (100, 64). Boxes are 30 wide,
            // which leaves gaps of 6.
            var x = (28f + (i % 3 * 36f)) * u;
            var y = (28f + (i / 3 * 36f)) * u;
            r.Fill(Sdf.RoundRect(x, y + (2f * u), 15f * u, 15f * u, 5f * u), all, new Rgba(120, 60, 20));
            r.FillGradient(Sdf.RoundRect(x, y, 15f * u, 15f * u, 5f * u), RectangleF.Around(x, y, 15f * u, 15f * u), i == 4 ? Palette.White : new Rgba(255, 206, 100), i == 4 ? new Rgba(220, 230, 250) : new Rgba(230, 130, 40));
        }

        // Must follow the loop, because the pale box 4 is painted at this same centre and would
        // cover the star.
        r.Fill(Sdf.Star(64f * u, 64f * u, 13f * u, 5.5f * u), all, Palette.Gold);
    });

    /// <summary>
    /// A lottery vehicle from the side: 0 the car carrier trailer, 1 the orange truck, 2 the
    /// flatbed carrier with crates, 3 the food trailer.
    /// </summary>
    public static Picture Rig(int kind, int size = 256) => Icon("Rig" + kind.ToString(System.Globalization.CultureInfo.InvariantCulture), size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // Kinds 0 and 2 share the blue cab. A kind outside 0 to 3 also gets it, together with the
        // default body below and the wheels of kinds 0 and 2.
        var cab = kind == 1 ? new Rgba(255, 150, 40) : kind == 3 ? new Rgba(230, 70, 80) : new Rgba(70, 130, 230);
        var cabShape = Sdf.Union(Sdf.RoundRect(104f * u, 72f * u, 16f * u, 18f * u, 5f * u), Sdf.RoundRect(112f * u, 84f * u, 12f * u, 8f * u, 3f * u));
        r.Fill(Sdf.Grow(cabShape, 2.5f * u), all, Palette.Ink.WithAlpha(190));
        r.FillGradient(cabShape, all, cab.Shade(0.3f), cab.Shade(-0.2f));
        r.Fill(Sdf.RoundRect(110f * u, 64f * u, 7f * u, 7f * u, 2f * u), all, Glass);
        switch (kind)
        {
            case 0:
                // The deck's top is at y 84, just under the green car, whose lower edge is at 83.
                r.Fill(Sdf.RoundRect(50f * u, 88f * u, 44f * u, 4f * u, 2f * u), all, new Rgba(90, 96, 110));
                r.Fill(Sdf.Segment(P(10, 86), P(40, 60), 3f * u), all, new Rgba(90, 96, 110));
                r.Fill(Sdf.RoundRect(54f * u, 76f * u, 22f * u, 7f * u, 4f * u), all, Palette.Green);
                r.Fill(Sdf.RoundRect(52f * u, 68f * u, 12f * u, 5f * u, 3f * u), all, Glass);
                r.Fill(Sdf.RoundRect(28f * u, 56f * u, 14f * u, 5f * u, 3f * u), all, Palette.Gold);
                break;
            case 1:
                // The body ends at x 88, exactly where the cab begins.
                var body = Sdf.RoundRect(50f * u, 66f * u, 38f * u, 24f * u, 4f * u);
                r.Fill(Sdf.Grow(body, 2.5f * u), all, Palette.Ink.WithAlpha(190));
                r.FillGradient(body, all, new Rgba(255, 200, 110), new Rgba(236, 120, 30));
                r.Fill(Sdf.RoundRect(50f * u, 66f * u, 26f * u, 6f * u, 3f * u), all, Palette.White);
                break;
            case 2:
                r.Fill(Sdf.RoundRect(50f * u, 88f * u, 44f * u, 4f * u, 2f * u), all, new Rgba(90, 96, 110));
                // Each entry is a centre and half a side. The lower crates reach 74 + 10 = 84, the
                // deck's top, and the upper ones reach 56 + 8 = 64, the top of the lower row.
                foreach (var (x, y, s) in new[] { (22f, 74f, 10f), (46f, 74f, 10f), (70f, 74f, 10f), (34f, 56f, 8f), (58f, 56f, 8f) })
                {
                    r.Fill(Sdf.RoundRect(x * u, y * u, s * u, s * u, 2f * u), all, new Rgba(150, 90, 40));
                    // The lighter face is 2.5 units smaller on each side, so the dark square
                    // beneath remains as the crate's edge.
                    r.Fill(Sdf.RoundRect(x * u, y * u, (s - 2.5f) * u, (s - 2.5f) * u, 1.5f * u), all, new Rgba(214, 160, 90));
                }

                break;
            default:
                var van = Sdf.RoundRect(50f * u, 66f * u, 38f * u, 24f * u, 10f * u);
                r.Fill(Sdf.Grow(van, 2.5f * u), all, Palette.Ink.WithAlpha(190));
                r.FillGradient(van, all, Palette.Cream, new Rgba(240, 220, 190));
                r.Fill(Sdf.RoundRect(50f * u, 62f * u, 24f * u, 10f * u, 3f * u), all, new Rgba(90, 60, 40));
                // Awning stripes 12 wide at steps of 12.5, with centres from 19 to 81.5. Even ones
                // are red and odd ones white.
                for (var i = 0; i < 6; i++)
                    r.Fill(Sdf.RoundRect((19f + (i * 12.5f)) * u, 45f * u, 6f * u, 5f * u, 2f * u), all, i % 2 == 0 ? Palette.Red : Palette.White);
                r.Fill(Sdf.Circle(50f * u, 62f * u, 5f * u), all, Palette.Gold);
                break;
        }

        // Wheels come last so that they cover the lower edges of the load and cab. The flat decks
        // have a close pair at 22 and 40, whose tyres overlap by 2 units; the closed bodies have
        // theirs spread out.
        foreach (var x in kind == 1 || kind == 3 ? new[] { 28f, 66f, 108f } : new[] { 22f, 40f, 108f })
        {
            r.Fill(Sdf.Circle(x * u, 96f * u, 10f * u), all, Tyre);
            r.Fill(Sdf.Circle(x * u, 96f * u, 4.5f * u), all, new Rgba(200, 204, 214));
        }
    });
}
