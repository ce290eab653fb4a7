/*
 * Builds the paint shop from the shared shop frame, counter, close button and cards. Each row of
 * the price table becomes one card, whose index serves as its id and selects its paint colour. The
 * cards go to the panel in that order, and the panel is attached once its fields are filled.
 */
using Parkline.Game.Gameplay.Vehicle;


namespace Parkline.Game.UI.Templates;

/// <summary>The skin shop: six body colours for the car (the first is the vehicle's own), with rising prices.</summary>
internal static class SkinShopPanelTemplate
{
    private static readonly (string Ch, string En, int Price)[] Skins =
    [
        ("原厂漆", "Factory", 0),
        ("天空蓝", "Sky Blue", 300),
        ("向日葵", "Sunflower", 600),
        ("午夜黑", "Midnight", 900),
        ("珍珠白", "Pearl", 1200),
        ("糖果粉", "Candy Pink", 1500),
    ];

    public static SceneObject Build(World world)
    {
        var (root, form, dialog) = ShopTemplateParts.Frame(world, nameof(SkinShopPanel), "车漆商店", "Paint Shop");
        var panel = new SkinShopPanel { formTransForm = form };
        (panel.coins, panel.GetCoinsBtn) = ShopTemplateParts.Coins(world, dialog, "GetCoinsBtn");
        panel.CloseBtn = ShopTemplateParts.Close(world, dialog, "CloseBtn");
        var list = PanelKit.Group(world, "Skins", dialog, new Vector2(0f, -60f), new Vector2(1640f, 400f)).Transform;
        var items = new SkinItem[Skins.Length];
        for (var i = 0; i < Skins.Length; i++)
        {
            // The pictures take their own colour from catalogue entry 0, not from whichever car is
            // in use.
            var own = CarCatalog.Get(0).Colour;
            var c = CarPaints.Colour(i, own);
            // Scales each channel from 0 to 1 up to a byte, cutting off the fraction.
            var picture = GamePictures.CarSide(new Rgba((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255)));
            // Six cards have their middle at 2.5, so x runs from -662.5 to 662.5, with 35 between
            // the 230 wide cards.
            items[i] = ShopTemplateParts.Entry<SkinItem>(world, list, i, Skins[i].Price, new Vector2((i - 2.5f) * 265f, 0f), picture, Skins[i].Ch, Skins[i].En);
        }

        panel.skinItems = items;
        root.AddComponent(panel);
        return root;
    }
}
