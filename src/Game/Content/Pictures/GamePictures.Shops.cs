/*
 * Paints the goods and door icons of the shops on a grid of 128 by 128 units scaled by u. The
 * goods methods take a colour or an index and assemble the picture from shared steps plus a branch
 * for the chosen variant; the door icons take nothing but a size. Shapes are distance functions,
 * negative inside, so they can be joined, cut and grown before being filled. Fills run back to
 * front, which puts outlines first and details last.
 */
namespace Parkline.Game.Content.Pictures;

/// <summary>The shops' pictures: cars from the side in a paint and decal, the role figure's parts, guns and the doors' icons.</summary>
public static partial class GamePictures
{
    private static readonly Rgba Window = new(170, 215, 245);
    /// <summary>
    /// CarSide's tyres use this. Rig has its own equal colour, Tyre, and likewise Glass for Window,
    /// so matching changes must be made in both places.
    /// </summary>
    private static readonly Rgba Rubber = new(40, 40, 46);
    private static readonly Rgba SkinTone = new(250, 210, 170);

    /// <summary>A car seen from the side, in <paramref name="body"/> with decal <paramref name="decal"/> (0 none) over it.</summary>
    public static Picture CarSide(Rgba body, int decal = 0, int size = 256) =>
        Icon("CarSide" + body + ":" + decal.ToString(CultureInfo.InvariantCulture), size, (r, u) =>
        {
            var all = new RectangleF(0, 0, 128f * u, 128f * u);
            Vector2 P(float x, float y) => new(x * u, y * u);
            // The cabin's base at y 66 reaches 2 units into the lower body, which starts at 64, so
            // the union has no seam.
            var shell = Sdf.Union(Sdf.RoundRect(64f * u, 78f * u, 54f * u, 14f * u, 8f * u), Sdf.Polygon(P(34, 66), P(46, 44), P(84, 44), P(98, 66)));
            r.Fill(Sdf.Grow(shell, 3f * u), all, Palette.Ink.WithAlpha(180));
            r.FillGradient(shell, all, body.Shade(0.25f), body.Shade(-0.2f));
            // The two panes leave a pillar of body colour from x 62 to 66.
            r.Fill(Sdf.Polygon(P(40, 64), P(49, 49), P(62, 49), P(62, 64)), all, Window);
            r.Fill(Sdf.Polygon(P(66, 64), P(66, 49), P(81, 49), P(92, 64)), all, Window);
            // Decals 1 and 4 both use white. For 0 the value is not used, since the switch has no
            // case for it and draws nothing.
            var paint = decal == 2 ? Palette.Ink : decal == 3 ? Palette.Gold : Palette.White;
            switch (decal)
            {
                case 1:
                    // The stripes run from x 4 to 124, wider than the car, and the intersection
                    // trims them to the body's outline.
                    r.Fill(Sdf.Intersect(shell, Sdf.Union(Sdf.RoundRect(64f * u, 72f * u, 60f * u, 2.5f * u, 1f), Sdf.RoundRect(64f * u, 79f * u, 60f * u, 2.5f * u, 1f))), all, paint);
                    break;
                case 2:
                    r.Fill(Sdf.Intersect(shell, Sdf.RoundRect(64f * u, 80f * u, 60f * u, 5f * u, 1f)), all, paint);
                    break;
                case 3:
                    // Checks in two rows: even ones at y 74, odd ones at 83, each 9 high, so the
                    // rows meet at 78.5. Number 3 is centred at x 16 + 31.5 = 47.5 in the lower
                    // row.
                    for (var i = 0; i < 10; i++)
                        r.Fill(Sdf.Intersect(shell, Sdf.RoundRect((16f + (i * 10.5f)) * u, (i % 2 == 0 ? 74f : 83f) * u, 5f * u, 4.5f * u, 1f)), all, paint);
                    break;
                case 4:
                    // The disc spans y 67 to 87 and lies within the lower body, so it needs no
                    // trimming.
                    r.Fill(Sdf.Circle(64f * u, 77f * u, 10f * u), all, paint);
                    r.Fill(Sdf.Outline(Sdf.Circle(64f * u, 77f * u, 10f * u), 2f * u), all, Palette.Red);
                    break;
            }

            // The wheels come after the decal so that stripes and checks do not run across them.
            foreach (var x in new[] { 36f, 92f })
            {
                r.Fill(Sdf.Circle(x * u, 92f * u, 13f * u), all, Rubber);
                r.Fill(Sdf.Circle(x * u, 92f * u, 6f * u), all, new Rgba(200, 204, 214));
            }
        });

    /// <summary>An outfit in <paramref name="shirt"/>: the shirt with its sleeves, and the hands.</summary>
    public static Picture Outfit(Rgba shirt, int size = 256) => Icon("Outfit" + shirt, size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The sleeves end at x 22 and 106, the same values the hand loop below uses. Moving a
        // sleeve means moving its hand.
        var torso = Sdf.Union(Sdf.RoundRect(64f * u, 64f * u, 30f * u, 34f * u, 12f * u), Sdf.Segment(new Vector2(38f * u, 40f * u), new Vector2(22f * u, 86f * u), 16f * u), Sdf.Segment(new Vector2(90f * u, 40f * u), new Vector2(106f * u, 86f * u), 16f * u));
        r.Fill(Sdf.Grow(torso, 3f * u), all, shirt.Shade(-0.45f));
        r.FillGradient(torso, all, shirt.Shade(0.15f), shirt.Shade(-0.15f));
        foreach (var x in new[] { 22f, 106f })
        {
            // The darker disc is 2 units larger and remains as the hand's edge.
            r.Fill(Sdf.Circle(x * u, 92f * u, 9f * u), all, SkinTone.Shade(-0.2f));
            r.Fill(Sdf.Circle(x * u, 92f * u, 7f * u), all, SkinTone);
        }
    });

    /// <summary>Wear <paramref name="index"/>: a cap, a helmet, sunglasses or a backpack, coloured as the figure wears them.</summary>
    public static Picture Wear(int index, int size = 256) => Icon("Wear" + index.ToString(CultureInfo.InvariantCulture), size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // Index 3 and any number outside 0 to 2 give the backpack.
        switch (index)
        {
            case 0:
                // The lambda is negative above y 76, the circle's own centre, so exactly the upper
                // half is left as the cap's dome.
                r.FillGradient(Sdf.Intersect(Sdf.Circle(64f * u, 76f * u, 40f * u), p => p.Y - (76f * u)), all, new Rgba(70, 150, 240), new Rgba(30, 90, 180));
                r.Fill(Sdf.RoundRect(92f * u, 74f * u, 30f * u, 6f * u, 5f * u), all, new Rgba(30, 90, 180));
                break;
            case 1:
                // The cut lies 2 units below the circle's centre, which makes the helmet slightly
                // deeper than a half circle.
                var shell = Sdf.Intersect(Sdf.Circle(64f * u, 82f * u, 48f * u), p => p.Y - (84f * u));
                r.Fill(Sdf.Grow(shell, 3f * u), all, new Rgba(150, 150, 165));
                r.FillGradient(shell, all, Palette.White, new Rgba(215, 215, 225));
                // The stripe is drawn from y 30 to 90, and the intersection trims it to the
                // helmet's 34 to 84.
                r.Fill(Sdf.Intersect(shell, Sdf.RoundRect(64f * u, 60f * u, 7f * u, 30f * u, 2f * u)), all, new Rgba(230, 60, 50));
                break;
            case 2:
                r.Fill(Sdf.Union(Sdf.RoundRect(42f * u, 64f * u, 20f * u, 13f * u, 6f * u), Sdf.RoundRect(86f * u, 64f * u, 20f * u, 13f * u, 6f * u), Sdf.Segment(P(58, 60), P(70, 60), 4f * u)), all, new Rgba(20, 24, 36));
                // A glint on the left lens only, so it must follow the dark fill.
                r.Fill(Sdf.RoundRect(38f * u, 60f * u, 8f * u, 3f * u, 2f * u), all, new Rgba(120, 140, 190));
                break;
            default:
                r.FillGradient(Sdf.RoundRect(64f * u, 66f * u, 36f * u, 44f * u, 14f * u), all, new Rgba(250, 170, 70), new Rgba(210, 110, 30));
                r.Fill(Sdf.RoundRect(64f * u, 82f * u, 24f * u, 14f * u, 6f * u), all, new Rgba(180, 90, 20));
                break;
        }
    });

    /// <summary>Gun <paramref name="index"/>: pistol, submachine gun, shotgun, rifle, sniper rifle.</summary>
    public static Picture Gun(int index, int size = 512) => Icon("Gun" + index.ToString(CultureInfo.InvariantCulture), size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // Lengths in grid units, where 0 leaves the part out: the pistol has no stock and the
        // shotgun no magazine. The last arm also takes any index outside 0 to 4, but the sight on
        // top is added for 4 alone.
        var (barrel, stock, mag) = index switch
        {
            0 => (38f, 0f, 10f),
            1 => (52f, 12f, 18f),
            2 => (70f, 22f, 0f),
            3 => (76f, 24f, 14f),
            _ => (94f, 26f, 8f),
        };
        // Centres stock and barrel together. For the rifle this is 64 - (76 + 24) / 2 = 14, so the
        // barrel runs from 38 to 114. The longest gun spans 4 to 124, which leaves little room for
        // more length.
        var left = 64f - ((barrel + stock) / 2f);
        var metal = new Rgba(70, 76, 92);
        var parts = new List<Func<Vector2, float>>
        {
            Sdf.RoundRect((left + stock + (barrel / 2f)) * u, 58f * u, barrel / 2f * u, 6f * u, 2f * u),
            Sdf.TurnedBox((left + stock + 10f) * u, 74f * u, 6f * u, 14f * u, 2f * u, -14f),
        };
        // Without this test a stock of length 0 would add a polygon of no width.
        if (stock > 0f)
            parts.Add(Sdf.Polygon(P(left, 56), P(left + stock, 54), P(left + stock, 66), P(left, 74)));
        // The centre moves down with half the length, so a longer magazine grows downward from y
        // 68: before its slight turn, a length of 18 ends at 86.
        if (mag > 0f)
            parts.Add(Sdf.TurnedBox((left + stock + 26f) * u, (68f + (mag / 2f)) * u, 4f * u, mag / 2f * u, 1.5f * u, 8f));
        if (index == 4)
            parts.Add(Sdf.RoundRect((left + stock + 30f) * u, 47f * u, 16f * u, 4f * u, 3f * u));
        // One union gives the whole gun a single outline and one continuous gradient.
        var gun = Sdf.Union([.. parts]);
        r.Fill(Sdf.Grow(gun, 3f * u), all, Palette.Ink);
        r.FillGradient(gun, all, metal.Shade(0.35f), metal.Shade(-0.3f));
        // A wooden inlay inside the stock, set in at the back, top and bottom so that metal shows
        // round it. It must follow the gradient fill, which would hide it.
        if (stock > 0f)
            r.Fill(Sdf.Polygon(P(left + 2, 58), P(left + stock, 56), P(left + stock, 64), P(left + 2, 71)), all, new Rgba(150, 96, 54));
    });

    /// <summary>The role shop's door: a T-shirt.</summary>
    public static Picture Shirt(int size = 128) => Icon("Shirt", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The points run clockwise from the left of the collar and mirror about x 64, so a change
        // on one side needs its twin: 116 pairs with 12, 92 with 36.
        var shirt = Sdf.Polygon(P(40, 20), P(54, 20), P(64, 30), P(74, 20), P(88, 20), P(116, 42), P(102, 60), P(92, 54), P(92, 110), P(36, 110), P(36, 54), P(26, 60), P(12, 42));
        r.Fill(Sdf.Grow(shirt, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.FillGradient(shirt, all, Palette.White, Palette.Sky);
    });

    /// <summary>The skin shop's door: a paint brush over a splash.</summary>
    public static Picture Brush(int size = 128) => Icon("Brush", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        r.Fill(Sdf.Union(Sdf.Circle(44f * u, 88f * u, 26f * u), Sdf.Circle(70f * u, 98f * u, 16f * u)), all, Palette.Red.Shade(0.1f));
        r.Fill(Sdf.Segment(new Vector2(58f * u, 70f * u), new Vector2(104f * u, 20f * u), 12f * u), all, new Rgba(150, 96, 54));
        // Covers the handle's lower end. The 42 degree turn matches the handle's slope, which goes
        // 46 across for 50 up.
        r.Fill(Sdf.TurnedBox(52f * u, 76f * u, 10f * u, 14f * u, 4f * u, 42f), all, Palette.White);
    });

    /// <summary>The gun shop's door: a crosshair.</summary>
    public static Picture Crosshair(int size = 128) => Icon("Crosshair", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var c = 64f * u;
        // Each bar is centred on the ring's radius of 40 and sticks out 22 units both ways. The
        // inner ends stop 18 from the centre, which leaves 10 units clear round the red dot.
        var sight = Sdf.Union(Sdf.Outline(Sdf.Circle(c, c, 40f * u), 10f * u), Sdf.RoundRect(c, 24f * u, 5f * u, 22f * u, 2f), Sdf.RoundRect(c, 104f * u, 5f * u, 22f * u, 2f), Sdf.RoundRect(24f * u, c, 22f * u, 5f * u, 2f), Sdf.RoundRect(104f * u, c, 22f * u, 5f * u, 2f));
        r.Fill(Sdf.Grow(sight, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.Fill(sight, all, Palette.White);
        r.Fill(Sdf.Circle(c, c, 8f * u), all, Palette.Red);
    });
}
