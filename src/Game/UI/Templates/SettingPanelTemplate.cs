namespace Parkline.Game.UI.Templates;

/// <summary>
/// The settings dialog: a list of rows under its title (the music and sound switches, the mail
/// line, the log-out and exit buttons). The rows sit in a one-column grid centred in the dialog,
/// so a row the channel hides closes up the list. A new row is one more entry in
/// <see cref="Rows"/>: its builder adds one child of <see cref="RowSize"/> to the list and wires
/// the panel's fields; the dialog grows by a row's height.
/// </summary>
internal static class SettingPanelTemplate
{
    /// <summary>Every row's size in layout units.</summary>
    public static readonly Vector2 RowSize = new(820f, 104f);

    private const float RowGap = 18f;

    /// <summary>The rows from top to bottom: each adds one child to the list and sets the panel's fields.</summary>
    private static readonly Action<World, SettingPanel, Transform>[] Rows =
    [
        (world, panel, list) => (panel.musicOpenBtn, panel.musicCloseBtn) = SwitchRow(world, list, "musicRow", GamePictures.Music(), "音乐", "Music", AudioSwitch.Channel.Music),
        (world, panel, list) => (panel.soundOpenBtn, panel.soundCloseBtn) = SwitchRow(world, list, "soundRow", GamePictures.Speaker(), "音效", "Sound", AudioSwitch.Channel.Sound),
        (world, panel, list) => AntialiasRow(world, list),
        (world, panel, list) => panel.email = MailRow(world, list),
        (world, panel, list) => ButtonRow(world, list, "controlsBtn", ButtonStyle.Purple, "操作说明", "Controls", GamePictures.Gear()).Clicked.AddListener(() =>
        {
            UIManager.Instance.ShowPanel<ControlsPanel>();
            UiSounds.Click();
        }),
        (world, panel, list) => panel.logoutBtn = ButtonRow(world, list, "logoutBtn", ButtonStyle.Blue, "退出登录", "Log Out", GamePictures.Person()),
        (world, panel, list) => panel.exitBtn = ButtonRow(world, list, "exitBtn", ButtonStyle.Red, "退出游戏", "Quit Game", GamePictures.Exit()),
    ];

    /// <summary>The tallest the dialog is drawn, in canvas units, title band included.</summary>
    private const float FitHeight = 940f;

    /// <summary>The dialog's size: the title band, every row and a margin.</summary>
    public static Vector2 DialogSize => new(960f, 200f + (Rows.Length * (RowSize.Y + RowGap)));

    public static void Register(World world) => UiTemplates.Register(world, nameof(SettingPanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = PanelKit.Root(world, nameof(SettingPanel));
        var panel = new SettingPanel { formTransForm = form };
        var size = DialogSize;
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, size, "设置", "Settings").Transform;

        // With every row shown the dialog may outgrow the screen: it shrinks to keep its title in view.
        dialog.LocalScale = new Vector3(Math.Min(1f, FitHeight / size.Y));
        panel.closeBtn = PanelKit.IconButton(world, "closeBtn", dialog, new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f), 110f, GamePictures.Close());
        var list = PanelKit.Group(world, "Rows", dialog, new Vector2(0f, -30f), new Vector2(RowSize.X, size.Y - 200f));
        var grid = list.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = RowSize;
        grid.Spacing = new Vector2(0f, RowGap);
        grid.FitHeight = true;
        foreach (var row in Rows)
            row(world, panel, list.Transform);
        root.AddComponent(panel);
        return root;
    }

    /// <summary>A row with an icon and a caption at the left and a wide button filling the rest.</summary>
    public static Button ButtonRow(World world, Transform list, string name, ButtonStyle style, string ch, string en, Picture icon) =>
        PanelKit.Button(world, name, list, Vector2.Zero, RowSize, style, ch, en, icon);

    /// <summary>
    /// A row with an icon and a caption at the left and an on / off pair at the right; the pair
    /// shows the current choice lit and keeps it through the audio manager.
    /// </summary>
    public static (Button On, Button Off) SwitchRow(World world, Transform list, string name, Picture icon, string ch, string en, AudioSwitch.Channel channel)
    {
        var row = Row(world, list, name, icon, ch, en);
        var pair = new Vector2(190f, 88f);
        var on = PanelKit.Button(world, channel == AudioSwitch.Channel.Music ? "musicOpenBtn" : "soundOpenBtn", row, new Vector2(-56f - (pair.X * 1.5f), 0f), pair, ButtonStyle.Green, "开", "On", anchor: PanelKit.Right);
        var off = PanelKit.Button(world, channel == AudioSwitch.Channel.Music ? "musicCloseBtn" : "soundCloseBtn", row, new Vector2(-40f - (pair.X / 2f), 0f), pair, ButtonStyle.Green, "关", "Off", anchor: PanelKit.Right);
        row.SceneObject.AddComponent(new AudioSwitch
        {
            channel = channel,
            onBtn = on,
            offBtn = off,
            lit = on.GetComponent<Image>()!.Picture,
            unlit = PanelKit.Face(pair, ButtonStyle.Grey),
        });
        return (on, off);
    }

    /// <summary>The antialiasing on / off pair, with a note that a change applies from the next start.</summary>
    private static void AntialiasRow(World world, Transform list)
    {
        var row = Row(world, list, "antialiasRow", GamePictures.StarIcon(), "抗锯齿", "Smooth edges");
        var pair = new Vector2(190f, 88f);
        var on = PanelKit.Button(world, "antialiasOnBtn", row, new Vector2(-56f - (pair.X * 1.5f), 0f), pair, ButtonStyle.Green, "开", "On", anchor: PanelKit.Right);
        var off = PanelKit.Button(world, "antialiasOffBtn", row, new Vector2(-40f - (pair.X / 2f), 0f), pair, ButtonStyle.Green, "关", "Off", anchor: PanelKit.Right);
        var note = PanelKit.Caption(world, "note", row, "下次启动生效", "From the next start", 26f, PanelKit.Ink, new Vector2(250f, -36f), new Vector2(300f, 30f), TextAlignment.MiddleLeft, PanelKit.Left);
        row.SceneObject.AddComponent(new AntialiasSwitch
        {
            onBtn = on,
            offBtn = off,
            note = note.SceneObject,
            lit = on.GetComponent<Image>()!.Picture,
            unlit = PanelKit.Face(pair, ButtonStyle.Grey),
        });
    }

    // The mail line is the text's own object, with its envelope inside it, so the channel hides both together.
    private static Text MailRow(World world, Transform list)
    {
        var email = PanelKit.Label(world, "email", list, "", 40f, PanelKit.Ink, Vector2.Zero, RowSize);
        email.BestFit = true;
        email.BestFitMaxSize = 40f;
        email.BestFitMinSize = 24f;
        PanelKit.Picture(world, "Icon", email.Transform, GamePictures.Mail(), new Vector2(50f, 0f), new Vector2(76f, 76f), PanelKit.Left);
        return email;
    }

    private static Transform Row(World world, Transform list, string name, Picture icon, string ch, string en)
    {
        var row = PanelKit.Picture(world, name, list, GamePictures.Rounded((int)RowSize.X, (int)RowSize.Y, 40f, new Rgba(226, 236, 252), new Rgba(206, 220, 244), lip: 0f), Vector2.Zero, RowSize);
        PanelKit.Picture(world, "Icon", row.Transform, icon, new Vector2(60f, 0f), new Vector2(80f, 80f), PanelKit.Left);
        PanelKit.Caption(world, "Text", row.Transform, ch, en, 46f, PanelKit.Ink, new Vector2(250f, 0f), new Vector2(260f, 80f), TextAlignment.MiddleLeft, PanelKit.Left);
        return row.Transform;
    }
}
