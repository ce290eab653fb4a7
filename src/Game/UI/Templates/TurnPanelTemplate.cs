using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The lucky wheel: the wheel with its eight prizes drawn on it in segment order and the pointer
/// over its top on the left; the price, the paid spin, the five video spins and the odds on the right.
/// </summary>
internal static class TurnPanelTemplate
{
    public static readonly Vector2 DialogSize = new(1460f, 900f);
    private const float WheelSize = 720f;

    public static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(TurnPanel));
        var dialog = Dialog(world, "Dialog", form.Transform, DialogSize, "幸运转盘", "Lucky Wheel").Transform;
        var panel = new TurnPanel { formTransForm = form };

        var wheel = Group(world, "Wheel", dialog, new Vector2(-330f, -40f), new Vector2(WheelSize, WheelSize)).Transform;
        var table = Picture(world, "turnTable", wheel, GamePictures.WheelFace(), Vector2.Zero, new Vector2(WheelSize, WheelSize));
        for (var k = 1; k <= 8; k++)
            Segment(world, table.Transform, k);
        panel.turnTable = table.SceneObject;
        Picture(world, "Pointer", wheel, GamePictures.WheelPointer(), new Vector2(0f, (WheelSize / 2f) - 10f), new Vector2(120f, 120f));

        var side = Group(world, "Side", dialog, new Vector2(400f, -40f), new Vector2(560f, 700f)).Transform;
        var tag = Picture(world, "Price", side, GamePictures.Rounded(300, 90, 45f, new Rgba(255, 246, 220), new Rgba(255, 226, 170), lip: 0f), new Vector2(0f, 250f), new Vector2(300f, 90f)).Transform;
        Picture(world, "Coin", tag, GamePictures.Coin(), new Vector2(-100f, 0f), new Vector2(76f, 76f));
        panel.price = Label(world, "price", tag, "X500", 52f, Color.FromBytes(190, 90, 20), new Vector2(40f, 2f), new Vector2(200f, 70f));
        panel.coinDrawBtn = Button(world, "coinDrawBtn", side, new Vector2(0f, 120f), new Vector2(460f, 140f), ButtonStyle.Orange, "抽一次", "Spin Once", GamePictures.Coin());
        panel.adDrawBtn = Button(world, "adDrawBtn", side, new Vector2(0f, -50f), new Vector2(460f, 140f), ButtonStyle.Green, "免费抽5次", "5 Free Spins", GamePictures.Video());
        panel.probabilityBtn = Button(world, "probabilityBtn", side, new Vector2(0f, -210f), new Vector2(320f, 110f), ButtonStyle.Blue, "中奖概率", "Odds");
        panel.closeBtn = IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        root.AddComponent(panel);
        return root;
    }

    // Segment k's prize, k − 1 eighths of a turn clockwise from the top, so it is under the pointer when the wheel rests at 45 × (k − 1).
    private static void Segment(World world, Transform table, int k)
    {
        var (type, amount) = TurnPanel.Prize(k);
        var slice = Group(world, "Segment" + k.ToString(CultureInfo.InvariantCulture), table, Vector2.Zero, new Vector2(WheelSize, WheelSize)).Transform;
        slice.LocalEulerAngles = new Vector3(0f, 0f, -TurnPanel.SegmentDegrees * (k - 1));
        var icon = type == RewardNotice.Stamina ? GamePictures.Bolt() : GamePictures.Coin();
        Picture(world, "Icon", slice, icon, new Vector2(0f, 245f), new Vector2(96f, 96f));
        var text = (type == RewardNotice.Stamina ? "×" : "") + amount.ToString(CultureInfo.InvariantCulture);
        Label(world, "Amount", slice, text, 46f, Ink, new Vector2(0f, 160f), new Vector2(150f, 60f));
    }
}
