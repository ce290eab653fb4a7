/*
 * Registers a build function under the pause panel's type name; run, it lays out a dialog below a
 * new root and hands its three buttons to the panel component, wiring no clicks itself.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The pause dialog: resume, restart and home stacked under its title.</summary>
public static class PausePanelTemplate
{
    public static void Register(World world) => UiTemplates.Register(world, nameof(PausePanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(PausePanel), 0.65f);
        // Attached before its form and buttons are assigned, so code that runs on attach cannot
        // count on them.
        var panel = root.AddComponent<PausePanel>();
        panel.formTransForm = form;
        var dialog = Dialog(world, "Dialog", form.Transform, new(700f, 620f), "暂停", "PAUSED");
        var t = dialog.Transform;
        // The three buttons are 124 tall with centres 160 apart, which leaves 36 between them.
        panel.resumeBtn = Button(world, "resumeBtn", t, new(0f, 120f), new(480f, 124f), ButtonStyle.Green, "继续游戏", "Resume", WinPanelArt.Play);
        panel.restartBtn = Button(world, "restartBtn", t, new(0f, -40f), new(480f, 124f), ButtonStyle.Orange, "重新开始", "Restart", WinPanelArt.Restart);
        panel.homeBtn = Button(world, "homeBtn", t, new(0f, -200f), new(480f, 124f), ButtonStyle.Blue, "返回主页", "Home", WinPanelArt.Home);
        return root;
    }
}
