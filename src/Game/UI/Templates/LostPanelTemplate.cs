using Parkline.Game.Gameplay;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The failed-level dialog: a crossed-out clock, why the level was lost, and home, retry and skip by video.</summary>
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
        if (t.Find("Title")?.SceneObject.GetComponent<Image>() is { Picture: { } ribbon } title)
            title.Picture = GamePictures.Rounded(ribbon.Width, ribbon.Height, 40f, new Rgba(240, 90, 80), new Rgba(190, 40, 45));
        var glow = Picture(world, "Glow", t, GamePanelArt.ButtonDisc, new(0f, 110f), new(300f, 300f));
        glow.Color = new Color(0.95f, 0.35f, 0.3f, 0.22f);
        panel.reasonImage = Picture(world, "Clock", t, WinPanelArt.Clock, new(0f, 110f), new(240f, 240f));
        panel.reasonPictures = new() { [LoseReasons.Water] = WinPanelArt.Water, [LoseReasons.Barrier] = WinPanelArt.Barrier, [LoseReasons.OffRoad] = WinPanelArt.Barrier };
        panel.reasonText = Label(world, "reasonText", t, "", 60f, Color.FromBytes(215, 55, 50), new(0f, -62f), new(860f, 80f));
        panel.reasonText.BestFit = true;
        panel.reasonText.BestFitMaxSize = 60f;
        panel.reasonText.BestFitMinSize = 32f;
        Caption(world, "Hint", t, "再试一次，你一定行！", "Have another go, you can do it!", 34f, Ink, new(0f, -130f), new(820f, 50f));
        (panel.homeBtn, panel.restartBtn, panel.nextBtn) = ResultCardKit.Buttons(world, t, panel, "跳过本关", "Skip", WinPanelArt.Video);
        return root;
    }
}
