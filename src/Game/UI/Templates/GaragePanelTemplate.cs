/*
 * Lays out the garage screen straight on the form, without a dialog box, and stores its controls
 * in a GaragePanel. Parts are anchored to the edge they belong to, so they keep their distance
 * from it when the screen's shape changes. The name and price labels start empty, since the
 * template holds no vehicle data. The buy, use and in-use controls share one spot, and the panel
 * is attached after its fields are filled.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>
/// The garage: see-through, so the menu scene's turning vehicle shows in the middle; the coin
/// counter and back button at the top, the vehicle's name, the arrows at the sides and the
/// price with the buy, use and in-use controls at the bottom.
/// </summary>
internal static class GaragePanelTemplate
{
    public static SceneObject Build(World world)
    {
        // A mask alpha of 0 keeps the backdrop from dimming the scene behind the panel.
        var (root, form) = PanelKit.Root(world, nameof(GaragePanel), maskAlpha: 0f);
        var f = form.Transform;
        var panel = new GaragePanel { formTransForm = form };
        panel.backBtn = PanelKit.IconButton(world, "backBtn", f, new Vector2(90f, -70f), 112f, GamePictures.Arrow(left: true), ButtonStyle.Blue, PanelKit.TopLeft);
        (panel.coins, panel.getCoinsBtn) = PanelKit.Counter(world, "CoinBar", f, new Vector2(360f, -70f), GamePictures.Coin(), "coins", "getCoinsBtn", PanelKit.TopLeft);
        var ribbon = PanelKit.Picture(world, "Title", f, GamePictures.Rounded(520, 110, 40f, new Rgba(255, 170, 60), new Rgba(240, 100, 40)), new Vector2(0f, -70f), new Vector2(520f, 110f), PanelKit.Top);
        PanelKit.Caption(world, "Text", ribbon.Transform, "车库", "Garage", 56f, Color.White, new Vector2(0f, 4f), new Vector2(480f, 90f));
        panel.bikeName = PanelKit.Label(world, "bikeName", f, "", 72f, Color.White, new Vector2(0f, -190f), new Vector2(900f, 100f), anchor: PanelKit.Top);
        // The anchors (0, 0.5) and (1, 0.5) are the middles of the left and right edges, so each
        // arrow stays 140 in from its own side.
        panel.prevBtn = PanelKit.IconButton(world, "prevBtn", f, new Vector2(140f, 0f), 150f, GamePictures.Arrow(left: true), ButtonStyle.Orange, new Vector2(0f, 0.5f));
        panel.nextBtn = PanelKit.IconButton(world, "nextBtn", f, new Vector2(-140f, 0f), 150f, GamePictures.Arrow(left: false), ButtonStyle.Orange, new Vector2(1f, 0.5f));
        // Centred 250 above the bottom and 90 high, the plate ends at 205, which is 20 clear of
        // the buttons' top at 185.
        var priceObj = PanelKit.Picture(world, "priceObj", f, GamePictures.Rounded(300, 90, 44f, new Rgba(40, 56, 96, 230), new Rgba(24, 34, 64, 230), lip: 0f), new Vector2(0f, 250f), new Vector2(300f, 90f), PanelKit.Bottom);
        PanelKit.Picture(world, "Icon", priceObj.Transform, GamePictures.Coin(), new Vector2(-100f, 0f), new Vector2(76f, 76f));
        panel.price = PanelKit.Label(world, "price", priceObj.Transform, "", 50f, Color.FromBytes(255, 226, 120), new Vector2(30f, 2f), new Vector2(200f, 80f));
        // The object is stored, not just the label, so that the coin icon and background can be
        // hidden along with the number.
        panel.priceObj = priceObj.SceneObject;
        // One position and size for three controls that lie exactly over each other. All are left
        // active here, so a clean display depends on showing one at a time.
        var buttonAt = new Vector2(0f, 120f);
        var size = new Vector2(420f, 130f);
        panel.buyBtn = PanelKit.Button(world, "buyBtn", f, buttonAt, size, ButtonStyle.Green, "购买", "Buy", GamePictures.Coin(), PanelKit.Bottom);
        panel.useBtn = PanelKit.Button(world, "useBtn", f, buttonAt, size, ButtonStyle.Blue, "使用", "Use", GamePictures.Play(), PanelKit.Bottom);
        // A plain picture with no Button component, so it shows a state and has no click event.
        var used = PanelKit.Picture(world, "usedBtn", f, GamePictures.Rounded((int)size.X, (int)size.Y, 48f, new Rgba(190, 198, 214), new Rgba(120, 130, 150)), buttonAt, size, PanelKit.Bottom);
        PanelKit.Caption(world, "Text", used.Transform, "使用中", "In Use", 54f, Color.White, new Vector2(0f, 4f), size - new Vector2(60f, 30f));
        panel.usedBtn = used;
        root.AddComponent(panel);
        return root;
    }
}
