/*
 * Builds the object tree of the failed-level dialog and fills in the LostPanel component's
 * references to it. Register hands Build to UiTemplates under the panel's type name. Build makes
 * the root and form, then the dialog with its contents, and last the settings that need the
 * finished buttons. No click listeners are added here.
 */
using Parkline.Game.Content.Pictures;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.Content.UI;

/// <summary>The failed-level dialog: a crossed-out clock, why the level was lost, and home, retry and skip by video.</summary>
public static class LostPanelTemplate
{
    public static void Register(World world) => UiTemplates.Register(world, nameof(LostPanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(LostPanel), 0.75f);
        var panel = root.AddComponent<LostPanel>();
        panel.formTransForm = form;
        var dialog = Dialog(world, "Dialog", form.Transform, new(940f, 660f), "挑战失败", "LEVEL FAILED", new(0f, -30f));
        var t = dialog.Transform;
        // Swaps the title ribbon for a red one of the same pixel size; if the child, its image or
        // its picture is missing, the title stays as Dialog made it.
        if (t.Find("Title")?.SceneObject.GetComponent<Image>() is { Picture: { } ribbon } title)
            title.Picture = GamePictures.Rounded(ribbon.Width, ribbon.Height, 40f, new Rgba(240, 90, 80), new Rgba(190, 40, 45));
        var glow = Picture(world, "Glow", t, GamePanelArt.ButtonDisc, new(0f, 110f), new(300f, 300f));
        // Tints this image only, because the disc picture is shared with the HUD.
        glow.Color = new Color(0.95f, 0.35f, 0.3f, 0.22f);
        Picture(world, "Clock", t, WinPanelArt.Clock, new(0f, 110f), new(240f, 240f));
        // Starts empty, so no reason shows until the text is set.
        panel.reasonText = Label(world, "reasonText", t, "", 64f, Color.FromBytes(215, 55, 50), new(0f, -62f), new(820f, 80f));
        Caption(world, "Hint", t, "再试一次，你一定行！", "Have another go, you can do it!", 34f, Ink, new(0f, -130f), new(820f, 50f));
        panel.homeBtn = Button(world, "homeBtn", t, new(-300f, -240f), new(240f, 116f), ButtonStyle.Blue, "主页", "Home", WinPanelArt.Home);
        panel.restartBtn = Button(world, "restartBtn", t, new(-20f, -240f), new(240f, 116f), ButtonStyle.Orange, "重玩", "Retry", WinPanelArt.Restart);
        panel.nextBtn = Button(world, "nextBtn", t, new(290f, -240f), new(280f, 116f), ButtonStyle.Green, "跳过本关", "Skip", WinPanelArt.Video);
        // Searches the texts beneath the buttons, so it has to come after their captions exist.
        GamePanelKit.OneLine(panel.homeBtn, panel.restartBtn, panel.nextBtn);
        panel.OpenButtnAnime = true;
        panel.fadeTime = 0.4f;
        // Lists the buttons from left to right.
        panel.buttons.AddRange([panel.homeBtn.SceneObject, panel.restartBtn.SceneObject, panel.nextBtn.SceneObject]);
        return root;
    }
}
