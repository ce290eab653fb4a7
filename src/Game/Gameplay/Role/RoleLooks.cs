namespace Parkline.Game.Gameplay.Role;

/// <summary>
/// How the role shop's choices dress the on-foot character: skin <c>id</c> ("CurrentSkinNum")
/// is the colour of its outfit, wear 0 to 3 ("CurrentWearNum") a cap, a helmet, sunglasses or
/// a backpack. Unknown skin ids give skin 0.
/// </summary>
public static class RoleLooks
{
    private static readonly Vector4[] Outfits =
    [
        new(0.2f, 0.55f, 0.95f, 1f),
        new(0.95f, 0.3f, 0.25f, 1f),
        new(0.25f, 0.75f, 0.35f, 1f),
        new(0.98f, 0.75f, 0.15f, 1f),
        new(0.6f, 0.35f, 0.85f, 1f),
        new(0.15f, 0.15f, 0.18f, 1f),
    ];

    /// <summary>The wears in their order: cap, helmet, sunglasses, backpack.</summary>
    public static readonly (string Ch, string En)[] WearNames =
    [
        ("棒球帽", "Cap"),
        ("头盔", "Helmet"),
        ("墨镜", "Sunglasses"),
        ("背包", "Backpack"),
    ];

    public static int SkinCount => Outfits.Length;

    /// <summary>The outfit colour of skin <paramref name="id"/>.</summary>
    public static Vector4 Outfit(int id) => id >= 0 && id < Outfits.Length ? Outfits[id] : Outfits[0];
}
