using Parkline.Game.Bridge;

namespace Parkline.Game.UI.Templates;

/// <summary>The main menu: coin and stamina counters in the top bar, the title, the play button and the reward doors.</summary>
internal static partial class MainPanelTemplate
{
    public static SceneObject Build(World world)
    {
        var root = world.CreateObject(nameof(MainPanel));
        root.AddComponent<LayoutRect>().Stretch();
        root.AddComponent<GroupOpacity>();
        // The scenery stays under the host's picture, which starts transparent and fades in when sent.
        PanelKit.Backdrop(world, "Scenery", root.Transform, GamePictures.ParkingLot());
        var bg = PanelKit.Backdrop(world, "bgImg", root.Transform, GamePictures.ParkingLot());
        var form = world.CreateObject("Form", root.Transform).AddComponent<LayoutRect>().Stretch();
        var f = form.Transform;
        var panel = new MainPanel { formTransForm = form, bgImg = bg, OpenButtnAnime = true, fadeTime = 0.8f };

        var (coins, coinsBtn) = PanelKit.Counter(world, "CoinBar", f, new Vector2(220f, -70f), GamePictures.Coin(), "coins", "coinsBtn", PanelKit.TopLeft);
        var (brawns, brawnBtn) = PanelKit.Counter(world, "BrawnBar", f, new Vector2(600f, -70f), GamePictures.Bolt(), "brawns", "brawnBtn", PanelKit.TopLeft);
        var timer = Timer(world, brawns.Transform.Parent!);
        panel.coins = coins;
        panel.coinsBtn = coinsBtn;
        panel.brawns = brawns;
        panel.brawnBtn = brawnBtn;
        panel.brawnsTime = timer;

        panel.settingBtn = PanelKit.IconButton(world, "settingBtn", f, new Vector2(-90f, -70f), 112f, GamePictures.Gear(), ButtonStyle.Blue, PanelKit.TopRight);
        panel.privacyBtn = PanelKit.IconButton(world, "privacyBtn", f, new Vector2(-222f, -70f), 112f, GamePictures.Shield(), ButtonStyle.Green, PanelKit.TopRight);
        panel.moveBtn = PanelKit.IconButton(world, "moveBtn", f, new Vector2(-354f, -70f), 112f, GamePictures.Tiles(), ButtonStyle.Purple, PanelKit.TopRight);
        panel.sideBarBtn = PanelKit.IconButton(world, "sideBarBtn", f, new Vector2(90f, 40f), 112f, GamePictures.SideCard(), ButtonStyle.Gold, PanelKit.Left);

        Title(world, f);
        RewardDoors(world, f, panel);
        ShopDoors(world, f, panel);
        panel.playBtn = PanelKit.Button(world, "playBtn", f, new Vector2(0f, -250f), new Vector2(560f, 170f), ButtonStyle.Green, "开始游戏", "Play", GamePictures.Play());
        panel.buttons.Add(panel.playBtn.SceneObject);
        root.AddComponent(panel);
        // After the panel, so that the menu's own channel request stays the first one it makes on its first frame.
        panel.sideBarBtn.SceneObject.AddComponent<AdShowSideBar>();
        panel.turnBtn!.SceneObject.AddComponent<AdShowTurn>();
        return root;
    }

    // The shops stand at the sides: the on-foot ones at the left (round the side-card icon), the car ones and the garage at the right.
    private static void ShopDoors(World world, Transform f, MainPanel panel)
    {
        panel.shopBtn = PanelKit.Tile(world, "shopBtn", f, new Vector2(105f, 250f), 160f, ButtonStyle.Orange, GamePictures.Shirt(), "角色商店", "Role Shop", PanelKit.Left);
        panel.gunShopBtn = PanelKit.Tile(world, "gunShopBtn", f, new Vector2(105f, -130f), 160f, ButtonStyle.Red, GamePictures.Crosshair(), "枪械商店", "Gun Shop", PanelKit.Left);
        panel.garageBtn = PanelKit.Tile(world, "garageBtn", f, new Vector2(-105f, 250f), 160f, ButtonStyle.Blue, GamePictures.CarSide(new Rgba(255, 90, 70), 0, 128), "车库", "Garage", PanelKit.Right);
        panel.skinShopBtn = PanelKit.Tile(world, "skinShopBtn", f, new Vector2(-105f, 70f), 160f, ButtonStyle.Green, GamePictures.Brush(), "车漆商店", "Paint Shop", PanelKit.Right);
        panel.unlockSkinShopBtn = PanelKit.Tile(world, "unlockSkinShopBtn", f, new Vector2(-105f, -110f), 160f, ButtonStyle.Purple, GamePictures.CarSide(new Rgba(255, 210, 60), 1, 128), "贴纸商店", "Decal Shop", PanelKit.Right);
    }

    // The refill timer in a small dark tag under the stamina counter; the tag is the text's own object, so it hides with it.
    private static Text Timer(World world, Transform counter)
    {
        var obj = world.CreateObject("brawnsTime", counter);
        var tag = obj.AddComponent<Image>();
        tag.Color = Color.FromBytes(24, 34, 64, 220);
        tag.CornerRadius = 22f;
        tag.RaycastTarget = false;
        PanelKit.Place(tag.LayoutRect, new Vector2(0f, -76f), new Vector2(170f, 48f));
        var text = obj.AddComponent<Text>();
        text.Content = "0:0";
        text.FontSize = 34f;
        text.Color = Color.FromBytes(255, 236, 150);
        text.Alignment = TextAlignment.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static void Title(World world, Transform parent)
    {
        var logo = PanelKit.Logo(world, parent, new Vector2(0f, 200f));
        PanelKit.Picture(world, "Star", logo.Transform, GamePictures.StarIcon(), new Vector2(480f, 90f), new Vector2(90f, 90f));
        PanelKit.Picture(world, "Coin", logo.Transform, GamePictures.Coin(), new Vector2(500f, -40f), new Vector2(80f, 80f));
    }
}
