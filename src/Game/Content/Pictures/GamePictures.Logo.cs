namespace Parkline.Game.Content.Pictures;

public static partial class GamePictures
{
    /// <summary>
    /// The game's emblem (also its window icon): a blue parking sign with a white P, tilted a
    /// little, and an orange car pulling into its corner.
    /// </summary>
    public static Picture Emblem(int size = 256) => Icon("Emblem", size, (r, u) =>
    {
        var all = new RectangleF(0, 0, 128f * u, 128f * u);
        Vector2 P(float x, float y) => new(x * u, y * u);
        r.Fill(Sdf.TurnedBox(66f * u, 68f * u, 54f * u, 54f * u, 20f * u, -6f), all, new Rgba(16, 30, 70, 120), 6f * u);
        var sign = Sdf.TurnedBox(64f * u, 62f * u, 54f * u, 54f * u, 20f * u, -6f);
        r.Fill(sign, all, new Rgba(255, 255, 255));
        r.FillGradient(Sdf.TurnedBox(64f * u, 62f * u, 47f * u, 47f * u, 15f * u, -6f), all, new Rgba(70, 150, 255), new Rgba(24, 86, 210));

        // The P: a stem and a bowl, turned with the sign.
        var turn = Matrix3x2.CreateRotation(6f * MathF.PI / 180f, P(64, 62));
        Func<Vector2, float> Turned(Func<Vector2, float> shape) => p => shape(Vector2.Transform(p, turn));
        var stem = Sdf.RoundRect(48f * u, 62f * u, 9f * u, 32f * u, 3f * u);
        var bowl = Sdf.Subtract(Sdf.Outline(Sdf.Circle(P(64, 48), 17f * u), 16f * u), Sdf.RoundRect(36f * u, 48f * u, 18f * u, 40f * u, 0f));
        var letter = Turned(Sdf.Union(stem, bowl, Sdf.RoundRect(56f * u, 31f * u, 8f * u, 8f * u, 0f), Sdf.RoundRect(56f * u, 65f * u, 8f * u, 8f * u, 0f)));
        r.Fill(letter, all, new Rgba(255, 255, 255));

        // The car, low at the right, with a white outline so it reads on the blue.
        var body = Sdf.Union(Sdf.RoundRect(92f * u, 100f * u, 26f * u, 9f * u, 6f * u), Sdf.RoundRect(90f * u, 89f * u, 15f * u, 8f * u, 6f * u));
        r.Fill(Sdf.Grow(body, 3f * u), all, new Rgba(255, 255, 255));
        r.FillGradient(body, all, new Rgba(255, 170, 60), new Rgba(236, 90, 30));
        r.Fill(Sdf.RoundRect(90f * u, 88f * u, 10f * u, 4f * u, 2f * u), all, new Rgba(200, 230, 255));
        r.Fill(Sdf.Union(Sdf.Circle(P(78, 110), 6f * u), Sdf.Circle(P(106, 110), 6f * u)), all, new Rgba(30, 34, 48));
    });

    /// <summary>A strip of road with a dashed yellow line, laid under the game's name.</summary>
    public static Picture LogoRoad() => Get("LogoRoad", "LogoRoad", 512, 40, () =>
    {
        var r = new Raster(512, 40);
        r.FillGradient(Sdf.RoundRect(256f, 20f, 250f, 16f, 16f), r.Bounds, new Rgba(70, 74, 86), new Rgba(40, 44, 56));
        for (var x = 40f; x < 480f; x += 64f)
            r.Fill(Sdf.RoundRect(x + 16f, 20f, 18f, 3.5f, 3f), r.Bounds, new Rgba(255, 210, 60));
        return r;
    });
}
