using System.Numerics;
using Parkline.Game.Content.Pictures;
using Parkline.Game.Gameplay.Role;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

using Parkline.Game.Content.UI;

namespace Parkline.Game.UI.Templates;

/// <summary>The role shop: the preview figure, the skins and wears tabs, five outfits and four wears.</summary>
internal static class ShopPanelTemplate
{
    private static readonly (string Ch, string En, int Price)[] Skins =
    [
        ("蓝色运动装", "Blue Tracksuit", 0),
        ("红色夹克", "Red Jacket", 400),
        ("绿色卫衣", "Green Hoodie", 800),
        ("黄色雨衣", "Yellow Raincoat", 1200),
        ("紫色礼服", "Purple Suit", 1600),
    ];

    private static readonly int[] WearPrices = [300, 600, 900, 1200];

    public static SceneObject Build(World world)
    {
        var (root, form, dialog) = ShopTemplateParts.Frame(world, nameof(ShopPanel), "角色商店", "Role Shop");
        var panel = new ShopPanel { formTransForm = form };
        (panel.coins, panel.GetCoinsBtn) = ShopTemplateParts.Coins(world, dialog, "GetCoinsBtn");
        panel.CloseBtn = ShopTemplateParts.Close(world, dialog, "CloseBtn");
        panel.figure = Figure(world, dialog, new Vector2(-620f, -60f));
        panel.RoleBtn = PanelKit.Button(world, "RoleBtn", dialog, new Vector2(40f, 280f), new Vector2(300f, 100f), ButtonStyle.Orange, "服装", "Outfits", GamePictures.Shirt());
        panel.WearBtn = PanelKit.Button(world, "WearBtn", dialog, new Vector2(380f, 280f), new Vector2(300f, 100f), ButtonStyle.Blue, "配饰", "Wears", GamePictures.StarIcon());
        var roleForm = PanelKit.Group(world, "RoleForm", dialog, new Vector2(200f, -80f), new Vector2(1300f, 400f)).Transform;
        var skins = new SkinItem[Skins.Length];
        for (var i = 0; i < Skins.Length; i++)
            skins[i] = ShopTemplateParts.Entry<SkinItem>(world, roleForm, i, Skins[i].Price, new Vector2((i - 2f) * 250f, 0f), GamePictures.FigureBody(), Skins[i].Ch, Skins[i].En);
        for (var i = 0; i < skins.Length; i++)
        {
            var c = RoleLooks.Outfit(i);
            skins[i].Transform.Find("Look")!.SceneObject.GetComponent<Image>()!.Color = new Color(c.X, c.Y, c.Z, 1f);
        }

        var wearForm = PanelKit.Group(world, "WearForm", dialog, new Vector2(200f, -80f), new Vector2(1300f, 400f)).Transform;
        var wears = new WearItem[RoleLooks.WearNames.Length];
        for (var i = 0; i < wears.Length; i++)
            wears[i] = ShopTemplateParts.Entry<WearItem>(world, wearForm, i, WearPrices[i], new Vector2((i - 1.5f) * 270f, 0f), GamePictures.Wear(i), RoleLooks.WearNames[i].Ch, RoleLooks.WearNames[i].En);
        wearForm.SceneObject.SetActive(false);
        panel.RoleForm = roleForm.SceneObject;
        panel.WearForm = wearForm.SceneObject;
        panel.skinItems = skins;
        panel.wearItems = wears;
        root.AddComponent(panel);
        return root;
    }

    // The figure stands on a round spot: legs, the outfit (tinted), the head, and the four wears over them.
    private static RoleFigure Figure(World world, Transform dialog, Vector2 position)
    {
        var spot = PanelKit.Picture(world, "Figure", dialog, GamePictures.Rounded(340, 560, 60f, new Rgba(230, 240, 255), new Rgba(190, 210, 245)), position, new Vector2(340f, 560f));
        var f = spot.Transform;
        PanelKit.Picture(world, "Legs", f, GamePictures.FigureLegs(), new Vector2(0f, -150f), new Vector2(220f, 220f));
        var body = PanelKit.Picture(world, "Body", f, GamePictures.FigureBody(), new Vector2(0f, -10f), new Vector2(260f, 260f));
        PanelKit.Picture(world, "Hands", f, GamePictures.FigureHands(), new Vector2(0f, -10f), new Vector2(260f, 260f));
        PanelKit.Picture(world, "Head", f, GamePictures.FigureHead(), new Vector2(0f, 150f), new Vector2(170f, 170f));
        var places = new[] { new Vector2(0f, 190f), new Vector2(0f, 176f), new Vector2(0f, 150f), new Vector2(92f, 30f) };
        var sizes = new[] { 190f, 210f, 170f, 170f };
        var wears = new SceneObject[places.Length];
        for (var i = 0; i < wears.Length; i++)
            wears[i] = PanelKit.Picture(world, "Wear" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), f, GamePictures.Wear(i), places[i], new Vector2(sizes[i], sizes[i])).SceneObject;
        // The backpack hangs behind the body.
        wears[3].Transform.SetSiblingIndex(0);
        var equip = spot.SceneObject.AddComponent(new WearEquip { wears = wears });
        return spot.SceneObject.AddComponent(new RoleFigure { outfit = [body], wearEquip = equip });
    }
}
