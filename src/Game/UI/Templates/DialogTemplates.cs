/*
 * Builds four modal panels in code and hands their builders to UiTemplates, keyed by the panel's
 * type name. A builder creates its panel component and passes it to the shared Dialog helper,
 * which makes the root and the titled box, adds the optional icon and question, and attaches the
 * component. The builder then adds its buttons and stores them in the panel's fields before
 * returning the root. The two confirmations share Choices for their pair of buttons, so they
 * differ in wording, icon and panel type.
 */
namespace Parkline.Game.UI.Templates;

/// <summary>The small dialogs: the quit and log-out confirmations, the one-line message and the side-card invitation.</summary>
internal static class DialogTemplates
{
    /// <summary>
    /// Child positions are measured from the middle of this box, so x runs from -450 to 450 and y
    /// from -280 to 280. The fixed offsets below were laid out within those limits and do not
    /// follow a change of size.
    /// </summary>
    public static readonly Vector2 DialogSize = new(900f, 560f);

    public static void Register(World world)
    {
        UiTemplates.Register(world, nameof(ExitPanel), BuildExit);
        UiTemplates.Register(world, nameof(LogoutPanel), BuildLogout);
        UiTemplates.Register(world, nameof(MsgPanel), BuildMsg);
        UiTemplates.Register(world, nameof(SidebarPanel), BuildSidebar);
    }

    private static SceneObject BuildExit(World world)
    {
        var panel = new ExitPanel();
        var (root, dialog) = Dialog(world, panel, "退出游戏", "Quit Game", GamePictures.Exit(), "确定要退出游戏吗?", "Do you really want to quit?");
        (panel.noBtn, panel.yesBtn) = Choices(world, dialog, "再玩一会", "Keep Playing", "退出", "Quit");
        return root;
    }

    private static SceneObject BuildLogout(World world)
    {
        var panel = new LogoutPanel();
        var (root, dialog) = Dialog(world, panel, "退出登录", "Log Out", GamePictures.Person(), "确定要退出当前账号吗?", "Log out of this account?");
        (panel.noBtn, panel.yesBtn) = Choices(world, dialog, "取消", "Cancel", "退出登录", "Log Out");
        return root;
    }

    private static SceneObject BuildMsg(World world)
    {
        var panel = new MsgPanel();
        // The null icon and question leave the middle of the box empty for the message label made
        // next.
        var (root, dialog) = Dialog(world, panel, "提示", "Notice", null, null, null);
        panel.message = PanelKit.Label(world, "message", dialog, "", 48f, PanelKit.Ink, new Vector2(0f, 40f), new Vector2(780f, 160f));
        panel.message.Wrap = true;
        panel.message.BestFit = true;
        panel.message.BestFitMaxSize = 48f;
        // Best fit picks a size from 26 to 48. The upper bound equals the label's own size, so a
        // short message stays at 48 and a long one wraps and shrinks.
        panel.message.BestFitMinSize = 26f;
        panel.okBtm = PanelKit.Button(world, "okBtm", dialog, new Vector2(0f, -170f), new Vector2(380f, 124f), ButtonStyle.Green, "好的", "OK");
        return root;
    }

    private static SceneObject BuildSidebar(World world)
    {
        var panel = new SidebarPanel();
        var (root, dialog) = Dialog(world, panel, "侧边栏", "Side Bar", GamePictures.SideCard(), "从侧边栏进入游戏, 更快找到我们!", "Open the game from the side bar to find us faster!");
        panel.okBtm = PanelKit.Button(world, "okBtm", dialog, new Vector2(0f, -170f), new Vector2(440f, 124f), ButtonStyle.Orange, "去看看", "Take a Look");
        // Half the size less 30 gives (420, 250), so the button sits over the top right corner and
        // follows DialogSize if that changes.
        panel.closeBtn = PanelKit.IconButton(world, "closeBtn", dialog, new Vector2((DialogSize.X / 2f) - 30f, (DialogSize.Y / 2f) - 30f), 110f, GamePictures.Close());
        return root;
    }

    /// <summary>The panel's root and dialog with its title and, when given, an icon beside a question.</summary>
    private static (SceneObject Root, Transform Dialog) Dialog(World world, BasePanel panel, string titleCh, string titleEn, Picture? icon, string? ch, string? en)
    {
        // The runtime type name equals the nameof key used in Register, so root and template carry
        // the same name.
        var (root, form) = PanelKit.Root(world, panel.GetType().Name);
        panel.formTransForm = form;
        var dialog = PanelKit.Dialog(world, "Dialog", form.Transform, DialogSize, titleCh, titleEn).Transform;
        if (icon is not null)
            PanelKit.Picture(world, "Icon", dialog, icon, new Vector2(-300f, 50f), new Vector2(150f, 150f));
        // The Chinese text decides whether there is a question at all. Without English the Chinese
        // serves both languages, and English on its own is ignored.
        if (ch is not null)
            PanelKit.Caption(world, "Question", dialog, ch, en ?? ch, 46f, PanelKit.Ink, new Vector2(90f, 50f), new Vector2(560f, 170f));
        // Callers set their button fields after this returns, so code that runs during the attach
        // itself would find them unset.
        root.AddComponent(panel);
        return (root, dialog);
    }

    /// <summary>The cancel button at the left and the confirm button at the right.</summary>
    private static (Button No, Button Yes) Choices(World world, Transform dialog, string noCh, string noEn, string yesCh, string yesEn)
    {
        // Centres at -200 and 200 with a width of 340 leave a gap of 60 between the two buttons.
        var no = PanelKit.Button(world, "noBtn", dialog, new Vector2(-200f, -170f), new Vector2(340f, 124f), ButtonStyle.Grey, noCh, noEn);
        var yes = PanelKit.Button(world, "yesBtn", dialog, new Vector2(200f, -170f), new Vector2(340f, 124f), ButtonStyle.Red, yesCh, yesEn);
        return (no, yes);
    }
}
