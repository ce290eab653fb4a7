/*
 * Paints small icons on a grid of 128 by 128 units scaled by u, in one common recipe. Each
 * callback merges its parts into one distance shape, fills a grown, half-transparent dark copy as
 * the border, and then fills the pale shape on top. Coloured details follow last. Merging first
 * matters because separate translucent borders would darken where they overlap.
 */
namespace Parkline.Game.Content.Pictures;

// Icons of the settings dialog and the small dialogs: music, sound, exit, log-out, mail and the side card.
public static partial class GamePictures
{
    /// <summary>A pair of beamed quavers: the music row.</summary>
    public static Picture Music(int size = 128) => Icon("Music", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // The stems stand near each head's right edge. The second head and stem top are 10 units
        // higher than the first, and the beam climbs by the same 10.
        var note = Sdf.Union(
            Sdf.Circle(40f * u, 92f * u, 16f * u),
            Sdf.Circle(92f * u, 82f * u, 16f * u),
            Sdf.Segment(P(53, 92), P(53, 28), 9f * u),
            Sdf.Segment(P(105, 82), P(105, 18), 9f * u),
            Sdf.Segment(P(53, 30), P(105, 20), 16f * u));
        r.Fill(Sdf.Grow(note, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.FillGradient(note, all, Palette.White, new Rgba(210, 224, 248));
    });

    /// <summary>A loudspeaker with two sound waves: the sound row.</summary>
    public static Picture Speaker(int size = 128) => Icon("Speaker", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        var speaker = Sdf.Union(Sdf.RoundRect(30f * u, 64f * u, 14f * u, 18f * u, 3f * u), Sdf.Polygon(P(30, 46), P(68, 20), P(68, 108), P(30, 82)));
        // Negative, and so inside, only where x is beyond 78. Intersecting with it keeps the
        // right-hand arcs of the two rings and drops the parts that would run through the speaker.
        // The cast gives the lambda the type that var needs.
        var right = (Func<Vector2, float>)(p => 78f * u - p.X);
        var waves = Sdf.Intersect(Sdf.Union(Sdf.Outline(Sdf.Circle(62f * u, 64f * u, 26f * u), 9f * u), Sdf.Outline(Sdf.Circle(62f * u, 64f * u, 46f * u), 9f * u)), right);
        var shape = Sdf.Union(speaker, waves);
        r.Fill(Sdf.Grow(shape, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.FillGradient(shape, all, Palette.White, new Rgba(210, 224, 248));
    });

    /// <summary>An open door with an arrow leaving it: quit the game.</summary>
    public static Picture Exit(int size = 128) => Icon("Exit", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        // Subtracting the inner box leaves a frame 11 units thick with an opening from x 25 to 67.
        var frame = Sdf.Subtract(Sdf.RoundRect(46f * u, 64f * u, 32f * u, 48f * u, 6f * u), Sdf.RoundRect(46f * u, 64f * u, 21f * u, 37f * u, 3f * u));
        // The shaft starts at x 52, inside the opening, and crosses the right post, so the arrow
        // seems to come out through the frame. The head's tip is at 122.
        var arrow = Sdf.Union(Sdf.Segment(P(52, 64), P(104, 64), 14f * u), Sdf.Polygon(P(96, 42), P(122, 64), P(96, 86)));
        var shape = Sdf.Union(frame, arrow);
        r.Fill(Sdf.Grow(shape, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.FillGradient(shape, all, Palette.White, new Rgba(210, 224, 248));
    });

    /// <summary>A head and shoulders with a small arrow: log out.</summary>
    public static Picture Person(int size = 128) => Icon("Person", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        // The shoulders are a circle cut flat: the lambda is negative above y 110, so only the
        // part from 72 to 110 stays. The head ends at 66, and the 6 unit gap is closed by the
        // border, which grows 4 from both sides.
        var body = Sdf.Union(Sdf.Circle(64f * u, 42f * u, 24f * u), Sdf.Intersect(Sdf.Circle(64f * u, 118f * u, 46f * u), p => p.Y - (110f * u)));
        r.Fill(Sdf.Grow(body, 4f * u), all, Palette.Ink.WithAlpha(150));
        r.FillGradient(body, all, Palette.White, new Rgba(210, 224, 248));
    });

    /// <summary>An envelope: the customer-service mail line.</summary>
    public static Picture Mail(int size = 128) => Icon("Mail", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        var envelope = Sdf.RoundRect(64f * u, 66f * u, 52f * u, 36f * u, 8f * u);
        r.Fill(Sdf.Grow(envelope, 3f * u), all, Palette.Ink.WithAlpha(110));
        r.FillGradient(envelope, all, Palette.White, new Rgba(224, 232, 248));
        // Both lines end at (64, 72), which forms the flap's point. They start 6 units in from the
        // envelope's sides and 8 below its top.
        r.Fill(Sdf.Union(Sdf.Segment(P(18, 38), P(64, 72), 7f * u), Sdf.Segment(P(110, 38), P(64, 72), 7f * u)), all, Palette.Blue);
    });

    /// <summary>A card sliding out of a side bar: the host's side card view.</summary>
    public static Picture SideCard(int size = 128) => Icon("SideCard", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var bar = Sdf.RoundRect(26f * u, 64f * u, 12f * u, 50f * u, 6f * u);
        var card = Sdf.RoundRect(76f * u, 64f * u, 36f * u, 42f * u, 9f * u);
        // Bar and card are only 2 units apart, at x 38 and 40, so the border of their union fills
        // the gap between them.
        r.Fill(Sdf.Grow(Sdf.Union(bar, card), 4f * u), all, Palette.Ink.WithAlpha(150));
        r.Fill(bar, all, Palette.Gold);
        r.FillGradient(card, all, Palette.White, new Rgba(210, 224, 248));
        // Goes last because it lies wholly on the card, centred on it across.
        r.Fill(Sdf.Star(76f * u, 66f * u, 22f * u, 10f * u), all, Palette.Orange);
    });
}
