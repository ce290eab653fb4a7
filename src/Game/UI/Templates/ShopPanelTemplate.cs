/*
 * Builds the role shop as two overlapping groups of item cards, one for outfits and one for wears,
 * with a tab button for each. Build makes the cards through the shared shop parts, which give each
 * its id, price and starting state. It then stores the groups and card arrays on the panel, where
 * an array index equals the card's id. The panel is attached last, with its fields filled.
 */
using Parkline.Game.Gameplay.Role;

namespace Parkline.Game.UI.Templates;

/// <summary>The role shop: the skins and wears tabs (five outfits, four wears) on a dialog at the right, the coin counter at the top left.</summary>
internal static class ShopPanelTemplate
{
    private static readonly Vector2 DialogSize = new(1240f, 900f);

    // Five of the figure's outfits (its colours are the role looks'), and its four wears.
    private static readonly (string Ch, string En, int Price)[] Skins =
    [
        ("蓝色运动装", "Blue Tracksuit", 0),
        ("红色夹克", "Red Jacket", 400),
        ("绿色卫衣", "Green Hoodie", 800),
        ("黄色雨衣", "Yellow Raincoat", 1200),
        ("紫色礼服", "Purple Suit", 1600),
    ];

    /// <summary>
    /// Matched by index to RoleLooks.WearNames, whose length drives the loop below: a wear added
    /// there needs a price here, or the build fails with an index out of range.
    /// </summary>
    private static readonly int[] WearPrices = [300, 600, 900, 1200];

    public static SceneObject Build(World world)
    {
        // See-through at the left, where the menu scene's role stage shows the figure.
        var (root, form) = PanelKit.Root(world, nameof(ShopPanel), maskAlpha: 0f);
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, DialogSize, "角色商店", "Role Shop", new Vector2(300f, -40f)).Transform;
        var panel = new ShopPanel { formTransForm = form };
        (panel.coins, panel.GetCoinsBtn) = PanelKit.Counter(world, "CoinBar", form.Transform, new Vector2(220f, -70f), GamePictures.Coin(), "coins", "GetCoinsBtn", PanelKit.TopLeft);
        panel.CloseBtn = PanelKit.IconButton(world, "CloseBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        panel.RoleBtn = PanelKit.Button(world, "RoleBtn", dialog, new Vector2(-170f, 280f), new Vector2(300f, 100f), ButtonStyle.Orange, "服装", "Outfits", GamePictures.Shirt());
        panel.WearBtn = PanelKit.Button(world, "WearBtn", dialog, new Vector2(170f, 280f), new Vector2(300f, 100f), ButtonStyle.Blue, "配饰", "Wears", GamePictures.StarIcon());
        var roleForm = PanelKit.Group(world, "RoleForm", dialog, new Vector2(0f, -60f), new Vector2(1200f, 400f)).Transform;
        var skins = new SkinItem[Skins.Length];
        // Subtracting 2, the middle index of five, centres the row: x runs from -470 to 470. At a
        // 235 step the 230 wide cards sit 5 apart, so a sixth outfit needs new spacing.
        for (var i = 0; i < Skins.Length; i++)
            skins[i] = ShopTemplateParts.Entry<SkinItem>(world, roleForm, i, Skins[i].Price, new Vector2((i - 2f) * 235f, 0f), GamePictures.Outfit(Bytes(RoleLooks.Outfit(i))), Skins[i].Ch, Skins[i].En);
        var wearForm = PanelKit.Group(world, "WearForm", dialog, new Vector2(0f, -60f), new Vector2(1200f, 400f)).Transform;
        var wears = new WearItem[RoleLooks.WearNames.Length];
        // Four wears have their middle at 1.5, so x runs from -405 to 405 in steps of 270.
        for (var i = 0; i < wears.Length; i++)
            wears[i] = ShopTemplateParts.Entry<WearItem>(world, wearForm, i, WearPrices[i], new Vector2((i - 1.5f) * 270f, 0f), GamePictures.Wear(i), RoleLooks.WearNames[i].Ch, RoleLooks.WearNames[i].En);
        // Both groups share one place in the dialog, so the wears start hidden and the outfits
        // show first.
        wearForm.SceneObject.SetActive(false);
        panel.RoleForm = roleForm.SceneObject;
        panel.WearForm = wearForm.SceneObject;
        panel.skinItems = skins;
        panel.wearItems = wears;
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// Expects channels from 0 to 1 and drops W. The cast cuts the fraction off, so 0.5 becomes
    /// 127.
    /// </summary>
    private static Rgba Bytes(Vector4 c) => new((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f));
}
