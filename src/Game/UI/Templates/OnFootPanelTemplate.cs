/*
 * Registers Build under OnFootPanel's name and assembles the on-foot HUD. The panel goes on the
 * root first; Build, BuildTimer and BuildCrosshair then store the parts they make in its fields,
 * and Stick makes each joystick. The sticks must exist before ScreenResolutionMonitor is given
 * their areas, and all four touch controls before TouchButtonManager is given its list.
 */
using Parkline.Game.Input;
using static Parkline.Game.Content.UI.PanelKit;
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
    /// <summary>
    /// At 0.22 opacity the ring is much fainter than the knob at 0.75, so the handle stands out
    /// against it.
    /// </summary>
    private static readonly UiColor Base = new(1f, 1f, 1f, 0.22f);
    private static readonly UiColor Knob = new(1f, 1f, 1f, 0.75f);

    public static void Register(World world) => UiTemplates.Register(world, nameof(OnFootPanel), Build);

    private static SceneObject Build(World world)
    {
        var root = Stretch(world, nameof(OnFootPanel), null).SceneObject;
        var form = Stretch(world, "Form", root.Transform);
        var panel = root.AddComponent<OnFootPanel>();
        panel.formTransForm = form;
        var t = form.Transform;
        panel.moveJoystick = Stick<VariableJoystickWebGL>(world, t, "moveJoystick", "MoveBar", left: true, "移动", "MOVE");
        panel.lookJoystick = Stick<VariableJoystickShootWebGL>(world, t, "lookJoystick", "ShootBar", left: false, "视角", "LOOK");
        // The monitor gets the touch areas of the sticks, not the visible rings, which are
        // children of those areas.
        root.AddComponent(new ScreenResolutionMonitor { moveRectTransform = panel.moveJoystick.GetComponent<LayoutRect>(), shootRectTransform = panel.lookJoystick.GetComponent<LayoutRect>() });
        panel.pauseBtn = GamePanelTemplate.Round(world, "pauseBtn", t, TopRight, new(-100f, -90f), 130f, GamePanelArt.Pause, 78f, Corner);
        panel.jumpBtn = GamePanelTemplate.Round(world, "jumpBtn", t, BottomRight, new(-190f, 200f), 230f, GamePanelArt.Arrow, 120f, Jump);
        // Relies on GamePanelTemplate.Round naming its picture "Icon"; under another name the next
        // line would fail on null.
        var icon = panel.jumpBtn.Transform.Find("Icon")!;
        // A quarter turn anticlockwise: an arrow drawn pointing right ends up pointing up.
        icon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // Raised by 22 to leave room for the caption, which is 40 high and centred at -66.
        icon.SceneObject.GetComponent<LayoutRect>()!.AnchoredPosition = new Vector2(0f, 22f);
        ShadowCaption(world, "Caption", panel.jumpBtn.Transform, "跳跃", "JUMP", 30f, UiColor.White, new(0f, -66f), new(200f, 40f), Centre, 2f);
        BuildTimer(world, t, panel);
        BuildCrosshair(world, t, panel);
        var manager = root.AddComponent<TouchButtonManager>();
        // This list is written out by hand, so a new touch control on the HUD has to be added to
        // it as well.
        manager.touchButtons.AddRange([panel.pauseBtn, panel.jumpBtn, panel.moveJoystick, panel.lookJoystick]);
        return root;
    }

    /// <summary>A joystick whose area is one half of the screen, with a fixed base near the bottom corner.</summary>
    private static T Stick<T>(World world, Transform parent, string name, string tag, bool left, string chinese, string english)
        where T : VariableJoystickWebGL, new()
    {
        // Serves as both the horizontal anchor and the pivot. With 0 the area starts at the left
        // edge and runs 960 to the right; with 1 it starts at the right edge and runs 960 to the
        // left. The vertical anchors 0 and 1 stretch it over the full height.
        var side = left ? 0f : 1f;
        var area = world.CreateObject(name, parent);
        area.Tag = tag;
        area.AddComponent<LayoutRect>().Set(new(side, 0f), new(side, 1f), Vector2.Zero, new(960f, 0f), new(side, 0.5f));
        var stick = area.AddComponent(new T { joystickType = JoystickType.Fixed, normalColor = UiColor.White, pressedColor = UiColor.White });
        // Measured from the area's outer corner. The look ring sits further in to clear the jump
        // button: it spans -710 to -410 from the right edge, the button -305 to -75.
        var x = left ? 300f : -560f;
        var background = TintedPicture(world, "Background", area.Transform, GamePanelArt.RingTrack, Base, new(x, 300f), new(300f, 300f), left ? BottomLeft : BottomRight);
        stick.background = background.LayoutRect;
        // A child of the ring at offset zero, so the handle rests at its centre and moves relative
        // to it.
        stick.handle = TintedPicture(world, "Handle", background.Transform, GamePanelArt.ButtonDisc, Knob, Vector2.Zero, new(140f, 140f), Centre).LayoutRect;
        ShadowCaption(world, "Caption", background.Transform, chinese, english, 28f, UiColor.White, new(0f, -190f), new(240f, 40f), Centre, 2f);
        return stick;
    }

    /// <summary>
    /// Each plate's object is stored beside its text, so that the plate and its wording can be
    /// shown or hidden together. The plates take no rays, which leaves touches on them to the
    /// joystick areas.
    /// </summary>
    private static void BuildTimer(World world, Transform parent, OnFootPanel panel)
    {
        var plate = Plate(world, "Timer", parent, Rgb(20, 24, 36, 0.72f), new(0f, -82f), new(300f, 124f), 30f, Top, rays: false);
        ShadowCaption(world, "Label", plate.Transform, "剩余时间", "TIME LEFT", 26f, Rgb(190, 205, 230), new(0f, 36f), new(280f, 36f), Centre, 0f);
        panel.timeText = Label(world, "timeText", plate.Transform, "00:00", 68f, UiColor.White, new(0f, -14f), new(280f, 80f), anchor: Centre);
        panel.timerGroup = plate.SceneObject;
        var line = Plate(world, "Objective", parent, Rgb(20, 24, 36, 0.62f), new(0f, -185f), new(760f, 62f), 28f, Top, rays: false);
        panel.objectiveText = Label(world, "objectiveText", line.Transform, "", 34f, Rgb(255, 236, 150), Vector2.Zero, new(720f, 56f), anchor: Centre);
        panel.objectiveGroup = line.SceneObject;
        // Starts hidden with empty text, so showing an objective takes both setting objectiveText
        // and activating objectiveGroup.
        line.SceneObject.SetActive(false);
    }

    /// <summary>A ring with a dot and four ticks at the screen centre, and the seconds-on-target counter under it.</summary>
    private static void BuildCrosshair(World world, Transform parent, OnFootPanel panel)
    {
        var cross = TintedPicture(world, "crosshair", parent, GamePanelArt.RingTrack, UiColor.White, Vector2.Zero, new(72f, 72f), Centre);
        Plate(world, "Dot", cross.Transform, UiColor.White, Vector2.Zero, new(10f, 10f), 5f, Centre, rays: false);
        // Upright ticks above and below, flat ones at the sides. The ring's radius is 36 and a
        // tick covers 37 to 59 from the centre, so the ticks begin just outside it.
        foreach (var (position, size) in new (Vector2, Vector2)[] { (new(0f, 48f), new(6f, 22f)), (new(0f, -48f), new(6f, 22f)), (new(48f, 0f), new(22f, 6f)), (new(-48f, 0f), new(22f, 6f)) })
            Plate(world, "Tick", cross.Transform, UiColor.White, position, size, 2f, Centre, rays: false);
        panel.crosshair = cross;
        // A child of the form and not of the crosshair, so hiding the crosshair does not hide this
        // counter.
        panel.onTargetText = Label(world, "onTargetText", parent, "", 30f, UiColor.White, new(0f, -90f), new(420f, 44f), anchor: Centre);
    }
}
