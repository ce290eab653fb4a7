/*
 * Paints one fixed landscape into a single raster that is passed from helper to helper. The order
 * runs from far to near: sky, sun, clouds, hills, trees, parking lot, road. Each layer covers the
 * lower edges of the one behind it, so reordering the calls would expose or hide parts.
 * Coordinates here are plain pixels, not the scaled units of the icons.
 */
namespace Parkline.Game.Content.Pictures;

public static partial class GamePictures
{
    /// <summary>
    /// The helpers hold positions laid out for 960 by 540, so changing these two constants alone
    /// does not rescale the scene.
    /// </summary>
    private const int SceneWidth = 960;
    private const int SceneHeight = 540;

    /// <summary>The menu's background: a sunny parking lot beside a road, under a blue sky with hills and trees.</summary>
    public static Picture ParkingLot() => Get("ParkingLot", "ParkingLot", SceneWidth, SceneHeight, () =>
    {
        var r = new Raster(SceneWidth, SceneHeight);
        var all = new RectangleF(0, 0, SceneWidth, SceneHeight);
        // A distance below zero means inside, so this constant makes every pixel of the rectangle
        // count as sky.
        r.FillGradient(_ => -1000f, all, new Rgba(86, 170, 250), new Rgba(196, 236, 255));
        r.Fill(Sdf.Circle(790, 92, 120), RectangleF.Around(790, 92, 130, 130), new Rgba(255, 250, 200, 70), soft: 60f);
        r.Fill(Sdf.Circle(790, 92, 46), RectangleF.Around(790, 92, 50, 50), new Rgba(255, 236, 120));
        Clouds(r);
        Hills(r);
        Trees(r);
        Lot(r);
        Road(r);
        return r;
    });

    private static void Clouds(Raster r)
    {
        // The third number scales radii, offsets and bounds together. At 0.6 the side puffs sit
        // 22.8 pixels from the middle instead of 38.
        foreach (var (x, y, s) in new[] { (170f, 90f, 1f), (470f, 60f, 0.8f), (620f, 150f, 0.6f) })
        {
            var cloud = Sdf.Union(Sdf.Circle(x, y, 34 * s), Sdf.Circle(x + (38 * s), y + (8 * s), 28 * s), Sdf.Circle(x - (38 * s), y + (10 * s), 24 * s), Sdf.RoundRect(x, y + (20 * s), 64 * s, 16 * s, 16 * s));
            r.Fill(cloud, RectangleF.Around(x, y, 110 * s, 60 * s), new Rgba(255, 255, 255, 230));
        }
    }

    private static void Hills(Raster r)
    {
        // Both hills are the tops of huge circles centred far below the horizon. Their crests are
        // at 560 - 330 = 230 and 600 - 380 = 220.
        r.Fill(Sdf.Circle(180, 560, 330), new RectangleF(0, 220, 520, 320), new Rgba(120, 200, 110));
        r.Fill(Sdf.Circle(700, 600, 380), new RectangleF(300, 210, 660, 330), new Rgba(96, 184, 98));
        // Negative below y 300, so this half-plane is the meadow. It hides the hills' lower parts
        // and leaves only what rises above the horizon.
        r.FillGradient(p => 300f - p.Y, new RectangleF(0, 300, SceneWidth, 240), new Rgba(126, 210, 100), new Rgba(92, 176, 80));
    }

    private static void Trees(Raster r)
    {
        foreach (var x in new[] { 40f, 120f, 250f, 640f, 900f })
        {
            // The trunk goes first, so the crown covers its upper end.
            r.Fill(Sdf.RoundRect(x, 300, 6, 22, 3), RectangleF.Around(x, 300, 8, 24), new Rgba(120, 80, 50));
            var crown = Sdf.Union(Sdf.Circle(x, 262, 26), Sdf.Circle(x - 16, 280, 20), Sdf.Circle(x + 16, 280, 20));
            r.FillGradient(crown, RectangleF.Around(x, 270, 40, 36), new Rgba(90, 190, 90), new Rgba(40, 130, 60));
        }
    }

    private static void Lot(Raster r)
    {
        // The lower edge is wider than the upper for perspective, and its right corner at 990 lies
        // beyond the picture.
        var lot = Sdf.Polygon(new Vector2(300, 318), new Vector2(940, 318), new Vector2(990, 420), new Vector2(250, 420));
        r.FillGradient(lot, new RectangleF(250, 318, 740, 102), new Rgba(150, 156, 170), new Rgba(120, 126, 142));
        for (var i = 0; i <= 8; i++)
        {
            var top = new Vector2(330 + (i * 75), 322);
            var bottom = new Vector2(300 + (i * 82), 414);
            r.Fill(Sdf.Segment(top, bottom, 4), new RectangleF(Math.Min(top.X, bottom.X) - 4, 318, 40, 104), Palette.White);
        }

        Rgba[] colours = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Green];
        // Paired by index with the colours, so it must not grow longer than that array. Nine lines
        // make bays 0 to 7; bay 3 puts its car at 355 + 234 = 589.
        int[] bays = [0, 2, 3, 6];
        for (var i = 0; i < bays.Length; i++)
            Car(r, 355 + (bays[i] * 78), 372, colours[i]);
    }

    private static void Car(Raster r, float x, float y, Rgba colour)
    {
        // Must also hold the shadow, which reaches 31 pixels right and 39 down from the centre.
        var bounds = RectangleF.Around(x, y, 40, 40);
        r.Fill(Sdf.RoundRect(x + 3, y + 5, 28, 34, 10), bounds, new Rgba(0, 0, 0, 50), soft: 5f);
        r.FillGradient(Sdf.RoundRect(x, y, 26, 34, 11), bounds, colour.Shade(0.2f), colour.Shade(-0.15f));
        r.Fill(Sdf.RoundRect(x, y - 14, 19, 8, 4), bounds, new Rgba(60, 80, 110));
        r.Fill(Sdf.RoundRect(x, y + 18, 19, 6, 3), bounds, new Rgba(60, 80, 110));
    }

    private static void Road(Raster r)
    {
        var road = new RectangleF(0, 432, SceneWidth, 108);
        // The pale fill covers the whole strip from y 432, then the asphalt starts at 444, which
        // leaves a 12 pixel kerb.
        r.Fill(p => 432f - p.Y, road, new Rgba(230, 226, 214));
        r.FillGradient(p => 444f - p.Y, road, new Rgba(84, 88, 100), new Rgba(60, 64, 76));
        for (var x = 20f; x < SceneWidth; x += 110f)
            r.Fill(Sdf.RoundRect(x + 30, 492, 30, 5, 3), RectangleF.Around(x + 30, 492, 32, 6), new Rgba(255, 236, 150));
        // Painted after the dashes, because the car stands over the one from x 790 to 850.
        SideCar(r, 790, 486, Palette.Orange);
    }

    private static void SideCar(Raster r, float x, float y, Rgba colour)
    {
        var bounds = RectangleF.Around(x, y, 60, 40);
        r.Fill(Sdf.RoundRect(x, y + 24, 50, 6, 6), bounds, new Rgba(0, 0, 0, 60), soft: 5f);
        // The cabin comes before the body, whose top edge at y - 16 then covers the cabin's base.
        r.FillGradient(Sdf.RoundRect(x, y - 22, 28, 16, 10), bounds, colour.Shade(0.25f), colour);
        r.Fill(Sdf.RoundRect(x - 2, y - 22, 22, 10, 5), bounds, new Rgba(150, 210, 250));
        r.FillGradient(Sdf.RoundRect(x, y, 52, 16, 9), bounds, colour.Shade(0.15f), colour.Shade(-0.2f));
        r.Fill(Sdf.Circle(x - 30, y + 16, 10), bounds, new Rgba(40, 40, 50));
        r.Fill(Sdf.Circle(x + 30, y + 16, 10), bounds, new Rgba(40, 40, 50));
        r.Fill(Sdf.Circle(x - 30, y + 16, 4), bounds, new Rgba(200, 200, 210));
        r.Fill(Sdf.Circle(x + 30, y + 16, 4), bounds, new Rgba(200, 200, 210));
    }
}
