namespace Parkline.Game.Content.Pictures;

public sealed partial class Raster
{
    /// <summary>The whole picture, as the bounds of a shape that may reach anywhere in it.</summary>
    public RectangleF Bounds => new(0f, 0f, Width, Height);

    /// <summary>Fills a shape that may reach anywhere in the picture with one colour.</summary>
    public Raster Fill(Func<Vector2, float> distance, Rgba color) => Fill(distance, Bounds, color);

    /// <summary>Fills a shape that may reach anywhere in the picture with a colour chosen per pixel.</summary>
    public Raster Fill(Func<Vector2, float> distance, Func<Vector2, Rgba> paint) => Fill(distance, Bounds, paint);

    /// <summary>A colour running from <paramref name="top"/> to <paramref name="bottom"/> down the whole picture.</summary>
    public Func<Vector2, Rgba> Vertical(Rgba top, Rgba bottom) => p => top.Mix(bottom, p.Y / Height);
}
