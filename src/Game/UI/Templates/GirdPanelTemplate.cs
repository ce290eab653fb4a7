/*
 * Builds the box-opening panel from nine tiles in a three by three grid and a side column of draw
 * buttons. For each index Box makes a slot holding the prize picture and a cover over it, and
 * returns the two components that describe them. Build keeps these in two parallel arrays, so the
 * same index means the same box in Items, imgs and GirdPanel.Prizes. The prize pictures start
 * blank, and the panel receives the coin and bolt sprites separately.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The nine-grid: nine covered boxes on the left, each with its prize under the cover; the free and video draws on the right.</summary>
internal static class GirdPanelTemplate
{
    private static readonly Vector2 DialogSize = new(1400f, 920f);
    private const float Cell = 230f;
    /// <summary>
    /// A pitch of 246 with cells of 230 leaves gaps of 16, and the grid group is 738 square.
    /// </summary>
    private const float Pitch = 246f;

    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(GirdPanel));
        var dialog = Dialog(world, "Dialog", form.Transform, DialogSize, "九宫格", "Nine Boxes").Transform;
        var panel = new GirdPanel { formTransForm = form, sprites = [GamePictures.Coin(), GamePictures.Bolt()] };
        var grid = Group(world, "Boxes", dialog, new Vector2(-250f, -40f), new Vector2(3f * Pitch, 3f * Pitch)).Transform;
        var items = new GirdItem[9];
        var imgs = new GirdImg[9];
        for (var i = 0; i < 9; i++)
            (items[i], imgs[i]) = Box(world, grid, i);
        panel.Items = items;
        panel.imgs = imgs;

        var side = Group(world, "Side", dialog, new Vector2(410f, -40f), new Vector2(480f, 640f)).Transform;
        Picture(world, "Gift", side, GamePictures.Gift(256), new Vector2(0f, 170f), new Vector2(220f, 220f));
        Caption(world, "Hint", side, "每次抽取随机打开一个盒子，每个奖励只能获得一次", "Each draw opens one box at random; every prize can be won once", 36f, Ink, new Vector2(0f, -10f), new Vector2(440f, 110f));
        panel.freeBtn = Button(world, "freeBtn", side, new Vector2(0f, -170f), new Vector2(420f, 140f), ButtonStyle.Orange, "免费抽取", "Free Draw", GamePictures.Gift());
        // The free and video buttons have the same place and size and both start active, so one
        // must be hidden for the other to be seen and tapped properly.
        panel.openBtn = Button(world, "openBtn", side, new Vector2(0f, -170f), new Vector2(420f, 140f), ButtonStyle.Green, "看视频抽取", "Draw by Video", GamePictures.Video());
        panel.closeBtn = IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }

    // Box i: a slot with the prize picture (and its amount) under the cover.
    private static (GirdItem Item, GirdImg Img) Box(World world, Transform grid, int i)
    {
        // The remainder gives the column and the quotient the row, counted from the top left. Box
        // 5 is column 2, row 1, so it lands at (246, 0).
        var position = new Vector2(((i % 3) - 1) * Pitch, (1 - (i / 3)) * Pitch);
        var slot = Picture(world, "Box" + i.ToString(CultureInfo.InvariantCulture), grid, GamePictures.Rounded((int)Cell, (int)Cell, 34f, new Rgba(236, 244, 255), new Rgba(196, 214, 246), lip: 8f), position, new Vector2(Cell, Cell));
        // Runs for i from 0 to 8, so Prizes needs at least nine entries.
        var (type, amount) = GirdPanel.Prizes[i];
        var prize = Picture(world, "Prize", slot.Transform, null, new Vector2(0f, 16f), new Vector2(128f, 128f));
        // A child of the prize picture, so hiding the prize hides its amount too.
        Label(world, "Amount", prize.Transform, "×" + amount.ToString(CultureInfo.InvariantCulture), 44f, Color.FromBytes(214, 96, 20), new Vector2(0f, -88f), new Vector2(200f, 50f));
        // The id here and on the GirdItem below are the same index, which ties a prize to its
        // cover.
        var img = prize.SceneObject.AddComponent(new GirdImg { id = i, type = type });
        // At 210 square the cover hides both the 128 picture and the amount, whose lower edge lies
        // 97 below the slot's centre. A larger or lower amount label would show beneath it.
        var cover = Picture(world, "Cover", slot.Transform, GamePictures.MysteryBox(), Vector2.Zero, new Vector2(Cell - 20f, Cell - 20f));
        var item = slot.SceneObject.AddComponent(new GirdItem { id = i, box = cover.SceneObject });
        return (item, img);
    }
}
