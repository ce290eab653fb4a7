using Parkline.Game.Gameplay.Role;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>The figure's colours: the role shop's outfit colour per skin with trousers and hair to match, and the parts every skin shares.</summary>
internal static class FigurePalette
{
    public readonly record struct SkinColours(Vector4 Shirt, Vector4 Trousers, Vector4 Hair);

    public static readonly Vector4 SkinTone = Rgb(240, 196, 160);
    public static readonly Vector4 Eye = Rgb(40, 36, 44);
    public static readonly Vector4 Belt = Rgb(60, 48, 40);
    public static readonly Vector4 Shoe = Rgb(50, 50, 58);

    private static readonly Vector4[] Trousers = [Rgb(50, 60, 90), Rgb(45, 45, 55), Rgb(80, 70, 60), Rgb(60, 80, 55), Rgb(40, 40, 60), Rgb(90, 90, 100)];
    private static readonly Vector4[] Hair = [Rgb(70, 45, 30), Rgb(30, 30, 34), Rgb(150, 90, 40), Rgb(200, 170, 110), Rgb(90, 30, 30), Rgb(60, 60, 64)];

    /// <summary>The colours of skin <paramref name="index"/>: the role shop's outfit colour for the shirt; an unknown index wears skin 0.</summary>
    public static SkinColours Skin(int index)
    {
        var i = index >= 0 && index < RoleLooks.SkinCount ? index : 0;
        return new SkinColours(RoleLooks.Outfit(i), Trousers[i % Trousers.Length], Hair[i % Hair.Length]);
    }

    public static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
