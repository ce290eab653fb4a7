/*
 * Registers Build under LostPanel's name and assembles the failed-level dialog. The panel
 * component goes on the root first, and its fields are filled as the children are made.
 * ResultCardKit supplies the dialog and the home, restart and next buttons; Build then recolours
 * the title, adds the reason picture and text, and moves those buttons to make room for continue.
 */
using Parkline.Game.Gameplay;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The failed-level dialog: the cause, why the level was lost, continue or skip by video, and home and retry.</summary>
public static class LostPanelTemplate
{
    public static void Register(World world) => UiTemplates.Register(world, nameof(LostPanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(LostPanel), 0.75f);
        var panel = root.AddComponent<LostPanel>();
        panel.formTransForm = form;
        var dialog = ResultCardKit.Dialog(world, form, "挑战失败", "LEVEL FAILED");
        var t = dialog.Transform;
        // Only a title that has an Image with a picture is repainted, otherwise it keeps its look.
        // The red picture copies the old one's width and height.
        if (t.Find("Title")?.SceneObject.GetComponent<Image>() is { Picture: { } ribbon } title)
            title.Picture = GamePictures.Rounded(ribbon.Width, ribbon.Height, 40f, new Rgba(240, 90, 80), new Rgba(190, 40, 45));
        var glow = Picture(world, "Glow", t, GamePanelArt.ButtonDisc, new(0f, 150f), new(250f, 250f));
        glow.Color = new Color(0.95f, 0.35f, 0.3f, 0.22f);
        panel.reasonImage = Picture(world, "Clock", t, WinPanelArt.Clock, new(0f, 150f), new(200f, 200f));
        // The image starts as the clock. Barrier and OffRoad share one picture, and a reason other
        // than these three has no entry, so a lookup must allow for a missing key.
        panel.reasonPictures = new() { [LoseReasons.Water] = WinPanelArt.Water, [LoseReasons.Barrier] = WinPanelArt.Barrier, [LoseReasons.OffRoad] = WinPanelArt.Barrier };
        panel.reasonText = Label(world, "reasonText", t, "", 56f, Color.FromBytes(215, 55, 50), new(0f, 10f), new(860f, 76f));
        panel.reasonText.BestFit = true;
        panel.reasonText.BestFitMaxSize = 56f;
        panel.reasonText.BestFitMinSize = 32f;
        Caption(world, "Hint", t, "再试一次，你一定行！", "Have another go, you can do it!", 34f, Ink, new(0f, -55f), new(820f, 50f));
        (panel.homeBtn, panel.restartBtn, panel.nextBtn) = ResultCardKit.Buttons(world, t, panel, "跳过本关", "Skip level", WinPanelArt.Video);

        // The two video offers side by side, home and retry on the line below them.
        panel.continueBtn = Button(world, "continueBtn", t, new(-165f, -150f), new(310f, 112f), ButtonStyle.Purple, "继续", "Continue", WinPanelArt.Video);
        OneLine(panel.continueBtn);
        // Listed by hand because this button is made here and not by ResultCardKit.Buttons.
        panel.buttons.Add(panel.continueBtn.SceneObject);
        // With positions as centres, the 310-wide pair at 165 either side leaves a gap of 20. The
        // upper row ends at -206 and the lower one starts at -214, so taller buttons would
        // overlap.
        Place(panel.nextBtn.SceneObject.GetComponent<LayoutRect>()!, new(165f, -150f), new(310f, 112f));
        Place(panel.homeBtn.SceneObject.GetComponent<LayoutRect>()!, new(-140f, -262f), new(240f, 96f));
        Place(panel.restartBtn.SceneObject.GetComponent<LayoutRect>()!, new(140f, -262f), new(240f, 96f));
        return root;
    }
}
