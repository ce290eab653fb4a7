/*
 * Builds the level picker: pages of tiles, arrows, and a bottom row of buttons. Build makes the
 * LevelPanel first, because tiles and buttons attach listeners to its methods while the tree is
 * being made. Level builds one tile with its number, lock overlay and caption, then calls Best to
 * add the stars and time label. Tiles are collected in level order, so level n is at index n - 1
 * of levelButtons. The garage and close buttons are stored in the panel without a listener being
 * added here.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The level select: ten level tiles over two pages with lock overlays, page arrows and the unlock-all button.</summary>
internal static class LevelPanelTemplate
{
    /// <summary>
    /// Sets the tiles per page, the numbering and the colour split. The spacing is laid out for
    /// five, so another value needs new positions as well.
    /// </summary>
    private const int PerPage = 5;
    private const float TileSize = 250f;

    public static readonly Vector2 DialogSize = new(1720f, 860f);

    public static SceneObject Build(World world)
    {
        var (root, form) = PanelKit.Root(world, nameof(LevelPanel));
        var dialogSize = DialogSize;
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, dialogSize, "选择关卡", "Select Level").Transform;
        var panel = new LevelPanel { formTransForm = form };
        var pages = PanelKit.Group(world, "Pages", dialog, new Vector2(0f, 90f), new Vector2(1400f, 360f));
        var buttons = new List<SceneObject>();
        var pageList = new List<SceneObject>();
        for (var p = 0; p < 2; p++)
        {
            var page = PanelKit.Group(world, "Page" + (p + 1).ToString(CultureInfo.InvariantCulture), pages.Transform, Vector2.Zero, new Vector2(1400f, 360f)).SceneObject;
            pageList.Add(page);
            // Numbers run on across pages: p = 1 and i = 2 give level 8. Positions go from -560 to
            // 560 in steps of 280, which leaves 30 between tiles and keeps the row inside the
            // page's 1400.
            for (var i = 0; i < PerPage; i++)
                buttons.Add(Level(world, panel, page.Transform, (p * PerPage) + i + 1, new Vector2((i - 2) * 280f, 0f)));
            // Both pages lie at the same point, so the second starts hidden.
            page.SetActive(p == 0);
        }

        panel.levelButtons = [.. buttons];
        panel.pages = [.. pageList];
        var prev = PanelKit.IconButton(world, "PagePrevBtn", dialog, new Vector2(-780f, 90f), 120f, GamePictures.Arrow(left: true), ButtonStyle.Orange);
        // The listener is bound to the panel object, which already exists although it is attached
        // to the root further down.
        prev.Clicked.AddListener(panel.PagePrev);
        var next = PanelKit.IconButton(world, "PageNextBtn", dialog, new Vector2(780f, 90f), 120f, GamePictures.Arrow(left: false), ButtonStyle.Orange);
        next.Clicked.AddListener(panel.PageNext);
        var unlock = PanelKit.Button(world, "UnLockedBtn", dialog, new Vector2(0f, -270f), new Vector2(560f, 140f), ButtonStyle.Purple, "解锁全部关卡", "Unlock All Levels", GamePictures.Video());
        unlock.Clicked.AddListener(panel.UnLocked);
        panel.garageBtn = PanelKit.Button(world, "garageBtn", dialog, new Vector2(-560f, -270f), new Vector2(380f, 140f), ButtonStyle.Blue, "车库", "Garage", GamePictures.CarSide(new Rgba(255, 90, 70), 0, 128));
        panel.onFootBtn = PanelKit.Button(world, "onFootBtn", dialog, new Vector2(560f, -270f), new Vector2(420f, 140f), ButtonStyle.Gold, "奖励关·徒步", "Bonus: On Foot");
        // This button is both stored in the panel and wired here, so adding the same listener
        // again elsewhere would start the bonus level twice per tap.
        panel.onFootBtn.Clicked.AddListener(panel.PlayBonusLevel);
        // Works out at (830, 400), over the dialog's top right corner.
        panel.CloseBtn = PanelKit.IconButton(world, "CloseBtn", dialog, new Vector2((dialogSize.X / 2f) - 30f, (dialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }

    // Three stars sitting on the tile's top edge and the best time under the tile.
    private static void Best(World world, Image face, int number)
    {
        // The component sits on the tile's own object and carries the level number, so it knows
        // which result to show.
        var best = face.SceneObject.AddComponent<LevelTileBest>();
        best.level = number;
        var row = PanelKit.Group(world, "Stars", face.Transform, new Vector2(0f, (TileSize / 2f) - 8f), new Vector2(200f, 70f));
        // Stars stand at -62, 0 and 62. The middle one is larger, 68 against 58, and 8 higher,
        // which gives the row a slight arch. All start with the empty picture.
        best.stars = [.. Enumerable.Range(0, 3).Select(i => PanelKit.Picture(world, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), row.Transform, WinPanelArt.StarEmpty, new Vector2((i - 1) * 62f, i == 1 ? 8f : 0f), new Vector2(i == 1 ? 68f : 58f, i == 1 ? 68f : 58f)))];
        // The centre is 28 below the tile's lower edge, at -153, so the label lies outside the
        // tile but still belongs to it.
        best.bestTime = PanelKit.Label(world, "BestTime", face.Transform, "", 34f, PanelKit.Ink, new Vector2(0f, -(TileSize / 2f) - 28f), new Vector2(TileSize + 20f, 46f));
    }

    // Child 0 is the number, child 1 the lock overlay the panel shows and hides (with its
    // "Unavailable" line for a level whose file cannot be read); a tap on the lock explains it.
    private static SceneObject Level(World world, LevelPanel panel, Transform page, int number, Vector2 position)
    {
        // Levels 1 to 5 are blue and later ones green, so the colour also tells the two pages
        // apart.
        var style = number <= PerPage ? ButtonStyle.Blue : ButtonStyle.Green;
        var (top, bottom) = PanelKit.Colours(style);
        var face = world.CreateObject("Level" + number.ToString(CultureInfo.InvariantCulture), page).AddComponent<Image>();
        face.Picture = GamePictures.Rounded((int)TileSize, (int)TileSize, 56f, top, bottom, lip: 10f);
        PanelKit.Place(face.LayoutRect, position, new Vector2(TileSize, TileSize));
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The lambda captures this call's own parameter, not a loop variable, so each tile reports
        // its own number.
        button.Clicked.AddListener(() => panel.GetClickLevelID(number));
        // This label must be the first child made and the lock the second, since the panel finds
        // them by index. Anything new belongs after the lock.
        PanelKit.Label(world, "Text", face.Transform, number.ToString(CultureInfo.InvariantCulture), 120f, Color.White, new Vector2(0f, 10f), new Vector2(TileSize, 150f));
        var cover = world.CreateObject("Lock", face.Transform).AddComponent<Image>();
        cover.Color = new Color(0.1f, 0.12f, 0.2f, 0.45f);
        // The same radius as the tile's picture, so the stretched overlay does not stick out at
        // the corners.
        cover.CornerRadius = 56f;
        cover.LayoutRect.Stretch();
        // The overlay has its own button, so a tap on a locked tile goes to LockedLevel instead of
        // GetClickLevelID.
        var unlockHint = cover.SceneObject.AddComponent<Button>();
        unlockHint.TargetGraphic = cover;
        unlockHint.Clicked.AddListener(() => panel.LockedLevel(number));
        PanelKit.Picture(world, "Icon", cover.Transform, GamePictures.Lock(), new Vector2(80f, 78f), new Vector2(90f, 90f));
        var unavailable = PanelKit.Plate(world, "Unavailable", cover.Transform, new Color(0.1f, 0.12f, 0.2f, 0.85f), new Vector2(0f, 10f), new Vector2(TileSize - 16f, 64f), corner: 16f, rays: false);
        PanelKit.Caption(world, "Text", unavailable.Transform, "暂不可用", "Unavailable", 32f, new Color(1f, 0.85f, 0.4f, 1f), Vector2.Zero, new Vector2(TileSize - 24f, 56f));
        // Off by default, so an ordinary locked level shows the padlock without this line.
        unavailable.SceneObject.SetActive(false);
        PanelKit.Caption(world, "Caption", face.Transform, "关卡", "Level", 38f, Color.White, new Vector2(0f, -85f), new Vector2(TileSize - 40f, 50f));
        Best(world, face, number);
        return face.SceneObject;
    }
}
