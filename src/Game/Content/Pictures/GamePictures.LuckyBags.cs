/*
 * Paints three icons on a grid of 128 by 128 units that u scales to pixels. Each callback joins
 * simple distance shapes into one silhouette, fills a grown dark copy as the outline, then the
 * gradient, then the details. That order matters, since a later fill covers an earlier one.
 */
using System.Numerics;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Content.Pictures;

// Pictures of the bonus events: the lucky bag (also the falling one), the balloon and the shake box.
public static partial class GamePictures
{
    /// <summary>A red lucky bag tied with gold, a coin on its front.</summary>
    public static Picture LuckyBag(int size = 256) => Icon("LuckyBag", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The polygon fills out the shoulders: at y 46 the circle alone is only about 17 units
        // wide on each side of the middle, the polygon 20.
        var sack = Sdf.Union(Sdf.Circle(64f * u, 82f * u, 40f * u), Sdf.Polygon(P(44, 46), P(84, 46), P(96, 70), P(32, 70)));
        r.Fill(Sdf.Grow(sack, 4f * u), all, new Rgba(120, 20, 30));
        r.FillGradient(sack, all, new Rgba(255, 110, 90), new Rgba(200, 30, 40));
        // The middle point dips to y 30 between two tips at 14, which gives the gathered cloth its
        // two ears.
        var top = Sdf.Polygon(P(46, 14), P(64, 30), P(82, 14), P(78, 40), P(50, 40));
        r.Fill(Sdf.Grow(top, 3f * u), all, new Rgba(120, 20, 30));
        r.FillGradient(top, all, new Rgba(255, 120, 100), Palette.Red);
        // Spans y 38 to 48 and so hides the seam between the top's lower edge at 40 and the sack.
        // It has to be filled after both.
        r.Fill(Sdf.RoundRect(64f * u, 43f * u, 22f * u, 5f * u, 3f * u), all, Palette.Gold);
        r.Fill(Sdf.Circle(64f * u, 84f * u, 19f * u), all, Palette.GoldDark);
        r.FillGradient(Sdf.Circle(64f * u, 84f * u, 16f * u), all, new Rgba(255, 236, 120), Palette.Gold);
        r.Fill(Sdf.Star(64f * u, 85f * u, 10f * u, 4f * u), all, new Rgba(255, 248, 200));
    });

    /// <summary>A round balloon on a string.</summary>
    public static Picture Balloon(int size = 256) => Icon("Balloon", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The string starts at y 92, inside the knot that ends at 96. Painting the balloon
        // afterwards hides that end.
        r.Fill(Sdf.Segment(P(64, 92), P(58, 124), 2f * u), all, Palette.Ink);
        var balloon = Sdf.Union(Sdf.Circle(64f * u, 50f * u, 40f * u), Sdf.Polygon(P(56, 86), P(72, 86), P(64, 96)));
        r.Fill(Sdf.Grow(balloon, 3f * u), all, new Rgba(20, 80, 160));
        r.FillGradient(balloon, all, new Rgba(140, 210, 255), Palette.Blue);
        r.Fill(Sdf.Circle(48f * u, 34f * u, 9f * u), all, new Rgba(255, 255, 255, 150), soft: 4f * u);
    });

    /// <summary>A purple box with shake marks: the mystery shake.</summary>
    public static Picture ShakeBox(int size = 256) => Icon("ShakeBox", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        var box = Sdf.TurnedBox(64f * u, 70f * u, 34f * u, 34f * u, 8f * u, -10f);
        r.Fill(Sdf.Grow(box, 4f * u), all, new Rgba(60, 30, 110));
        r.FillGradient(box, all, new Rgba(200, 150, 255), Palette.Purple);
        r.Fill(Sdf.Star(64f * u, 70f * u, 18f * u, 8f * u), all, Palette.Gold);
        // The right pair mirrors the left about x 64: 12 becomes 116 and 22 becomes 106.
        foreach (var (a, b) in new[] { (P(12, 40), P(22, 52)), (P(8, 70), P(20, 72)), (P(116, 40), P(106, 52)), (P(120, 70), P(108, 72)) })
            r.Fill(Sdf.Segment(a, b, 5f * u), all, Palette.White);
    });
}
