/*
 * Draws the HUD's icons in code, from signed-distance shapes filled into a Raster. Each public
 * property reads a Lazy that runs its drawing method on first use and hands out the same Picture
 * from then on. Since that instance is shared, colour belongs on the image that shows it: altered
 * pixels would show in every place that uses the picture. Coordinates are pixels with y growing
 * downward, and later fills cover earlier ones, so the order of the Fill calls matters.
 */
namespace Parkline.Game.Content.UI;

/// <summary>The HUD's pictures, drawn once per process and shared by every copy of the HUD.</summary>
internal static class GamePanelArt
{
    /// <summary>
    /// Canvas side in pixels. Most shapes below use literal coordinates that fit 160, so changing
    /// this alone resizes the canvas but leaves them off centre.
    /// </summary>
    private const int S = 160;
    private static readonly Vector2 C = new(S / 2f, S / 2f);
    private static readonly Rgba White = new Rgba(255, 255, 255, 255);

    /// <summary>
    /// A Lazy built this way runs its factory once even if threads race for it, and an exception
    /// from the factory is thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Picture> DiscLazy = new(() => Disc("HudDisc"));
    private static readonly Lazy<Picture> ArrowLazy = new(DrawArrow);
    private static readonly Lazy<Picture> PedalLazy = new(DrawPedal);
    private static readonly Lazy<Picture> BrakePedalLazy = new(DrawBrakePedal);
    private static readonly Lazy<Picture> PauseLazy = new(DrawPause);
    private static readonly Lazy<Picture> GearLazy = new(DrawGear);
    private static readonly Lazy<Picture> CameraLazy = new(DrawCamera);
    private static readonly Lazy<Picture> FlameLazy = new(DrawFlame);
    private static readonly Lazy<Picture> WheelLazy = new(DrawWheel);
    private static readonly Lazy<Picture> RingLazy = new(() => RingPicture("HudRing", 0.16f));
    /// <summary>
    /// Same geometry as the ring above, so the two line up exactly when laid over each other at one
    /// size.
    /// </summary>
    private static readonly Lazy<Picture> RingTrackLazy = new(() => RingPicture("HudRingTrack", 0.16f));

    /// <summary>A round button base: soft dark disc with a light rim.</summary>
    public static Picture ButtonDisc => DiscLazy.Value;

    /// <summary>A right-pointing arrow; the left button turns it round.</summary>
    public static Picture Arrow => ArrowLazy.Value;

    public static Picture Pedal => PedalLazy.Value;

    public static Picture BrakePedal => BrakePedalLazy.Value;

    public static Picture Pause => PauseLazy.Value;

    public static Picture Gear => GearLazy.Value;

    public static Picture CameraIcon => CameraLazy.Value;

    public static Picture Flame => FlameLazy.Value;

    public static Picture Wheel => WheelLazy.Value;

    /// <summary>The parking ring: a full annulus that the radial fill cuts.</summary>
    public static Picture Ring => RingLazy.Value;

    public static Picture RingTrack => RingTrackLazy.Value;

    /// <summary>
    /// The fills are near white, so a darker or coloured button gets its tone from the image's
    /// colour. The 70 pixel face over the 78 pixel disc leaves an 8 pixel rim.
    /// </summary>
    private static Picture Disc(string name)
    {
        var p = new Raster(S, S);
        p.Fill(Sdf.Circle(C, 78f), p.Vertical(new Rgba(255, 255, 255, 235), new Rgba(200, 205, 215, 235)));
        p.Fill(Sdf.Circle(C, 70f), p.Vertical(new Rgba(250, 250, 252, 255), new Rgba(215, 220, 228, 255)));
        p.Fill(Sdf.Ring(new Vector2(C.X, C.Y - 6f), 58f, 3f), new Rgba(255, 255, 255, 90));
        return p.ToPicture(name);
    }

    private static Picture DrawArrow()
    {
        var p = new Raster(S, S);
        // The head's base is at x = 62 and the shaft reaches x = 78, so they overlap and the union
        // shows no seam.
        var head = Sdf.Polygon(new(112f, 80f), new(62f, 34f), new(62f, 126f));
        var shaft = Sdf.Box(new Vector2(52f, 80f), new Vector2(26f, 15f), 5f);
        p.Fill(Sdf.Union(head, shaft), White);
        return p.ToPicture("HudArrow");
    }

    private static Picture DrawPedal()
    {
        // This canvas is 160 by 240, so the pedal needs a 2 to 3 rectangle to keep its
        // proportions.
        var p = new Raster(S, S * 3 / 2);
        var ribs = new List<Func<Vector2, float>>();
        for (var i = 0; i < 5; i++)
            ribs.Add(Sdf.Box(new Vector2(80f, 56f + (i * 32f)), new Vector2(34f, 6f), 5f));
        // The ribs are cut out, not painted, so whatever lies behind the pedal shows through them.
        p.Fill(Sdf.Subtract(Sdf.Box(new Vector2(80f, 120f), new Vector2(52f, 100f), 22f), Sdf.Union([.. ribs])), White);
        return p.ToPicture("HudPedal");
    }

    private static Picture DrawBrakePedal()
    {
        var p = new Raster(S, S);
        var ribs = new List<Func<Vector2, float>>();
        // Rib centres fall at y = 56, 80 and 104, evenly about the plate's centre at 80.
        for (var i = 0; i < 3; i++)
            ribs.Add(Sdf.Box(new Vector2(80f, 56f + (i * 24f)), new Vector2(46f, 5f), 4f));
        p.Fill(Sdf.Subtract(Sdf.Box(C, new Vector2(64f, 46f), 18f), Sdf.Union([.. ribs])), White);
        return p.ToPicture("HudBrakePedal");
    }

    private static Picture DrawPause()
    {
        var p = new Raster(S, S);
        // The bars span x = 45 to 71 and 89 to 115, an 18 pixel gap centred on 80.
        p.Fill(Sdf.Union(Sdf.Box(new Vector2(58f, 80f), new Vector2(13f, 40f), 6f), Sdf.Box(new Vector2(102f, 80f), new Vector2(13f, 40f), 6f)), White);
        return p.ToPicture("HudPause");
    }

    private static Picture DrawGear()
    {
        var p = new Raster(S, S);
        var teeth = new List<Func<Vector2, float>> { Sdf.Circle(C, 44f) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Each tooth starts at radius 40, inside the 44 pixel body, so it joins without a gap.
            // For i = 1 the angle is 45 degrees and the tooth runs from about (108, 108) to (120,
            // 120).
            teeth.Add(Sdf.Segment(C + (d * 40f), C + (d * 56f), 2f * 11f));
        }

        // The hub hole is subtracted after the union, so it goes through everything joined there.
        p.Fill(Sdf.Subtract(Sdf.Union([.. teeth]), Sdf.Circle(C, 18f)), White);
        return p.ToPicture("HudGear");
    }

    /// <summary>A camera: a rounded body with a lens and a bump on top.</summary>
    private static Picture DrawCamera()
    {
        var p = new Raster(S, S);
        var body = Sdf.Union(Sdf.Box(new Vector2(80f, 86f), new Vector2(50f, 34f), 10f), Sdf.Box(new Vector2(80f, 50f), new Vector2(18f, 8f), 4f));
        p.Fill(Sdf.Subtract(body, Sdf.Circle(new Vector2(80f, 88f), 21f)), White);
        // A 12 pixel disc inside the 21 pixel hole leaves a clear band 9 pixels wide that reads as
        // the lens rim.
        p.Fill(Sdf.Circle(new Vector2(80f, 88f), 12f), White);
        return p.ToPicture("HudCamera");
    }

    private static Picture DrawFlame()
    {
        var p = new Raster(S, S);
        var outer = Sdf.Union(Sdf.Circle(new Vector2(80f, 98f), 38f), Sdf.Polygon(new(80f, 18f), new(116f, 90f), new(44f, 90f)));
        var inner = Sdf.Union(Sdf.Circle(new Vector2(80f, 108f), 20f), Sdf.Polygon(new(80f, 62f), new(99f, 104f), new(61f, 104f)));
        p.Fill(outer, new Rgba(255, 255, 255, 255));
        // The core must follow the outer flame, which would otherwise cover it.
        p.Fill(inner, new Rgba(255, 190, 60, 255));
        return p.ToPicture("HudFlame");
    }

    private static Picture DrawWheel()
    {
        var p = new Raster(S * 2, S * 2);
        // The canvas is doubled to 320 by 320, so its centre is (S, S) and the shared C does not
        // apply.
        var c = new Vector2(S, S);
        p.Fill(Sdf.Ring(c, 136f, 18f), p.Vertical(new Rgba(70, 75, 85, 255), new Rgba(30, 32, 38, 255)));
        p.Fill(Sdf.Ring(c, 142f, 4f), new Rgba(255, 255, 255, 60));
        // Spokes go left, right and down, and end 128 pixels out, where their tips run into the
        // rim.
        var spokes = Sdf.Union(
            Sdf.Segment(c, c + new Vector2(-128f, -10f), 2f * 13f),
            Sdf.Segment(c, c + new Vector2(128f, -10f), 2f * 13f),
            Sdf.Segment(c, c + new Vector2(0f, 128f), 2f * 15f));
        p.Fill(spokes, new Rgba(50, 54, 62, 255));
        p.Fill(Sdf.Circle(c, 44f), p.Vertical(new Rgba(90, 95, 108, 255), new Rgba(40, 42, 50, 255)));
        p.Fill(Sdf.Circle(c, 16f), new Rgba(230, 60, 60, 255));
        // A yellow mark at the top of the rim, painted last so that it stays visible.
        p.Fill(Sdf.Box(new Vector2(S, 20f), new Vector2(8f, 16f), 4f), new Rgba(240, 200, 40, 255));
        return p.ToPicture("HudWheel");
    }

    private static Picture RingPicture(string name, float thickness)
    {
        var p = new Raster(S, S);
        // The radius and the width passed to the ring add up to S / 2 - 2 for any thickness, here
        // 65.2 + 12.8 = 78.
        var r = S / 2f * (1f - thickness) - 2f;
        p.Fill(Sdf.Ring(C, r, S / 2f * thickness), White);
        return p.ToPicture(name);
    }
}
