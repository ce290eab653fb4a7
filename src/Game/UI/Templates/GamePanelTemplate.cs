/*
 * Builds the driving HUD and registers it with the other level panels. Build makes a stretched
 * root and form, adds GamePanel to the root, and then fills the panel's fields while placing
 * controls against the screen's corners and edges. Round and Pedal make the touch controls and
 * both finish in Tinted, which adds the TouchButton and its state colours. BuildTimer, BuildRing
 * and BuildWheel make the parts that show or take other input, and some of these start inactive.
 * The touch buttons are finally listed in a TouchButtonManager on the root.
 */
using Parkline.Game.Input;
using static Parkline.Game.Content.UI.PanelKit;
using UiColor = Parkline.Platform.UI.Color;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The in-level HUD, laid out for thumbs: steering at the lower left, pedals, handbrake and nitro
/// at the lower right, settings and pause in the top corners, the countdown at the top centre and
/// the parking ring above the middle.
/// </summary>
public static class GamePanelTemplate
{
    /// <summary>
    /// These resting colours are partly see-through, so the scene shows behind the controls. Tinted
    /// derives the pressed shade from them.
    /// </summary>
    private static readonly UiColor Steer = Rgb(60, 150, 255, 0.85f);
    private static readonly UiColor Accel = Rgb(50, 200, 90, 0.92f);
    private static readonly UiColor Brake = Rgb(230, 70, 70, 0.92f);
    private static readonly UiColor Handbrake = Rgb(255, 160, 40, 0.9f);
    private static readonly UiColor Nitro = Rgb(40, 200, 240, 0.9f);
    private static readonly UiColor Corner = Rgb(25, 30, 45, 0.7f);

    /// <summary>Registers the HUD, the pause panel and the two result panels.</summary>
    public static void RegisterLevelPanels(World world)
    {
        // Build is private, so this registration is how the HUD is reached from outside the class.
        UiTemplates.Register(world, nameof(GamePanel), Build);
        OnFootPanelTemplate.Register(world);
        PausePanelTemplate.Register(world);
        WinPanelTemplate.Register(world);
        LostPanelTemplate.Register(world);
    }

    private static SceneObject Build(World world)
    {
        var root = Stretch(world, "GamePanel", null).SceneObject;
        var form = Stretch(world, "Form", root.Transform);
        // The component is attached before its fields are set. The build helpers receive the same
        // instance and write their controls straight into it.
        var panel = root.AddComponent<GamePanel>();
        panel.formTransForm = form;
        form.SceneObject.AddComponent<GamePanelControlsHint>().panel = panel;
        var t = form.Transform;
        // Offsets are measured from the named corner, so x is positive from a left corner and
        // negative from a right one. The three buttons at the top right stand 150 apart with a
        // size of 130, which leaves gaps of 20.
        panel.settingBtn = Round(world, "settingBtn", t, TopLeft, new(100f, -90f), 130f, GamePanelArt.Gear, 78f, Corner);
        panel.pauseBtn = Round(world, "pauseBtn", t, TopRight, new(-100f, -90f), 130f, GamePanelArt.Pause, 78f, Corner);
        panel.cameraBtn = Round(world, "cameraBtn", t, TopRight, new(-250f, -90f), 130f, GamePanelArt.CameraIcon, 84f, Corner);
        panel.controlSwitchBtn = Round(world, "controlSwitchBtn", t, TopRight, new(-400f, -90f), 130f, GamePanelArt.Wheel, 84f, Corner);
        BuildTimer(world, t, panel);
        BuildRing(world, t, panel);
        panel.leftBtn = Round(world, "leftBtn", t, BottomLeft, new(170f, 170f), 220f, GamePanelArt.Arrow, 120f, Steer);
        // Both steering buttons use the same arrow picture, so the left one is turned half a
        // circle. Only the child named "Icon" turns, not the disc. Round creates that child when
        // it is given a picture; without one, Find would have nothing to return and this line
        // would fail.
        panel.leftBtn.Transform.Find("Icon")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        panel.rightBtn = Round(world, "rightBtn", t, BottomLeft, new(430f, 170f), 220f, GamePanelArt.Arrow, 120f, Steer);
        // The wheel covers much the same area as the two arrows. It is built inactive, so the
        // arrows are what shows at first.
        panel.steeringWheel = BuildWheel(world, t);
        // Brake and accelerator differ in height but share a bottom edge: 150 - 190 / 2 and 200 -
        // 290 / 2 both give 55.
        panel.barkeBtn = Pedal(world, "barkeBtn", t, new(-410f, 150f), new(220f, 190f), GamePanelArt.BrakePedal, new(130f, 130f), Brake, "刹车", "BRAKE");
        panel.accelBtn = Pedal(world, "accelBtn", t, new(-165f, 200f), new(200f, 290f), GamePanelArt.Pedal, new(120f, 180f), Accel, "油门", "GAS");
        // A null picture makes Round skip the icon, so its size of 0 is never used. The "(P)"
        // label below takes the name and place of the icon.
        panel.handBrakeBtn = Round(world, "handBrakeBtn", t, BottomRight, new(-410f, 385f), 170f, null, 0f, Handbrake);
        Label(world, "Icon", panel.handBrakeBtn.Transform, "(P)", 64f, UiColor.White, new(0f, 12f), new(150f, 90f), anchor: Centre);
        ShadowCaption(world, "Caption", panel.handBrakeBtn.Transform, "手刹", "HANDBRAKE", 24f, UiColor.White, new(0f, -44f), new(160f, 40f), Centre, 2f);
        panel.nitroBtn = Round(world, "nitroBtn", t, BottomRight, new(-165f, 470f), 170f, GamePanelArt.Flame, 96f, Nitro);
        ShadowCaption(world, "Caption", panel.nitroBtn.Transform, "氮气", "NITRO", 24f, UiColor.White, new(0f, -50f), new(160f, 40f), Centre, 2f);
        var manager = root.AddComponent<TouchButtonManager>();
        // Holds the ten TouchButtons made above. The steering wheel is left out because it is a
        // GamePanelWheel, not a TouchButton. A new button has to be added here as well as to the
        // panel.
        manager.touchButtons.AddRange([panel.accelBtn, panel.barkeBtn, panel.handBrakeBtn, panel.nitroBtn, panel.leftBtn, panel.rightBtn, panel.pauseBtn, panel.settingBtn, panel.cameraBtn, panel.controlSwitchBtn]);
        return root;
    }

    private static void BuildTimer(World world, Transform parent, GamePanel panel)
    {
        var plate = Plate(world, "Timer", parent, Rgb(20, 24, 36, 0.72f), new(0f, -82f), new(300f, 124f), 30f, Top, rays: false);
        ShadowCaption(world, "Label", plate.Transform, "剩余时间", "TIME LEFT", 26f, Rgb(190, 205, 230), new(0f, 36f), new(280f, 36f), Centre, 0f);
        panel.timeText = Label(world, "timeText", plate.Transform, "00:00", 68f, UiColor.White, new(0f, -14f), new(280f, 80f), anchor: Centre);
        // Keeping the plate's object lets the panel switch the caption, the digits and their
        // background together.
        panel.timerGroup = plate.SceneObject;
        // The plate's 900 units are shared by three parts without overlap: the pointer from -435
        // to -375, the text from -370 to 310 and the distance from 310 to 440. Widening one means
        // moving its neighbours.
        var line = Plate(world, "Objective", parent, Rgb(20, 24, 36, 0.62f), new(0f, -185f), new(900f, 62f), 28f, Top, rays: false);
        panel.objectiveText = Label(world, "objectiveText", line.Transform, "", 34f, Rgb(255, 236, 150), new(-30f, 0f), new(680f, 56f), anchor: Centre);
        var pointer = line.AddComponent<GamePanelPointer>();
        pointer.arrow = TintedPicture(world, "Pointer", line.Transform, GamePanelArt.Arrow, Rgb(255, 236, 150), new(-405f, 0f), new(60f, 60f), Centre);
        pointer.distanceText = Label(world, "Distance", line.Transform, "", 30f, Rgb(200, 215, 235), new(375f, 0f), new(130f, 56f), anchor: Centre);
        panel.objectiveGroup = line.SceneObject;
        // Starts hidden because the text and the distance are still empty.
        line.SceneObject.SetActive(false);
    }

    private static void BuildRing(World world, Transform parent, GamePanel panel)
    {
        var group = Group(world, "ParkingRing", parent, new(0f, 192f), new(240f, 240f), Centre);
        TintedPicture(world, "Backdrop", group.Transform, GamePanelArt.ButtonDisc, Rgb(20, 24, 36, 0.82f), Vector2.Zero, new(236f, 236f), Centre);
        TintedPicture(world, "Track", group.Transform, GamePanelArt.RingTrack, new UiColor(1f, 1f, 1f, 0.25f), Vector2.Zero, new(220f, 220f), Centre);
        // Same size and centre as the faint track, so the fill covers the track as it grows.
        var ring = TintedPicture(world, "parkingImage", group.Transform, GamePanelArt.Ring, Rgb(80, 230, 120), Vector2.Zero, new(220f, 220f), Centre);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        // The fraction of the circle that is drawn: 0 shows just the track, and 0.25 would show a
        // quarter turn clockwise.
        ring.FillAmount = 0f;
        Label(world, "Letter", group.Transform, "P", 110f, UiColor.White, new(0f, 6f), new(160f, 130f), anchor: Centre);
        ShadowCaption(world, "Caption", group.Transform, "停稳别动…", "HOLD STILL…", 34f, UiColor.White, new(0f, -150f), new(420f, 50f), Centre);
        // The panel gets the fill image for progress and the whole group for visibility. Hiding
        // the image alone would leave the backdrop, letter and caption on screen.
        panel.parkingImage = ring;
        panel.ringGroup = group.SceneObject;
        group.SceneObject.SetActive(false);
    }

    private static GamePanelWheel BuildWheel(World world, Transform parent)
    {
        var image = TintedPicture(world, "steeringWheel", parent, GamePanelArt.Wheel, UiColor.White, new(300f, 250f), new(380f, 380f), BottomLeft, rays: true);
        var wheel = image.AddComponent<GamePanelWheel>();
        // Just the object is switched off; the returned component stays a valid reference through
        // which the panel can turn the wheel on.
        image.SceneObject.SetActive(false);
        return wheel;
    }

    /// <summary>
    /// Makes a disc button placed against the given anchor. The picture is optional, and when
    /// present it becomes a child named "Icon", a name Build relies on to turn the left arrow.
    /// </summary>
    internal static TouchButton Round(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Picture? icon, float iconSize, UiColor color)
    {
        var image = TintedPicture(world, name, parent, GamePanelArt.ButtonDisc, color, position, new(size, size), anchor, rays: true);
        if (icon is not null)
            TintedPicture(world, "Icon", image.Transform, icon, UiColor.White, Vector2.Zero, new(iconSize, iconSize), Centre);
        return Tinted(image, color);
    }

    private static TouchButton Pedal(World world, string name, Transform parent, Vector2 position, Vector2 size, Picture icon, Vector2 iconSize, UiColor color, string chinese, string english)
    {
        var image = Plate(world, name, parent, color, position, size, 36f, BottomRight);
        TintedPicture(world, "Icon", image.Transform, icon, UiColor.White, new(0f, 16f), iconSize, Centre);
        // The caption's centre is kept 28 above the bottom edge whatever the height: -67 for the
        // brake's 190 and -117 for the accelerator's 290.
        ShadowCaption(world, "Caption", image.Transform, chinese, english, 28f, UiColor.White, new(0f, (-size.Y / 2f) + 28f), new(size.X, 40f), Centre, 2f);
        return Tinted(image, color);
    }

    /// <summary>
    /// Adds the button to an image already drawn in the same colour, so its normal state matches
    /// what is on screen.
    /// </summary>
    private static TouchButton Tinted(Image image, UiColor color)
    {
        var button = image.AddComponent<TouchButton>();
        button.normalColor = color;
        // Pressing darkens each channel to 70% and makes the button opaque. Steer's blue of 255
        // drops to about 178, and its alpha rises from 0.85 to 1.
        button.pressedColor = new UiColor(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, 1f);
        button.disabledColor = new UiColor(0.5f, 0.5f, 0.5f, 0.5f);
        return button;
    }
}
