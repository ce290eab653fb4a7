using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Game.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.GamePanelKit;
using UiColor = Parkline.Platform.UI.Color;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The on-foot HUD: the left half of the screen is the move joystick's area and the right half the
/// camera joystick's (kept at half the screen width each), jump at the lower right, pause at the
/// top right, the countdown and the objective line at the top centre, the crosshair in the middle.
/// </summary>
public static class OnFootPanelTemplate
{
    private static readonly UiColor Corner = Rgb(25, 30, 45, 0.7f);
    private static readonly UiColor Jump = Rgb(255, 160, 40, 0.92f);
    private static readonly UiColor Base = new(1f, 1f, 1f, 0.22f);
    private static readonly UiColor Knob = new(1f, 1f, 1f, 0.75f);

    public static void Register(World world) => UiTemplates.Register(world, nameof(OnFootPanel), Build);

    private static SceneObject Build(World world)
    {
        var root = Root(world, nameof(OnFootPanel));
        var form = Stretch(world, "Form", root.Transform);
        var panel = root.AddComponent<OnFootPanel>();
        panel.formTransForm = form;
        var t = form.Transform;
        panel.moveJoystick = Stick<VariableJoystickWebGL>(world, t, "moveJoystick", "MoveBar", left: true, "移动", "MOVE");
        panel.lookJoystick = Stick<VariableJoystickShootWebGL>(world, t, "lookJoystick", "ShootBar", left: false, "视角", "LOOK");
        root.AddComponent(new ScreenResolutionMonitor { moveRectTransform = panel.moveJoystick.GetComponent<LayoutRect>(), shootRectTransform = panel.lookJoystick.GetComponent<LayoutRect>() });
        panel.pauseBtn = GamePanelTemplate.Round(world, "pauseBtn", t, TopRight, new(-100f, -90f), 130f, GamePanelArt.Pause, 78f, Corner);
        panel.jumpBtn = GamePanelTemplate.Round(world, "jumpBtn", t, BottomRight, new(-190f, 200f), 230f, GamePanelArt.Arrow, 120f, Jump);
        var icon = panel.jumpBtn.Transform.Find("Icon")!;
        icon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        icon.SceneObject.GetComponent<LayoutRect>()!.AnchoredPosition = new Vector2(0f, 22f);
        Caption(world, "Caption", panel.jumpBtn.Transform, Centre, new(0f, -66f), new(200f, 40f), "跳跃", "JUMP", 30f, UiColor.White, 2f);
        BuildTimer(world, t, panel);
        BuildCrosshair(world, t, panel);
        var manager = root.AddComponent<TouchButtonManager>();
        manager.touchButtons.AddRange([panel.pauseBtn, panel.jumpBtn, panel.moveJoystick, panel.lookJoystick]);
        return root;
    }

    /// <summary>A joystick whose area is one half of the screen, with a fixed base near the bottom corner.</summary>
    private static T Stick<T>(World world, Transform parent, string name, string tag, bool left, string chinese, string english)
        where T : VariableJoystickWebGL, new()
    {
        var side = left ? 0f : 1f;
        var area = world.CreateObject(name, parent);
        area.Tag = tag;
        area.AddComponent<LayoutRect>().Set(new(side, 0f), new(side, 1f), Vector2.Zero, new(960f, 0f), new(side, 0.5f));
        var stick = area.AddComponent(new T { joystickType = JoystickType.Fixed, normalColor = UiColor.White, pressedColor = UiColor.White });
        var x = left ? 300f : -560f;
        var background = Image(world, "Background", area.Transform, left ? BottomLeft : BottomRight, new(x, 300f), new(300f, 300f), GamePanelArt.RingTrack, Base, rays: false);
        stick.background = background.LayoutRect;
        stick.handle = Image(world, "Handle", background.Transform, Centre, Vector2.Zero, new(140f, 140f), GamePanelArt.ButtonDisc, Knob, rays: false).LayoutRect;
        Caption(world, "Caption", background.Transform, Centre, new(0f, -190f), new(240f, 40f), chinese, english, 28f, UiColor.White, 2f);
        return stick;
    }

    private static void BuildTimer(World world, Transform parent, OnFootPanel panel)
    {
        var plate = Plate(world, "Timer", parent, TopCentre, new(0f, -82f), new(300f, 124f), Rgb(20, 24, 36, 0.72f), 30f, rays: false);
        Caption(world, "Label", plate.Transform, Centre, new(0f, 36f), new(280f, 36f), "剩余时间", "TIME LEFT", 26f, Rgb(190, 205, 230), 0f);
        panel.timeText = Text(world, "timeText", plate.Transform, Centre, new(0f, -14f), new(280f, 80f), "00:00", 68f, UiColor.White);
        panel.timerGroup = plate.SceneObject;
        var line = Plate(world, "Objective", parent, TopCentre, new(0f, -185f), new(760f, 62f), Rgb(20, 24, 36, 0.62f), 28f, rays: false);
        panel.objectiveText = Text(world, "objectiveText", line.Transform, Centre, Vector2.Zero, new(720f, 56f), "", 34f, Rgb(255, 236, 150));
        panel.objectiveGroup = line.SceneObject;
        line.SceneObject.SetActive(false);
    }

    /// <summary>A ring with a dot and four ticks at the screen centre, and the seconds-on-target counter under it.</summary>
    private static void BuildCrosshair(World world, Transform parent, OnFootPanel panel)
    {
        var cross = Image(world, "crosshair", parent, Centre, Vector2.Zero, new(72f, 72f), GamePanelArt.RingTrack, UiColor.White, rays: false);
        Plate(world, "Dot", cross.Transform, Centre, Vector2.Zero, new(10f, 10f), UiColor.White, 5f, rays: false);
        foreach (var (position, size) in new (Vector2, Vector2)[] { (new(0f, 48f), new(6f, 22f)), (new(0f, -48f), new(6f, 22f)), (new(48f, 0f), new(22f, 6f)), (new(-48f, 0f), new(22f, 6f)) })
            Plate(world, "Tick", cross.Transform, Centre, position, size, UiColor.White, 2f, rays: false);
        panel.crosshair = cross;
        panel.onTargetText = Text(world, "onTargetText", parent, Centre, new(0f, -90f), new(420f, 44f), "", 30f, UiColor.White);
    }
}
