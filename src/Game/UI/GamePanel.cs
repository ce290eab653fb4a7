using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;

namespace Parkline.Game.UI;

/// <summary>
/// The in-level HUD: held touch buttons that write the driving input record the player's car
/// reads (the car's keyboard driving writes the same record), the pause and settings buttons
/// (Escape pauses too), the countdown text and the parking ring.
/// </summary>
public sealed partial class GamePanel : HudPanel
{
    public TouchButton? pauseBtn;

    public TouchButton? settingBtn;

    public TouchButton? leftBtn;

    public TouchButton? rightBtn;

    public TouchButton? accelBtn;

    public TouchButton? barkeBtn;

    public TouchButton? handBrakeBtn;

    /// <summary>Held for the nitro boost; shown only when the car carries one.</summary>
    public TouchButton? nitroBtn;

    /// <summary>Moves the level camera to its next view (also the C key).</summary>
    public TouchButton? cameraBtn;

    /// <summary>Switches the steering between the two buttons and the on-screen wheel.</summary>
    public TouchButton? controlSwitchBtn;

    /// <summary>Dragged left and right in place of the steering buttons in steering-wheel mode.</summary>
    public GamePanelWheel? steeringWheel;

    /// <summary>The radial parking indicator that the parking bays fill.</summary>
    public Image? parkingImage;

    /// <summary>The level countdown the level controller writes.</summary>
    public Text? timeText;

    /// <summary>What to do next, under the countdown; its plate (<see cref="objectiveGroup"/>) hides when it is empty.</summary>
    public Text? objectiveText;

    /// <summary>The objective line's plate.</summary>
    public SceneObject? objectiveGroup;

    /// <summary>The countdown's plate, shown and hidden with it; the text alone when not set.</summary>
    public SceneObject? timerGroup;

    /// <summary>The ring's frame, shown and hidden with it; the ring alone when not set.</summary>
    public SceneObject? ringGroup;

    /// <summary>What the buttons write and the player's car reads; keeps the last values written.</summary>
    public readonly VehicleInputs inputs = new();

    private PK_GameController? levelController;

    private KeyboardDriving? keyboard;

    private bool hasObjective;

    private bool hadFocus = true;

    private MobileController shownMode = (MobileController)(-1);

    /// <summary>The level scene's controller (else the live one).</summary>
    public PK_GameController? Controller
    {
        get
        {
            if (!levelController.IsAlive())
                levelController = World.FindComponent<PK_GameController>();
            return levelController.IsAlive() ? levelController : PK_GameController.instance;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Obstruction checks look at the panels' own canvas, not whichever canvas came first.
        if (GetComponent<TouchButtonManager>() is { } manager && UIManager.Instance.CanvasTrans?.SceneObject.GetComponent<Canvas>() is { } canvas)
            manager.graphicRaycaster ??= canvas;
    }

    public override void Init()
    {
        Wire(pauseBtn, OnPause, null);
        Wire(settingBtn, OnSetting, null);
        Wire(cameraBtn, OnCamera, null);
        Wire(controlSwitchBtn, OnControlSwitch, null);
        Wire(handBrakeBtn, () => SetHandbrake(true), () => SetHandbrake(false));
        Wire(leftBtn, () => inputs.steerInput = -1f, () => inputs.steerInput = 0f);
        Wire(rightBtn, () => inputs.steerInput = 1f, () => inputs.steerInput = 0f);
        Wire(accelBtn, () => inputs.throttleInput = 1f, () => inputs.throttleInput = 0f);
        Wire(barkeBtn, () => inputs.brakeInput = 1f, () => inputs.brakeInput = 0f);
        Wire(nitroBtn, () => inputs.nitroInput = true, () => inputs.nitroInput = false);
        if (steeringWheel is not null)
            steeringWheel.Steered = s => inputs.steerInput = s;
        ApplyControlMode();
        ShowNitroWhenFitted();
        ConnectKeyboard();
    }

    /// <summary>The camera button: the level camera's next view.</summary>
    public void OnCamera()
    {
        World.FindComponent<CarFollowCamera>()?.NextView();
        UiSounds.Click();
    }

    /// <summary>The control switch: the level controller swaps the touch steering buttons and the steering wheel.</summary>
    public void OnControlSwitch()
    {
        Controller?.changeControls();
        UiSounds.Click();
    }

    /// <summary>Opens the settings, which pause the level while open.</summary>
    public void OnSetting()
    {
        UIManager.Instance.ShowPanel<SettingPanel>();
        UiSounds.Click();
    }

    /// <summary>The handbrake: a heavy drag on the player vehicle's body while pulled.</summary>
    public void SetHandbrake(bool pulled)
    {
        if (PlayerBody() is { } body)
            body.Drag = pulled ? HandbrakeDrag : ReleasedDrag;
        inputs.handbrakeInput = pulled ? 1f : 0f;
    }

    protected override void OnFrame()
    {
        if (VehicleSettings.Instance.mobileController != shownMode)
            ApplyControlMode();
        ConnectKeyboard();
        ShowHeldControls();
        ShowObjectiveLine();
        if (World.Input.GetKeyDown(Key.Escape) || World.Input.GetPadButtonDown(PadButton.Start))
            TogglePause();
        PauseWhenFocusIsLost();
    }

    private static void Wire(TouchButton? button, Action down, Action? up)
    {
        if (button is null)
            return;
        button.onPointerDown.AddListener(down);
        if (up is not null)
            button.onPointerUp.AddListener(up);
    }
}
