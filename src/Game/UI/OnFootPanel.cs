using Parkline.Game.Bridge;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Input;

namespace Parkline.Game.UI;

/// <summary>
/// The on-foot HUD: the move joystick on the left half of the screen and the camera joystick on
/// the right half, the jump and pause buttons, the countdown and objective line, and the crosshair,
/// which turns red while the auto-shoot finds an enemy under it and counts the seconds on target.
/// </summary>
public sealed class OnFootPanel : HudPanel
{
    private static readonly Color Idle = Color.White;
    private static readonly Color OnTarget = new(1f, 0.2f, 0.16f, 1f);

    public TouchButton? pauseBtn;

    public TouchButton? jumpBtn;

    /// <summary>Tagged "MoveBar": the runner controller walks by it.</summary>
    public VariableJoystickWebGL? moveJoystick;

    /// <summary>Tagged "ShootBar": the camera rig turns by it.</summary>
    public VariableJoystickShootWebGL? lookJoystick;

    public Text? timeText;

    public SceneObject? timerGroup;

    public Text? objectiveText;

    public SceneObject? objectiveGroup;

    public Image? crosshair;

    /// <summary>Seconds the crosshair has been on an enemy, under the crosshair.</summary>
    public Text? onTargetText;

    /// <summary>Seconds spent with an enemy under the crosshair this level.</summary>
    public float onTargetSeconds;

    private int shownTenths = -1;
    private PlayerAutoshoot? shooter;

    public override void Init()
    {
        pauseBtn?.onPointerDown.AddListener(OnPause);
        jumpBtn?.onPointerDown.AddListener(() => RunPlayerController.instance?.ButtonJump());
        moveJoystick?.BindOwnEvents();
        lookJoystick?.BindOwnEvents();
        ShowCounter();
    }

    public void SetObjective(string text)
    {
        if (objectiveText is not null)
            objectiveText.Content = text;
        objectiveGroup?.SetActive(text.Length > 0);
    }

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.Escape) || World.Input.GetPadButtonDown(PadButton.Start))
            GamePanel.TogglePause();
        Aim();
    }

    /// <summary>Switches the auto-shoot on once the character is there and follows what it finds.</summary>
    private void Aim()
    {
        if (!shooter.IsAlive())
            shooter = World.FindComponent<PlayerAutoshoot>();
        if (shooter is null)
            return;
        shooter.isEnabled = true;
        var onTarget = shooter.IsAutoShootNeeded();
        if (crosshair is not null && crosshair.Color != (onTarget ? OnTarget : Idle))
        {
            foreach (var part in crosshair.SceneObject.GetComponentsInChildren<Image>())
                part.Color = onTarget ? OnTarget : Idle;
        }
        if (onTarget)
            onTargetSeconds += Clock.DeltaTime;
        ShowCounter();
    }

    private void ShowCounter()
    {
        var tenths = (int)(onTargetSeconds * 10f);
        if (onTargetText is null || tenths == shownTenths)
            return;
        shownTenths = tenths;
        var seconds = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        onTargetText.Content = AdShow.AdFanYi("瞄准 " + seconds + " 秒", "On target " + seconds + " s");
    }
}
