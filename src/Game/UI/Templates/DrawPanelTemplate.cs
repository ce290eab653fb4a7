/*
 * Builds the lottery panel's object tree and fills the fields of DrawPanel and of the goLuckyDraw
 * component on the ring group. Build walks the Ring table and lets Box make one prize tile per
 * entry, so a tile's index is its place in both the table and boxList. The highlight frame is
 * placed from the first tile, which is why the tiles must exist before it. The side column and
 * close button follow, and the panel is attached last, with its fields filled.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The truck lottery: eight prize boxes in a ring (clockwise from the top left, the hop order)
/// round the draw button, the highlight frame among them; the chances left and the video for more on the right.
/// </summary>
internal static class DrawPanelTemplate
{
    private static readonly Vector2 DialogSize = new(1460f, 940f);
    private const float Cell = 236f;
    /// <summary>
    /// Distance between tile centres. With a cell of 236 it leaves a gap of 16, and three pitches
    /// make the ring group 756 square.
    /// </summary>
    private const float Pitch = 252f;

    // Ring positions by hop order: top row left to right, down the right, bottom row right to left, up the left.
    private static readonly (int Col, int Row)[] Ring = [(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1)];

    /// <summary>
    /// Lays out the ring first, then the side column, storing each control in the panel as it is
    /// made.
    /// </summary>
    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(DrawPanel));
        var dialog = Dialog(world, "Dialog", form.Transform, DialogSize, "卡车抽奖", "Truck Lottery").Transform;
        // The four truck pictures are in the order Box uses for tiles 4 to 7, so sprite k belongs
        // to tile k + 4.
        var panel = new DrawPanel { formTransForm = form, itemSprite = [.. Enumerable.Range(0, 4).Select(k => (Picture?)GamePictures.Rig(k))] };
        var ring = Group(world, "Boxes", dialog, new Vector2(-270f, -40f), new Vector2(3f * Pitch, 3f * Pitch));
        var draw = ring.SceneObject.AddComponent<goLuckyDraw>();
        for (var i = 0; i < Ring.Length; i++)
            draw.boxList.Add(Box(world, ring.Transform, i));
        // Tile 0 is placed at (-252, 252). The frame starts there, 8 lower, and is 266 square, 30
        // more than the tile.
        var first = draw.boxList[0].LocalPosition;
        draw.transparentBox = Picture(world, "transparentBox", ring.Transform, GamePictures.Frame((int)Cell + 30, (int)Cell + 30), new Vector2(first.X, first.Y - 8f), new Vector2(Cell + 30f, Cell + 30f));
        panel.goLuckyDraw = draw;
        // The middle cell (1, 1) is missing from Ring, so the button at the group's centre has
        // that space to itself. Its height is 236 × 0.62, about 146.
        panel.drawBtn = Button(world, "drawBtn", ring.Transform, Vector2.Zero, new Vector2(Cell, Cell * 0.62f), ButtonStyle.Red, "抽奖", "Draw");

        var side = Group(world, "Side", dialog, new Vector2(440f, -40f), new Vector2(480f, 660f)).Transform;
        Picture(world, "Truck", side, GamePictures.Rig(1), new Vector2(0f, 190f), new Vector2(260f, 260f));
        Caption(world, "Hint", side, "稀有大奖：四款卡车", "Rare prizes: four trucks", 38f, Ink, new Vector2(0f, 40f), new Vector2(440f, 60f));
        var chances = Picture(world, "Chances", side, GamePictures.Rounded(380, 96, 46f, new Rgba(255, 246, 220), new Rgba(255, 226, 170), lip: 0f), new Vector2(0f, -70f), new Vector2(380f, 96f)).Transform;
        Caption(world, "Label", chances, "剩余次数", "Chances", 36f, Ink, new Vector2(-70f, 2f), new Vector2(200f, 60f));
        panel.numTxt = Label(world, "numTxt", chances, "X0", 52f, Color.FromBytes(190, 90, 20), new Vector2(110f, 2f), new Vector2(140f, 70f));
        panel.getCountBtn = Button(world, "getCountBtn", side, new Vector2(0f, -210f), new Vector2(440f, 140f), ButtonStyle.Green, "获得5次机会", "Get 5 Chances", GamePictures.Video());
        panel.closeBtn = IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }

    // Box i of the ring: its prize picture and the label (the child named "Text") the draw logs.
    private static Transform Box(World world, Transform ring, int i)
    {
        // Column and row become offsets from the middle cell, with y growing upwards. Tile 5 is
        // (1, 2), which gives (0, -252), the middle of the bottom row.
        var (col, row) = Ring[i];
        // Tiles 0 to 3 show entries of DrawPanel.Prizes and tiles 4 to 7 show vehicles 0 to 3. The
        // split is by index, so a change to the length of either group must be made here too.
        var rare = i >= 4;
        var (top, bottom) = rare ? (new Rgba(255, 232, 160), new Rgba(255, 180, 80)) : (new Rgba(236, 244, 255), new Rgba(196, 214, 246));
        var box = Picture(world, "Box" + i.ToString(CultureInfo.InvariantCulture), ring, GamePictures.Rounded((int)Cell, (int)Cell, 34f, top, bottom, lip: 8f), new Vector2((col - 1) * Pitch, (1 - row) * Pitch), new Vector2(Cell, Cell)).Transform;
        if (rare)
        {
            var model = DrawPanel.VehicleModel(i - 4);
            Picture(world, "Icon", box, GamePictures.Rig(i - 4), new Vector2(0f, 22f), new Vector2(180f, 180f));
            Caption(world, "Text", box, model.NameZh, model.Name, 38f, Ink, new Vector2(0f, -78f), new Vector2(Cell - 20f, 50f));
            return box;
        }

        // Reached for i from 0 to 3, so Prizes needs at least four entries.
        var (type, amount) = DrawPanel.Prizes[i];
        // Any type other than Stamina gets the coin picture and the coin wording, so a new prize
        // type needs its own case here.
        var stamina = type == RewardNotice.Stamina;
        var n = amount.ToString(CultureInfo.InvariantCulture);
        Picture(world, "Icon", box, stamina ? GamePictures.Bolt() : GamePictures.Coin(), new Vector2(0f, 26f), new Vector2(120f, 120f));
        Caption(world, "Text", box, n + (stamina ? "体力" : "金币"), n + (stamina ? " stamina" : " coins"), 38f, Ink, new Vector2(0f, -78f), new Vector2(Cell - 20f, 50f));
        return box;
    }
}
