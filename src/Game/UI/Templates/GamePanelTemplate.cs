using System.Numerics;
using Parkline.Game.Input;
using Parkline.Game.UI;
using Parkline.Game.Content.UI;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;
using static Parkline.Game.Content.UI.GamePanelKit;
using UiColor = Parkline.Platform.UI.Color;

namespace Parkline.Game.UI.Templates;

/// <summary>
/// The in-level HUD, laid out for thumbs: steering at the lower left, pedals, handbrake and nitro
/// at the lower right, settings and pause in the top corners, the countdown at the top centre and
/// the parking ring above the middle.
/// </summary>
public static class GamePanelTemplate
{
    private static readonly UiColor Steer = Rgb(60, 150, 255, 0.85f);
    private static readonly UiColor Accel = Rgb(50, 200, 90, 0.92f);
    private static readonly UiColor Brake = Rgb(230, 70, 70, 0.92f);
    private static readonly UiColor Handbrake = Rgb(255, 160, 40, 0.9f);
    private static readonly UiColor Nitro = Rgb(40, 200, 240, 0.9f);
    private static readonly UiColor Corner = Rgb(25, 30, 45, 0.7f);

    /// <summary>Registers the HUD, the pause panel and the two result panels.</summary>
    public static void RegisterLevelPanels(World world)
    {
        UiTemplates.Register(world, nameof(GamePanel), Build);
        PausePanelTemplate.Register(world);
        WinPanelTemplate.Register(world);
        LostPanelTemplate.Register(world);
    }

    private static SceneObject Build(World world)
    {
        var root = Root(world, "GamePanel");
        var form = Stretch(world, "Form", root.Transform);
        var panel = root.AddComponent<GamePanel>();
        panel.formTransForm = form;
        var t = form.Transform;
        panel.settingBtn = Round(world, "settingBtn", t, TopLeft, new(100f, -90f), 130f, GamePanelArt.Gear, 78f, Corner);
        panel.pauseBtn = Round(world, "pauseBtn", t, TopRight, new(-100f, -90f), 130f, GamePanelArt.Pause, 78f, Corner);
        BuildTimer(world, t, panel);
        BuildRing(world, t, panel);
        panel.leftBtn = Round(world, "leftBtn", t, BottomLeft, new(170f, 170f), 220f, GamePanelArt.Arrow, 120f, Steer);
        panel.leftBtn.Transform.Find("Icon")!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        panel.rightBtn = Round(world, "rightBtn", t, BottomLeft, new(430f, 170f), 220f, GamePanelArt.Arrow, 120f, Steer);
        panel.steeringWheel = BuildWheel(world, t);
        panel.barkeBtn = Pedal(world, "barkeBtn", t, new(-410f, 150f), new(220f, 190f), GamePanelArt.BrakePedal, new(130f, 130f), Brake, "刹车", "BRAKE");
        panel.accelBtn = Pedal(world, "accelBtn", t, new(-165f, 200f), new(200f, 290f), GamePanelArt.Pedal, new(120f, 180f), Accel, "油门", "GAS");
        panel.handBrakeBtn = Round(world, "handBrakeBtn", t, BottomRight, new(-410f, 385f), 170f, null, 0f, Handbrake);
        Text(world, "Icon", panel.handBrakeBtn.Transform, Centre, new(0f, 12f), new(150f, 90f), "(P)", 64f, UiColor.White);
        Caption(world, "Caption", panel.handBrakeBtn.Transform, Centre, new(0f, -44f), new(160f, 40f), "手刹", "HANDBRAKE", 24f, UiColor.White, 2f);
        panel.nitroBtn = Round(world, "nitroBtn", t, BottomRight, new(-165f, 470f), 170f, GamePanelArt.Flame, 96f, Nitro);
        Caption(world, "Caption", panel.nitroBtn.Transform, Centre, new(0f, -50f), new(160f, 40f), "氮气", "NITRO", 24f, UiColor.White, 2f);
        var manager = root.AddComponent<TouchButtonManager>();
        manager.touchButtons.AddRange([panel.accelBtn, panel.barkeBtn, panel.handBrakeBtn, panel.nitroBtn, panel.leftBtn, panel.rightBtn, panel.pauseBtn, panel.settingBtn]);
        return root;
    }

    private static void BuildTimer(World world, Transform parent, GamePanel panel)
    {
        var plate = Plate(world, "Timer", parent, TopCentre, new(0f, -82f), new(300f, 124f), Rgb(20, 24, 36, 0.72f), 30f, rays: false);
        Caption(world, "Label", plate.Transform, Centre, new(0f, 36f), new(280f, 36f), "剩余时间", "TIME LEFT", 26f, Rgb(190, 205, 230), 0f);
        panel.timeText = Text(world, "timeText", plate.Transform, Centre, new(0f, -14f), new(280f, 80f), "00:00", 68f, UiColor.White);
        panel.timerGroup = plate.SceneObject;
        var line = Plate(world, "Objective", parent, TopCentre, new(0f, -185f), new(900f, 62f), Rgb(20, 24, 36, 0.62f), 28f, rays: false);
        panel.objectiveText = Text(world, "objectiveText", line.Transform, Centre, new(-30f, 0f), new(680f, 56f), "", 34f, Rgb(255, 236, 150));
        var pointer = line.AddComponent<GamePanelPointer>();
        pointer.arrow = Image(world, "Pointer", line.Transform, Centre, new(-405f, 0f), new(60f, 60f), GamePanelArt.Arrow, Rgb(255, 236, 150), rays: false);
        pointer.distanceText = Text(world, "Distance", line.Transform, Centre, new(375f, 0f), new(130f, 56f), "", 30f, Rgb(200, 215, 235));
        panel.objectiveGroup = line.SceneObject;
        line.SceneObject.SetActive(false);
    }

    private static void BuildRing(World world, Transform parent, GamePanel panel)
    {
        var group = Rect(world, "ParkingRing", parent, Centre, new(0f, 192f), new(240f, 240f));
        Image(world, "Backdrop", group.Transform, Centre, Vector2.Zero, new(236f, 236f), GamePanelArt.ButtonDisc, Rgb(20, 24, 36, 0.82f), rays: false);
        Image(world, "Track", group.Transform, Centre, Vector2.Zero, new(220f, 220f), GamePanelArt.RingTrack, new UiColor(1f, 1f, 1f, 0.25f), rays: false);
        var ring = Image(world, "parkingImage", group.Transform, Centre, Vector2.Zero, new(220f, 220f), GamePanelArt.Ring, Rgb(80, 230, 120), rays: false);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        ring.FillAmount = 0f;
        Text(world, "Letter", group.Transform, Centre, new(0f, 6f), new(160f, 130f), "P", 110f, UiColor.White);
        Caption(world, "Caption", group.Transform, Centre, new(0f, -150f), new(420f, 50f), "停稳别动…", "HOLD STILL…", 34f, UiColor.White);
        panel.parkingImage = ring;
        panel.ringGroup = group.SceneObject;
        group.SceneObject.SetActive(false);
    }

    private static GamePanelWheel BuildWheel(World world, Transform parent)
    {
        var image = Image(world, "steeringWheel", parent, BottomLeft, new(300f, 250f), new(380f, 380f), GamePanelArt.Wheel, UiColor.White);
        var wheel = image.AddComponent<GamePanelWheel>();
        image.SceneObject.SetActive(false);
        return wheel;
    }

    private static TouchButton Round(World world, string name, Transform parent, Vector2 anchor, Vector2 position, float size, Picture? icon, float iconSize, UiColor color)
    {
        var image = Image(world, name, parent, anchor, position, new(size, size), GamePanelArt.ButtonDisc, color);
        if (icon is not null)
            Image(world, "Icon", image.Transform, Centre, Vector2.Zero, new(iconSize, iconSize), icon, UiColor.White, rays: false);
        return Tinted(image, color);
    }

    private static TouchButton Pedal(World world, string name, Transform parent, Vector2 position, Vector2 size, Picture icon, Vector2 iconSize, UiColor color, string chinese, string english)
    {
        var image = Plate(world, name, parent, BottomRight, position, size, color, 36f);
        Image(world, "Icon", image.Transform, Centre, new(0f, 16f), iconSize, icon, UiColor.White, rays: false);
        Caption(world, "Caption", image.Transform, Centre, new(0f, (-size.Y / 2f) + 28f), new(size.X, 40f), chinese, english, 28f, UiColor.White, 2f);
        return Tinted(image, color);
    }

    private static TouchButton Tinted(Image image, UiColor color)
    {
        var button = image.AddComponent<TouchButton>();
        button.normalColor = color;
        button.pressedColor = new UiColor(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, 1f);
        button.disabledColor = new UiColor(0.5f, 0.5f, 0.5f, 0.5f);
        return button;
    }
}
