using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// How a character figure is dressed: the role shop's skin (the outfit colour, see RoleLooks), its
/// wear (0 to 3; any other value wears nothing) and the gun in use.
/// </summary>
public readonly record struct FigureLook(int Skin, int Wear, int Gun)
{
    /// <summary>The skin, wear and gun in use, from the store (skin 0, no wear and gun 0 when unset).</summary>
    public static FigureLook Current()
    {
        var store = World.Current?.Store;
        return store is null
            ? new FigureLook(0, -1, 0)
            : new FigureLook(store.GetInt(ItemKeys.CurrentRoleSkin, 0), store.GetInt(ItemKeys.CurrentRoleWear, -1), store.GetInt(ItemKeys.CurrentGun, 0));
    }
}
