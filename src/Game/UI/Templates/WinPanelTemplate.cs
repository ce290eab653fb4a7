/*
 * Builds the win dialog's object tree and wires its parts into two components on the root.
 * WinPanel receives the texts and buttons, and WinPanelStars receives the stars and rays it
 * animates. Texts and star pictures are only starting values here, since WinPanel.Init sets the
 * level text and passes the earned count to WinPanelStars.Earn.
 */
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.UI.Templates;

/// <summary>The level-complete dialog: golden rays, three stars over a trophy, the level cleared, and home, retry and next.</summary>
public static class WinPanelTemplate
{
    public static void Register(World world) => UiTemplates.Register(world, nameof(WinPanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(WinPanel), 0.7f);
        var panel = root.AddComponent<WinPanel>();
        panel.formTransForm = form;
        // Made before the dialog so that it lies behind it, as later siblings are drawn in front.
        var burst = Picture(world, "Burst", form.Transform, WinPanelArt.Burst, new(0f, 150f), new(820f, 820f));
        var dialog = ResultCardKit.Dialog(world, form, "关卡完成！", "LEVEL COMPLETE!");
        var t = dialog.Transform;
        var stars = Group(world, "Stars", t, new(0f, 160f), new(600f, 200f));
        var left = Picture(world, "Star1", stars.Transform, WinPanelArt.Star, new(-190f, -24f), new(150f, 150f));
        // Angles are in radians: 0.25 is about 14 degrees, and the right star takes the opposite
        // sign so the outer two mirror each other.
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
        var middle = Picture(world, "Star2", stars.Transform, WinPanelArt.Star, new(0f, 12f), new(190f, 190f));
        var right = Picture(world, "Star3", stars.Transform, WinPanelArt.Star, new(190f, -24f), new(150f, 150f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f);
        Picture(world, "Trophy", t, WinPanelArt.Trophy, new(0f, -10f), new(170f, 170f));
        panel.levelText = Label(world, "levelText", t, "", 42f, Color.FromBytes(200, 110, 20), new(0f, -132f), new(860f, 60f));
        panel.bestText = Caption(world, "bestText", t, "新纪录！", "NEW BEST!", 40f, Color.FromBytes(230, 60, 70), new(270f, 40f), new(260f, 60f));
        panel.bestText.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        // Has to start hidden, because WinPanel.Init only ever switches the badge on, for a new
        // best.
        panel.bestText.SceneObject.SetActive(false);
        (panel.homeBtn, panel.restartBtn, panel.nextBtn) = ResultCardKit.Buttons(world, t, panel, "下一关", "Next", WinPanelArt.Next);
        var show = root.AddComponent<WinPanelStars>();
        // Order matters: Earn gilds from the front, so two earned stars light left and middle, and
        // the pop-in delays run 0.15, 0.33 and 0.51 s.
        show.stars = [left.Transform, middle.Transform, right.Transform];
        show.burst = burst.Transform;
        return root;
    }
}
