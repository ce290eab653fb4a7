using Parkline.Platform.Runtime;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// How a character figure is dressed: the role shop's skin (colours of shirt, trousers, hair), its
/// wear (0 to 3; any other value wears nothing) and the gun it carries.
/// </summary>
public readonly record struct FigureLook(int Skin, int Wear, int Gun)
{
    public const string SkinKey = "CurrentSkinNum";
    public const string WearKey = "CurrentWearNum";

    /// <summary>The skin and wear in use, from the store (skin 0 and no wear when unset), and the first gun.</summary>
    public static FigureLook Current()
    {
        var store = World.Current?.Store;
        return new FigureLook(store?.GetInt(SkinKey, 0) ?? 0, store?.GetInt(WearKey, -1) ?? -1, 0);
    }
}
