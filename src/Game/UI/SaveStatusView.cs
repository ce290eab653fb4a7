using Parkline.Game.Lang;

namespace Parkline.Game.UI;

/// <summary>
/// Tells the player what the store cannot do: once at start, a notice when progress cannot be
/// saved (with the data folder) or when a damaged save was moved aside; and, while a change is
/// still on its way to a locked file, a small "saving…" mark, so nothing looks saved before it is.
/// </summary>
public sealed class SaveStatusView : Component
{
    public const int SortOrder = 20000;

    private SceneObject savingMark = null!;
    private Text savingText = null!;
    private SceneObject notice = null!;
    private Text noticeText = null!;
    private Text okText = null!;
    private bool told;

    /// <summary>The notice's text, or null when the store is sound.</summary>
    public static string? NoticeFor(World world, bool chinese)
    {
        var store = world.Store;
        var folder = world.DataFolder ?? "";
        if (store.IsReadOnly)
        {
            return chinese
                ? "无法保存进度：数据文件夹不可写入（" + folder + "）。本次游戏的进度不会保留。"
                : "Progress cannot be saved: the data folder cannot be written (" + folder + "). Play from now on will not be kept.";
        }

        if (store.MovedAsideTo is { } moved)
        {
            return chinese
                ? "存档已损坏，已尽量恢复；原文件保存在 " + moved + "。"
                : "The saved progress was damaged and has been recovered as far as possible; the old file was kept as " + moved + ".";
        }

        return null;
    }

    public static SaveStatusView Create(World world)
    {
        using (world.Lifecycle.Batch())
        {
            var canvas = PanelKit.Canvas(world, "SaveStatus", SortOrder, new Vector2(1920, 1080), 1f);
            world.KeepAcrossLoads(canvas.SceneObject);
            var view = canvas.SceneObject.AddComponent<SaveStatusView>();
            view.Build(world, canvas.Transform);
            return view;
        }
    }

    protected override void OnFrame()
    {
        if (!told && LanguageManager.isLoad)
            Tell(LanguageManager.mLanguage == Language.Chinese);
        var saving = World.Store.IsSaving;
        if (savingMark.ActiveSelf != saving)
            savingMark.SetActive(saving);
    }

    /// <summary>Once the language is known: the texts in it, and the notice when there is one.</summary>
    private void Tell(bool chinese)
    {
        told = true;
        savingText.Content = chinese ? "保存中…" : "Saving…";
        okText.Content = chinese ? "知道了" : "OK";
        if (NoticeFor(World, chinese) is not { } text)
            return;
        noticeText.Content = text;
        notice.SetActive(true);
        World.Log.Warning("store notice shown: " + text);
    }

    private void Build(World world, Transform root)
    {
        var mark = PanelKit.Plate(world, "savingMark", root, new Color(0f, 0f, 0f, 0.6f), new Vector2(820, -500), new Vector2(220, 56), 20);
        savingText = PanelKit.Paragraph(world, "Text", mark.Transform, "", 28, Color.White, Vector2.Zero, new Vector2(200, 50));
        savingMark = mark.SceneObject;
        savingMark.SetActive(false);

        var strip = PanelKit.Plate(world, "storeNotice", root, new Color(0.55f, 0.12f, 0.1f, 0.92f), new Vector2(0, 470), new Vector2(1700, 110), 24);
        strip.RaycastTarget = true;
        noticeText = PanelKit.Paragraph(world, "Text", strip.Transform, "", 30, Color.White, new Vector2(-90, 0), new Vector2(1480, 100));
        var ok = PanelKit.PlainButton(world, "okBtn", strip.Transform, "", Color.FromBytes(46, 164, 79), new Vector2(760, 0), new Vector2(140, 70), () => notice.SetActive(false));
        okText = ok.SceneObject.GetComponentInChildren<Text>()!;
        notice = strip.SceneObject;
        notice.SetActive(false);
    }
}
