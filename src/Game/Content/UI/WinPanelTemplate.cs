/*
 * Builds the level-complete dialog's object tree in code and registers that builder under
 * WinPanel's name. Build creates the root and form, adds the pictures, text and buttons back to
 * front, and stores the parts in the WinPanel component's fields. The stars and rays go to a
 * separate WinPanelStars component on the same root.
 */
using System.Numerics;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.PanelKit;

namespace Parkline.Game.Content.UI;

/// <summary>The level-complete dialog: golden rays, three stars over a trophy, the level cleared, and home, retry and next.</summary>
public static class WinPanelTemplate
{
    public static void Register(World world) => UiTemplates.Register(world, nameof(WinPanel), Build);

    private static SceneObject Build(World world)
    {
        var (root, form) = Root(world, nameof(WinPanel), 0.7f);
        var panel = root.AddComponent<WinPanel>();
        panel.formTransForm = form;
        // Created before the dialog so that it lies behind it. The rays reach y 560 and the
        // dialog's top is at y 300, so only the upper 260 units show.
        var burst = Picture(world, "Burst", form.Transform, WinPanelArt.Burst, new(0f, 150f), new(820f, 820f));
        var dialog = Dialog(world, "Dialog", form.Transform, new(940f, 660f), "关卡完成！", "LEVEL COMPLETE!", new(0f, -30f));
        var t = dialog.Transform;
        var stars = Group(world, "Stars", t, new(0f, 160f), new(600f, 200f));
        // Star positions are relative to the group at y 160, so this one is centred at (-190, 136)
        // in the dialog. The side stars turn about 14 degrees outwards, around a larger, higher
        // middle one.
        var left = Picture(world, "Star1", stars.Transform, WinPanelArt.Star, new(-190f, -24f), new(150f, 150f));
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
        var middle = Picture(world, "Star2", stars.Transform, WinPanelArt.Star, new(0f, 12f), new(190f, 190f));
        var right = Picture(world, "Star3", stars.Transform, WinPanelArt.Star, new(190f, -24f), new(150f, 150f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f);
        Picture(world, "Trophy", t, WinPanelArt.Trophy, new(0f, -10f), new(170f, 170f));
        panel.levelText = Label(world, "levelText", t, "", 46f, Color.FromBytes(200, 110, 20), new(0f, -132f), new(820f, 60f));
        panel.homeBtn = Button(world, "homeBtn", t, new(-300f, -240f), new(240f, 116f), ButtonStyle.Blue, "主页", "Home", WinPanelArt.Home);
        panel.restartBtn = Button(world, "restartBtn", t, new(-20f, -240f), new(240f, 116f), ButtonStyle.Orange, "重玩", "Retry", WinPanelArt.Restart);
        panel.nextBtn = Button(world, "nextBtn", t, new(290f, -240f), new(280f, 116f), ButtonStyle.Green, "下一关", "Next", WinPanelArt.Next);
        GamePanelKit.OneLine(panel.homeBtn, panel.restartBtn, panel.nextBtn);
        panel.OpenButtnAnime = true;
        panel.fadeTime = 0.4f;
        // A button added to the dialog must be listed here as well as in its own field to be part
        // of panel.buttons.
        panel.buttons.AddRange([panel.homeBtn.SceneObject, panel.restartBtn.SceneObject, panel.nextBtn.SceneObject]);
        var show = root.AddComponent<WinPanelStars>();
        show.stars = [left.Transform, middle.Transform, right.Transform];
        show.burst = burst.Transform;
        return root;
    }
}
