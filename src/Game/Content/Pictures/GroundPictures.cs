namespace Parkline.Game.Content.Pictures;

/// <summary>
/// The level ground's pictures, drawn once per process and tiled by the renderer: asphalt with
/// its grain (plain, with lane lines, with parking-bay lines), grass and paving slabs. Each tiles
/// seamlessly: its noise repeats on the picture's own size.
/// </summary>
public static class GroundPictures
{
    private static readonly Rgba Tar = new(86, 88, 94);
    private static readonly Rgba Paint = new(236, 236, 228);
    private static readonly Rgba Yellow = new(240, 200, 60);

    private static readonly Lazy<Picture> LaneLazy = new(DrawLane);
    private static readonly Lazy<Picture> AsphaltLazy = new(() => AsphaltGrain(256, 256, 3).ToPicture("GroundAsphalt"));
    private static readonly Lazy<Picture> CarParkLazy = new(DrawCarPark);
    private static readonly Lazy<Picture> GrassLazy = new(DrawGrass);
    private static readonly Lazy<Picture> PavingLazy = new(DrawPaving);

    /// <summary>A road lane, one repeat across its whole width and 8 m along: edge lines and a dashed centre line.</summary>
    public static Picture Lane => LaneLazy.Value;

    public const float LaneRepeat = 8f;

    /// <summary>Plain asphalt (road joints), one repeat per 4 m.</summary>
    public static Picture Asphalt => AsphaltLazy.Value;

    public const float AsphaltRepeat = 4f;

    /// <summary>Car-park asphalt: one 3 m bay across and 12 m along (a bay, the aisle, and the facing bay).</summary>
    public static Picture CarPark => CarParkLazy.Value;

    public static readonly Vector2 CarParkRepeat = new(3f, 12f);

    public static Picture Grass => GrassLazy.Value;

    public const float GrassRepeat = 6f;

    /// <summary>Paving slabs, one slab per 1.5 m.</summary>
    public static Picture Paving => PavingLazy.Value;

    public const float PavingRepeat = 1.5f;

    private static Raster AsphaltGrain(int width, int height, int seed)
    {
        var r = new Raster(width, height);
        r.Fill(Everywhere, p =>
        {
            var grain = Noise.Hash((int)p.X, (int)p.Y, seed) - 0.5f;
            var patch = Noise.Value(p.X, p.Y, 32, width, height, seed + 1) - 0.5f;
            var stone = Noise.Hash((int)p.X * 7, (int)p.Y * 13, seed + 2) > 0.97f ? 0.18f : 0f;
            return Tar.Shade((grain * 0.16f) + (patch * 0.14f) + stone);
        });
        return r;
    }

    private static Picture DrawLane()
    {
        const int w = 256, h = 512;
        var r = AsphaltGrain(w, h, 5);
        var worn = WornPaint(w, h, 9);
        foreach (var x in new[] { 0.04f, 0.96f })
            r.Fill(Sdf.RoundRect(x * w, h / 2f, 2.2f, h, 0f), worn);
        r.Fill(Sdf.RoundRect(w / 2f, h / 4f, 2.2f, h / 4.6f, 1.5f), worn);
        return r.ToPicture("GroundLane");
    }

    private static Picture DrawCarPark()
    {
        const int w = 128, h = 512;
        var r = AsphaltGrain(w, h, 11);
        var worn = WornPaint(w, h, 13);

        // A bay separator down one edge for 5 m at each end, and the bays' end lines along the aisle.
        foreach (var (y0, y1) in new[] { (0f, 5f / 12f), (7f / 12f, 1f) })
            r.Fill(Sdf.RoundRect(2f, (y0 + y1) / 2f * h, 4f, (y1 - y0) / 2f * h, 0f), worn);
        foreach (var y in new[] { 5f / 12f, 7f / 12f })
            r.Fill(Sdf.RoundRect(w / 2f, y * h, w / 2f, 3f, 0f), p => worn(p).Mix(Yellow, 0.6f));
        return r.ToPicture("GroundCarPark");
    }

    private static Picture DrawGrass()
    {
        const int s = 256;
        var r = new Raster(s, s);
        var light = new Rgba(118, 178, 84);
        var dark = new Rgba(74, 136, 60);
        r.Fill(Everywhere, p =>
        {
            var clumps = Noise.Value(p.X, p.Y, 32, s, s, 21);
            var fine = Noise.Value(p.X, p.Y, 8, s, s, 22);
            var blade = Noise.Hash((int)p.X, (int)p.Y / 3, 23) - 0.5f;
            var c = dark.Mix(light, (clumps * 0.7f) + (fine * 0.3f));
            return c.Shade(blade * 0.12f);
        });
        return r.ToPicture("GroundGrass");
    }

    private static Picture DrawPaving()
    {
        const int s = 128;
        var r = new Raster(s, s);
        var stone = new Rgba(200, 196, 188);
        r.Fill(Everywhere, p =>
        {
            var grain = Noise.Hash((int)p.X, (int)p.Y, 31) - 0.5f;
            var cloud = Noise.Value(p.X, p.Y, 32, s, s, 32) - 0.5f;
            return stone.Shade((grain * 0.08f) + (cloud * 0.1f));
        });

        // The joints at the slab's edges: a thin dark seam that the repeat closes into a grid.
        var seam = new Rgba(140, 136, 130);
        r.Fill(p => Math.Min(Math.Min(p.X, s - p.X), Math.Min(p.Y, s - p.Y)) - 1.6f, seam);
        return r.ToPicture("GroundPaving");
    }

    /// <summary>Road paint that the tyres have worn a little.</summary>
    private static Func<Vector2, Rgba> WornPaint(int width, int height, int seed) =>
        p => Paint.Shade(-0.25f * Noise.Value(p.X, p.Y, 16, width, height, seed));

    private static float Everywhere(Vector2 p) => -1000f;
}
