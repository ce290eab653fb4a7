/*
 * Builds the decal shop's object tree: frame, close button, hint and a row with one entry per
 * decal. The entries are handed to an UnlockSkinShopPanel component, which is attached to the root
 * once its fields are filled.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The video skin shop: five decals for the car (the first is none), each unlocked by a video.</summary>
internal static class UnlockSkinShopPanelTemplate
{
    /// <summary>
    /// The position in this array is also the decal number given to the car picture, so reordering
    /// names without the pictures mislabels them.
    /// </summary>
    private static readonly (string Ch, string En)[] Decals =
    [
        ("无贴纸", "Plain"),
        ("双条纹", "Twin Stripes"),
        ("侧腰线", "Side Band"),
        ("棋盘格", "Checks"),
        ("号码牌", "Number Patch"),
    ];

    public static SceneObject Build(World world)
    {
        var (root, form, dialog) = ShopTemplateParts.Frame(world, nameof(UnlockSkinShopPanel), "贴纸商店", "Decal Shop");
        var panel = new UnlockSkinShopPanel { formTransForm = form };
        panel.CloseBtn = ShopTemplateParts.Close(world, dialog, "CloseBtn");
        PanelKit.Caption(world, "Hint", dialog, "观看视频免费解锁贴纸", "Watch a video to unlock a decal for free", 40f, PanelKit.Ink, new Vector2(0f, 300f), new Vector2(1000f, 60f));
        var list = PanelKit.Group(world, "Skins", dialog, new Vector2(0f, -60f), new Vector2(1600f, 400f)).Transform;
        var items = new UnlockSkinItem[Decals.Length];
        // Entries stand 300 apart, centred for five: i = 0 gives x = -600, i = 2 gives 0 and i = 4
        // gives 600. Another count needs a different offset than 2.
        for (var i = 0; i < Decals.Length; i++)
            items[i] = ShopTemplateParts.UnlockEntry(world, list, i, new Vector2((i - 2f) * 300f, 0f), GamePictures.CarSide(new Rgba(220, 40, 34), i), Decals[i].Ch, Decals[i].En);
        panel.skinItems = items;
        root.AddComponent(panel);
        return root;
    }
}
