using System.Collections.Concurrent;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Content.Pictures;

/// <summary>
/// The game's generated pictures, made once per process and shared: icons, rounded panels and
/// buttons with soft gradients, and the menu's background scene.
/// </summary>
public static partial class GamePictures
{
    private static readonly ConcurrentDictionary<string, Picture> Cache = new(StringComparer.Ordinal);

    /// <summary>A picture by name, drawn on first use.</summary>
    public static Picture Get(string name, Func<Picture> draw) => Cache.GetOrAdd(name, _ => draw());

    /// <summary>
    /// A rounded rectangle with a vertical gradient, a lighter rim at the top and a darker lip at
    /// the bottom, sized in pixels exactly as it will be drawn (so corners stay round).
    /// </summary>
    public static Picture Rounded(int width, int height, float radius, Rgba top, Rgba bottom, float lip = 6f)
    {
        var key = FormattableString.Invariant($"rounded:{width}x{height}:{radius}:{top}:{bottom}:{lip}");
        return Get(key, () =>
        {
            var r = new Raster(width, height);
            var cx = width / 2f;
            var hw = width / 2f;
            var hh = height / 2f;
            var all = RectangleF.Around(cx, hh, hw, hh);
            if (lip > 0f)
                r.Fill(Sdf.RoundRect(cx, hh, hw - 1f, hh - 1f, radius), all, bottom.Shade(-0.28f));
            var face = Sdf.RoundRect(cx, hh - (lip / 2f), hw - 1f, hh - 1f - (lip / 2f), radius);
            r.FillGradient(face, all, top, bottom);
            var shine = Sdf.Intersect(face, Sdf.RoundRect(cx, (height * 0.22f) - (lip / 2f), hw - 6f, height * 0.16f, radius * 0.8f));
            r.Fill(shine, all, new Rgba(255, 255, 255, 46));
            return r.ToPicture("Rounded" + width + "x" + height);
        });
    }

    /// <summary>A square icon of <paramref name="size"/> pixels drawn by <paramref name="draw"/> into a 128-unit space.</summary>
    private static Picture Icon(string name, int size, Action<Raster, float> draw) => Get(name + ":" + size, () =>
    {
        var r = new Raster(size, size);
        draw(r, size / 128f);
        return r.ToPicture(name);
    });
}
