namespace Parkline.Game.Content.Pictures;

// The lucky wheel: its face of eight slices (slice k centred k − 1 eighths of a turn clockwise
// from the top, coins and stamina by turns) and the pointer above it.
public static partial class GamePictures
{
    private static readonly Rgba[] SliceColours =
        [new(255, 226, 140), new(150, 206, 255), new(255, 196, 120), new(130, 228, 190)];

    /// <summary>The wheel's face, <paramref name="size"/> pixels across: rim with bulbs, eight slices, hub.</summary>
    public static Picture WheelFace(int size = 720) => Icon("WheelFace", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        var c = 64f * u;
        r.Fill(Sdf.Circle(c, c, 61f * u), all, new Rgba(60, 30, 110));
        r.FillGradient(Sdf.Circle(c, c, 59.5f * u), all, new Rgba(170, 110, 250), new Rgba(100, 50, 180));
        r.Fill(Sdf.Circle(c, c, 52f * u), all, p => SliceColours[Slice(p, c) % SliceColours.Length]);
        for (var k = 0; k < 8; k++)
        {
            var a = ((k * 45f) + 22.5f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            r.Fill(Sdf.Segment(new Vector2(c, c) + (dir * 10f * u), new Vector2(c, c) + (dir * 52f * u), 1.4f * u), all, Palette.White);
        }

        for (var k = 0; k < 16; k++)
        {
            var a = k * 22.5f * MathF.PI / 180f;
            var p = new Vector2(c, c) + (new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 55.8f * u);
            r.Fill(Sdf.Circle(p.X, p.Y, 2.6f * u), all, k % 2 == 0 ? new Rgba(255, 244, 170) : Palette.White, soft: 1.5f);
        }

        r.Fill(Sdf.Circle(c, c + (1f * u), 11f * u), all, Palette.GoldDark.Shade(-0.3f));
        r.FillGradient(Sdf.Circle(c, c, 10f * u), all, new Rgba(255, 236, 130), Palette.GoldDark);
        r.Fill(Sdf.Star(c, c, 6f * u, 2.6f * u), all, Palette.White);
    });

    /// <summary>The pointer that stands over the wheel's top, tip down.</summary>
    public static Picture WheelPointer(int size = 128) => Icon("WheelPointer", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        var arrow = Sdf.Union(Sdf.Circle(64f * u, 40f * u, 30f * u), Sdf.Polygon(P(38, 52), P(90, 52), P(64, 122)));
        r.Fill(Sdf.Grow(arrow, 5f * u), all, new Rgba(120, 20, 30));
        r.FillGradient(arrow, all, new Rgba(255, 120, 100), Palette.Red.Shade(-0.15f));
        r.Fill(Sdf.Circle(64f * u, 40f * u, 12f * u), all, Palette.White);
    });

    // Which slice a pixel of the face lies in, clockwise from the top.
    private static int Slice(Vector2 p, float c)
    {
        var degrees = (MathF.Atan2(p.X - c, c - p.Y) * 180f / MathF.PI) + 360f + 22.5f;
        return (int)(degrees / 45f) % 8;
    }
}
