namespace Parkline.Game.Profile;

/// <summary>
/// The store keys of the shops' item states (prefix + item id in decimal: 0 not owned, 1 owned,
/// 2 in use) and of the items in use, read by the shops and by what the items dress.
/// </summary>
public static class ItemKeys
{
    public const string RoleSkin = "RunItemSkin";
    public const string RoleWear = "RunItemWear";
    public const string CurrentRoleSkin = "CurrentSkinNum";
    public const string CurrentRoleWear = "CurrentWearNum";
    public const string CarSkin = "TovarItemSkin";
    public const string CurrentCarSkin = "CurrentTovarSkinNum";
    public const string VideoSkin = "DuskRoverItemSkin";
    public const string CurrentVideoSkin = "CurrentDuskroverSkinNum";
    public const string Gun = "BramblefireGun";

    /// <summary>The gun the on-foot character carries: the last one bought (gun 0 until then).</summary>
    public const string CurrentGun = "CurrentGunNum";

    /// <summary>The key of item <paramref name="id"/> under <paramref name="prefix"/>.</summary>
    public static string Of(string prefix, int id) => prefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
