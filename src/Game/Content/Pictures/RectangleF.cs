/*
 * Stores a corner and a size and derives the far edges from them, so changing Left or Top alone
 * moves the box without resizing it.
 */
namespace Parkline.Game.Content.Pictures;

/// <summary>Pixel bounds of a shape (y down).</summary>
public readonly record struct RectangleF(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;

    public float Bottom => Top + Height;

    public static RectangleF Around(float cx, float cy, float halfWidth, float halfHeight) =>
        new(cx - halfWidth, cy - halfHeight, halfWidth * 2f, halfHeight * 2f);

    /// <summary>
    /// Both sides move out: width 10 grown by 3 becomes 16.
    /// </summary>
    public RectangleF Grow(float by) => new(Left - by, Top - by, Width + (2f * by), Height + (2f * by));
}
