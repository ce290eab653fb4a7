using System.Collections.Concurrent;

namespace Parkline.Game.Content.Pictures;

/// <summary>
/// The game's generated pictures, made once per process and shared: icons, rounded panels and
/// buttons with soft gradients, and the menu's background scene.
/// </summary>
public static partial class GamePictures
{
    private const int LargePicture = 600;

    private static readonly ConcurrentDictionary<string, Picture> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Draws the pictures of the first screens (the start and loading screens' scenery and the
    /// menu's icons) on a worker task, so those screens need not wait for them. Pictures of later
    /// screens are drawn when first shown, and the ones never shown are never drawn.
    /// </summary>
    public static Task Warm() => Task.Run(() =>
    {
        Picture[] first = [ParkingLot(), Coin(128), Bolt(128), Gift(128), StarIcon(), Gear(), Shield(), Tiles(), Calendar(), Wheel(), Play()];
        foreach (var picture in first)
            _ = picture.Rgba;
    });

    /// <summary>
    /// A picture by <paramref name="key"/>, the same object for every caller: its pixels are drawn
    /// by <paramref name="draw"/> on first use, and again if needed after the renderer let them go.
    /// </summary>
    public static Picture Get(string key, string name, int width, int height, Func<Raster> draw) =>
        Cache.GetOrAdd(key, _ => new Picture(width, height, () => draw().ToRgba(), name));

    /// <summary>
    /// A rounded rectangle with a vertical gradient, a lighter rim at the top and a darker lip at
    /// the bottom, sized in pixels exactly as it will be drawn (so corners stay round).
    /// </summary>
    public static Picture Rounded(int width, int height, float radius, Rgba top, Rgba bottom, float lip = 6f)
    {
        var key = FormattableString.Invariant($"rounded:{width}x{height}:{radius}:{top}:{bottom}:{lip}");

        // Large bodies are drawn at half size: stretched evenly, their corners stay round.
        if (Math.Max(width, height) > LargePicture)
        {
            width /= 2;
            height /= 2;
            radius /= 2f;
            lip /= 2f;
        }

        return Get(key, "Rounded" + width + "x" + height, width, height, () =>
        {
            var r = new Raster(width, height);
            var cx = width / 2f;
            var hw = width / 2f;
            var hh = height / 2f;
            var all = RectangleF.Around(cx, hh, hw, hh);

            // The lip shows only below the face and the shine only in the top band, so those
            // passes visit just their bands.
            var band = Math.Min(radius, hh) + lip + 2f;
            if (lip > 0f)
                r.Fill(Sdf.RoundRect(cx, hh, hw - 1f, hh - 1f, radius), new RectangleF(0f, height - band, width, band), bottom.Shade(-0.28f));
            var face = Sdf.RoundRect(cx, hh - (lip / 2f), hw - 1f, hh - 1f - (lip / 2f), radius);
            var core = new RectangleF(radius + 2f, radius + 2f, width - (2f * radius) - 4f, height - lip - (2f * radius) - 4f);
            r.FillGradient(face, all, top, bottom, solid: core.Width > 0f && core.Height > 0f ? core : null);
            var shine = Sdf.Intersect(face, Sdf.RoundRect(cx, (height * 0.22f) - (lip / 2f), hw - 6f, height * 0.16f, radius * 0.8f));
            r.Fill(shine, new RectangleF(0f, 0f, width, height * 0.4f), new Rgba(255, 255, 255, 46));
            return r;
        });
    }

    /// <summary>A square icon of <paramref name="size"/> pixels drawn by <paramref name="draw"/> into a 128-unit space.</summary>
    private static Picture Icon(string name, int size, Action<Raster, float> draw) => Get(name + ":" + size, name, size, size, () =>
    {
        var r = new Raster(size, size);
        draw(r, size / 128f);
        return r;
    });
}
