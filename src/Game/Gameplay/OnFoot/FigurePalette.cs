using System.Numerics;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>The figure's colours: one set per role-shop skin, and the parts every skin shares.</summary>
internal static class FigurePalette
{
    public readonly record struct SkinColours(Vector4 Shirt, Vector4 Trousers, Vector4 Hair);

    public static readonly Vector4 SkinTone = Rgb(240, 196, 160);
    public static readonly Vector4 Eye = Rgb(40, 36, 44);
    public static readonly Vector4 Belt = Rgb(60, 48, 40);
    public static readonly Vector4 Shoe = Rgb(50, 50, 58);

    private static readonly SkinColours[] Skins =
    [
        new(Rgb(230, 70, 60), Rgb(50, 70, 130), Rgb(70, 45, 30)),
        new(Rgb(60, 150, 230), Rgb(60, 60, 70), Rgb(30, 30, 34)),
        new(Rgb(250, 190, 40), Rgb(80, 110, 60), Rgb(150, 90, 40)),
        new(Rgb(120, 200, 90), Rgb(110, 80, 60), Rgb(220, 190, 120)),
        new(Rgb(170, 90, 200), Rgb(40, 40, 60), Rgb(90, 30, 30)),
        new(Rgb(245, 245, 245), Rgb(30, 110, 150), Rgb(20, 20, 20)),
    ];

    public static int SkinCount => Skins.Length;

    /// <summary>The colours of skin <paramref name="index"/>; an unknown index wears skin 0.</summary>
    public static SkinColours Skin(int index) => index >= 0 && index < Skins.Length ? Skins[index] : Skins[0];

    public static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
