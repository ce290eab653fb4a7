/*
 * Fixed colours, opaque because Rgba's alpha defaults to 255, which drawing code uses as they
 * stand or derives tints from. Rgba is an immutable value, so Mix and Shade return new colours and
 * leave these shared fields as they were.
 */
namespace Parkline.Game.Content.Pictures;

/// <summary>The colours of the game's look: sunny, saturated, with dark navy ink.</summary>
public static class Palette
{
    public static readonly Rgba Ink = new(34, 44, 72);
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Gold = new(255, 196, 40);
    public static readonly Rgba GoldDark = new(214, 130, 18);
    public static readonly Rgba Orange = new(255, 140, 40);
    public static readonly Rgba Red = new(236, 72, 72);
    public static readonly Rgba Green = new(70, 196, 96);
    public static readonly Rgba Blue = new(56, 140, 236);
    public static readonly Rgba Sky = new(120, 200, 255);
    public static readonly Rgba Purple = new(150, 96, 230);
    public static readonly Rgba Grey = new(140, 150, 170);
    public static readonly Rgba Cream = new(255, 248, 232);
}
