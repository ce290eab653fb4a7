namespace Parkline.Game.Content.Pictures;

// Pictures of the reward screens: the sign-in's marks, the coin pile of its last day and the
// highlight frame that the sign-in and the truck lottery put round a box.
public static partial class GamePictures
{
    /// <summary>A green disc with a white tick: signed, done.</summary>
    public static Picture Tick(int size = 128) => Icon("Tick", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        r.Fill(Sdf.Circle(64f * u, 68f * u, 56f * u), all, Palette.Green.Shade(-0.45f));
        r.FillGradient(Sdf.Circle(64f * u, 64f * u, 56f * u), all, new Rgba(140, 236, 130), Palette.Green.Shade(-0.15f));
        var tick = Sdf.Union(Sdf.Segment(new Vector2(36 * u, 66 * u), new Vector2(56 * u, 86 * u), 16f * u), Sdf.Segment(new Vector2(56 * u, 86 * u), new Vector2(92 * u, 44 * u), 16f * u));
        r.Fill(tick, all, Palette.White);
    });

    /// <summary>A heap of coins: the big prize.</summary>
    public static Picture CoinPile(int size = 256) => Icon("CoinPile", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        (float X, float Y)[] coins = [(40, 92), (88, 92), (64, 96), (52, 70), (78, 70), (64, 46)];
        foreach (var (x, y) in coins)
        {
            r.Fill(Sdf.Circle(x * u, (y + 3) * u, 24f * u), all, Palette.GoldDark.Shade(-0.25f));
            r.FillGradient(Sdf.Circle(x * u, y * u, 24f * u), RectangleF.Around(x * u, y * u, 24f * u, 24f * u), new Rgba(255, 232, 110), Palette.GoldDark);
            r.Fill(Sdf.Star(x * u, (y + 1) * u, 12f * u, 5f * u), all, new Rgba(255, 246, 190));
        }
    });

    /// <summary>A glowing golden rounded outline of exactly <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static Picture Frame(int width, int height, float radius = 36f) => Get(FormattableString.Invariant($"frame:{width}x{height}:{radius}"), "Frame", width, height, () =>
    {
        var r = new Raster(width, height);
        var all = new RectangleF(0, 0, width, height);
        var box = Sdf.RoundRect(width / 2f, height / 2f, (width / 2f) - 12f, (height / 2f) - 12f, radius);
        r.Fill(Sdf.Outline(box, 14f), all, new Rgba(255, 220, 80, 120), soft: 10f);
        r.Fill(Sdf.Outline(box, 8f), all, new Rgba(255, 236, 120));
        return r;
    });
}
