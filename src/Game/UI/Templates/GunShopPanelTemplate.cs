/*
 * Builds the weapon shop from two tables, one of guns and one of stat captions. ShopTemplateParts
 * supplies the frame, coin counter and close button, and Build adds a stage on the left and the
 * stats, price and buy button on the right. Every gun becomes a picture with a GunsItem that
 * carries its table row, stacked at one point with the first one active. The name and price labels
 * start empty, and the panel is attached after its fields are filled.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The gun shop: one gun at a time between two arrows, its five stat bars, its price and the buy button.</summary>
internal static class GunShopPanelTemplate
{
    /// <summary>
    /// A row's position becomes the gun's id and the number passed to GamePictures.Gun, so
    /// reordering rows changes both. The five stats are fractions between 0 and 1.
    /// </summary>
    private static readonly (string Ch, string En, int Price, float Damage, float Accuracy, float FireRate, float Portablity, float Bullets)[] Guns =
    [
        ("手枪", "Pistol", 0, 0.3f, 0.5f, 0.4f, 0.95f, 0.3f),
        ("冲锋枪", "SMG", 500, 0.4f, 0.45f, 0.9f, 0.75f, 0.7f),
        ("霰弹枪", "Shotgun", 1000, 0.85f, 0.3f, 0.3f, 0.5f, 0.25f),
        ("突击步枪", "Assault Rifle", 1800, 0.6f, 0.7f, 0.75f, 0.5f, 0.8f),
        ("狙击枪", "Sniper Rifle", 3000, 0.95f, 0.98f, 0.15f, 0.3f, 0.2f),
    ];

    /// <summary>
    /// The order must match the assignment of bars[0] to bars[4] below. Swapping two captions here
    /// would put them beside the wrong bars.
    /// </summary>
    private static readonly (string Ch, string En)[] Stats = [("伤害", "Damage"), ("精准", "Accuracy"), ("射速", "Fire Rate"), ("便携", "Portability"), ("弹药", "Bullets")];

    public static SceneObject Build(World world)
    {
        var (root, form, dialog) = ShopTemplateParts.Frame(world, nameof(GunShopPanel), "枪械商店", "Gun Shop");
        var panel = new GunShopPanel { formTransForm = form };
        (panel.coins, panel.coinsBtn) = ShopTemplateParts.Coins(world, dialog, "coinsBtn");
        panel.closeBtn = ShopTemplateParts.Close(world, dialog, "closeBtn");
        var stage = PanelKit.Picture(world, "Stage", dialog, GamePictures.Rounded(820, 560, 48f, new Rgba(60, 74, 110), new Rgba(30, 38, 64)), new Vector2(-360f, -20f), new Vector2(820f, 560f)).Transform;
        panel.GunName = PanelKit.Label(world, "GunName", stage, "", 60f, Color.White, new Vector2(0f, 220f), new Vector2(700f, 80f));
        var models = PanelKit.Group(world, "Guns", stage, new Vector2(0f, -20f), new Vector2(600f, 400f)).Transform;
        var guns = new GunsItem[Guns.Length];
        for (var i = 0; i < Guns.Length; i++)
        {
            var g = Guns[i];
            var model = PanelKit.Picture(world, "Gun" + i.ToString(CultureInfo.InvariantCulture), models, GamePictures.Gun(i), Vector2.Zero, new Vector2(560f, 560f)).SceneObject;
            // Copies the row onto the gun's object, so the panel can read name, price and stats
            // through gunsItems without access to this private table.
            guns[i] = model.AddComponent(new GunsItem { id = i, nameCh = g.Ch, name = g.En, price = g.Price, Damage = g.Damage, Accuracy = g.Accuracy, FireRate = g.FireRate, Portablity = g.Portablity, Bullets = g.Bullets });
            // The pictures share one position, so just the first starts visible.
            model.SetActive(i == 0);
        }

        panel.gunsItems = guns;
        // Centres at -340 and 340 put the arrows' inner edges at 285, just clear of the 560-wide
        // gun picture, which reaches 280.
        panel.prevBtn = PanelKit.IconButton(world, "prevBtn", stage, new Vector2(-340f, -20f), 110f, GamePictures.Arrow(left: true), ButtonStyle.Orange);
        panel.nextBtn = PanelKit.IconButton(world, "nextBtn", stage, new Vector2(340f, -20f), 110f, GamePictures.Arrow(left: false), ButtonStyle.Orange);
        var bars = new Image[Stats.Length];
        for (var i = 0; i < Stats.Length; i++)
        {
            // Rows step down by 95: 200, 105, 10, -85 and -180. A sixth would fall at -275 and run
            // into the price label at -290.
            var y = 200f - (i * 95f);
            // Captions span 120 to 340 and bars 380 to 820, to the right of the stage, which ends
            // at 50.
            PanelKit.Caption(world, "Stat" + i.ToString(CultureInfo.InvariantCulture), dialog, Stats[i].Ch, Stats[i].En, 38f, PanelKit.Ink, new Vector2(230f, y), new Vector2(220f, 60f), TextAlignment.MiddleLeft);
            bars[i] = PanelKit.FillBar(world, "Bar" + i.ToString(CultureInfo.InvariantCulture), dialog, new Vector2(600f, y), new Vector2(440f, 40f), "fill");
        }

        (panel.damageBar, panel.accuracyBar, panel.fireRateBar, panel.portablityBar, panel.bulletsBar) = (bars[0], bars[1], bars[2], bars[3], bars[4]);
        panel.GunPrice = PanelKit.Label(world, "GunPrice", dialog, "", 52f, Color.FromBytes(230, 120, 20), new Vector2(450f, -290f), new Vector2(420f, 80f));
        panel.buyBtn = PanelKit.Button(world, "buyBtn", dialog, new Vector2(450f, -380f), new Vector2(360f, 110f), ButtonStyle.Green, "购买", "Buy", GamePictures.Coin());
        root.AddComponent(panel);
        return root;
    }
}
