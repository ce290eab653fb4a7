namespace Parkline.Game.Content.UI;

/// <summary>
/// The driving controls as a table: what each control does, then how to work it by touch, on the
/// keyboard and, where asked, with a game controller. Every cell is bilingual.
/// </summary>
public static class ControlsSheet
{
    /// <summary>One control: what it does, the touch control, the keys and the controller input, each Chinese then English.</summary>
    private static readonly (string Ch, string En)[][] Lines =
    [
        [("加速", "Accelerate"), ("右下角 油门", "GAS pedal, lower right"), ("上键 / W", "Up / W"), ("右扳机", "Right trigger")],
        [("刹车 / 倒车", "Brake / reverse"), ("刹车踏板", "BRAKE pedal"), ("下键 / S", "Down / S"), ("左扳机", "Left trigger")],
        [("转向", "Steer"), ("左下角 方向键", "Arrow buttons, lower left"), ("左右键 / A D", "Left, Right / A D"), ("左摇杆", "Left stick")],
        [("手刹", "Handbrake"), ("(P) 按钮", "(P) button"), ("空格", "Space"), ("A 键", "A")],
        [("氮气", "Nitro"), ("氮气按钮", "Nitro button"), ("N", "N"), ("B 键", "B")],
        [("视角", "Camera"), ("右上角 相机", "Camera button, top right"), ("C", "C"), ("Y 键", "Y")],
        [("暂停", "Pause"), ("右上角 暂停", "Pause button, top right"), ("Esc", "Esc"), ("Start 键", "Start")],
    ];

    private static readonly (string Ch, string En)[] Heads = [("操作", "Control"), ("触屏", "Touch"), ("键盘", "Keyboard"), ("手柄", "Controller")];

    /// <summary>Rows in the table, the heading not counted.</summary>
    public static int RowCount => Lines.Length;

    /// <summary>
    /// The table in a group named "Controls" of <paramref name="size"/>: a heading row ("Head") and
    /// one row per control ("Row1"…); the controller column only when <paramref name="controller"/>.
    /// </summary>
    public static LayoutRect Build(World world, Transform parent, Vector2 position, Vector2 size, bool controller, float fontSize, Color ink, Color accent)
    {
        var table = PanelKit.Group(world, "Controls", parent, position, size);
        var columns = controller ? 4 : 3;
        float[] shares = controller ? [0.22f, 0.32f, 0.23f, 0.23f] : [0.26f, 0.42f, 0.32f];
        var rowHeight = size.Y / (Lines.Length + 1);
        Row(world, table.Transform, "Head", Heads, shares, columns, size, rowHeight, 0, fontSize, accent);
        for (var i = 0; i < Lines.Length; i++)
            Row(world, table.Transform, "Row" + (i + 1).ToString(CultureInfo.InvariantCulture), Lines[i], shares, columns, size, rowHeight, i + 1, fontSize * 0.9f, ink);
        return table;
    }

    private static void Row(World world, Transform table, string name, (string Ch, string En)[] cells, float[] shares, int columns, Vector2 size, float height, int index, float fontSize, Color colour)
    {
        var y = (size.Y / 2f) - (height * (index + 0.5f));
        var row = PanelKit.Group(world, name, table, new Vector2(0f, y), new Vector2(size.X, height));
        if (index % 2 == 1)
            PanelKit.Shade(world, "Band", row.Transform, new Color(0.2f, 0.3f, 0.55f, 0.08f), Vector2.Zero, new Vector2(size.X, height - 4f), 12f);
        var left = -size.X / 2f;
        for (var c = 0; c < columns; c++)
        {
            var width = shares[c] * size.X;
            var (ch, en) = cells[c];
            PanelKit.Caption(world, "Cell" + (c + 1).ToString(CultureInfo.InvariantCulture), row.Transform, ch, en, fontSize, colour, new Vector2(left + (width / 2f), 0f), new Vector2(width - 16f, height - 6f));
            left += width;
        }
    }
}
