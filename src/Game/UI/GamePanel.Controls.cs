using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;

namespace Parkline.Game.UI;

public sealed partial class GamePanel
{
    /// <summary>Drag of the player's body while the handbrake is pulled.</summary>
    public const float HandbrakeDrag = 10f;

    /// <summary>Drag of the player's body once the handbrake is let go.</summary>
    public const float ReleasedDrag = 0.01f;

    /// <summary>Shows the two steering buttons or the steering wheel, by the vehicle's control mode.</summary>
    private void ApplyControlMode()
    {
        shownMode = VehicleSettings.Instance.mobileController;
        var wheel = shownMode == MobileController.SteeringWheel && steeringWheel is not null;
        leftBtn?.SceneObject.SetActive(!wheel);
        rightBtn?.SceneObject.SetActive(!wheel);
        steeringWheel?.SceneObject.SetActive(wheel);
        if (wheel)
            steeringWheel!.Recentre();
        // A button hidden while held sends no release: let go of the steering it wrote.
        inputs.steerInput = 0f;
    }

    private void ShowNitroWhenFitted() =>
        nitroBtn?.SceneObject.SetActive(PlayerVehicle()?.GetComponent<NitroBoost>() is not null);

    /// <summary>
    /// The car's keyboard driving writes this HUD's record already (the level gives both the same
    /// one); its handbrake key is routed here so that it pulls the body drag like the button does.
    /// Tried every frame until the car is there, as the level may build it after the HUD.
    /// </summary>
    private void ConnectKeyboard()
    {
        if (keyboard.IsAlive() || PlayerVehicle()?.GetComponent<KeyboardDriving>() is not { } keys)
            return;
        keys.Inputs = inputs;
        keys.Handbrake = SetHandbrake;
        keyboard = keys;
        if (keys.GetComponent<PadDriving>() is { } pad)
        {
            pad.Inputs = inputs;
            pad.Handbrake = SetHandbrake;
        }
    }

    /// <summary>The pedals and buttons whose control is held by a key or the controller look pressed too.</summary>
    private void ShowHeldControls()
    {
        Held(accelBtn, inputs.throttleInput > 0f);
        Held(barkeBtn, inputs.brakeInput > 0f);
        Held(leftBtn, inputs.steerInput < 0f);
        Held(rightBtn, inputs.steerInput > 0f);
        Held(handBrakeBtn, inputs.handbrakeInput > 0f);
        Held(nitroBtn, inputs.nitroInput);
    }

    private static void Held(TouchButton? button, bool held)
    {
        if (button is not null)
            button.heldByControls = held;
    }

    /// <summary>
    /// Escape (or the controller's Start) opens the pause panel and, pressed again, resumes; not
    /// behind a result panel, and not while the settings are up (they take Escape themselves).
    /// </summary>
    internal static void TogglePause()
    {
        var manager = UIManager.Instance;
        // A bonus event holds game time itself: the key waits until it has closed.
        if (manager.IsLive<WinPanel>() || manager.IsLive<LostPanel>() || manager.IsLive<SettingPanel>() || EventTime.Held)
            return;
        if (!manager.IsLive<PausePanel>())
            manager.ShowPanel<PausePanel>();
        else if (manager.GetPanel<PausePanel>() is { IsHiding: false } pause)
            pause.Resume();
        else
            return;
        UiSounds.Click();
    }

    /// <summary>
    /// The window losing its focus while the level is being played, with nothing but this HUD up,
    /// pauses the level through the pause panel (the player comes back to it paused).
    /// </summary>
    private void PauseWhenFocusIsLost()
    {
        var focused = World.Input.HasFocus;
        var lost = hadFocus && !focused;
        hadFocus = focused;
        var gm = GameManager.Instance;
        if (!lost || Clock.TimeScale <= 0f || gm.GameStatus == GameManager.LooseStatus || gm.Objectives < 1 || UIManager.Instance.LiveNames.Count != 1)
            return;
        Log.Info("the window lost its focus: the level is paused");
        PausePanel.ShowForFocusLoss();
    }

    private Body? PlayerBody() => PlayerVehicle()?.GetComponent<Body>();

    /// <summary>The level controller's player vehicle, else the object tagged "Player".</summary>
    private SceneObject? PlayerVehicle()
    {
        var car = Controller?.carController;
        if (car.IsAlive())
            return car;
        return World.FindWithTag("PlayerShip") ?? World.FindWithTag("Player");
    }

    /// <summary>Shows or hides the countdown (with its backing plate, when the template has one).</summary>
    public void SetTimerShown(bool shown) => (timerGroup ?? timeText?.SceneObject)?.SetActive(shown);

    /// <summary>Writes the objective line ("1/2  Drive to the finish"), hidden when <paramref name="text"/> is empty.</summary>
    public void SetObjective(string text, int number, int count)
    {
        hasObjective = text.Length > 0;
        if (objectiveText is not null && hasObjective)
            objectiveText.Content = count > 1 ? number + "/" + count + "  " + text : text;
        ShowObjectiveLine();
    }

    /// <summary>The objective line stays out from under the pause and result panels, whose ribbons sit over it.</summary>
    private void ShowObjectiveLine()
    {
        var manager = UIManager.Instance;
        var covered = manager.IsLive<PausePanel>() || manager.IsLive<SettingPanel>() || manager.IsLive<WinPanel>() || manager.IsLive<LostPanel>();
        if ((objectiveGroup ?? objectiveText?.SceneObject) is { } line && line.ActiveSelf != (hasObjective && !covered))
            line.SetActive(hasObjective && !covered);
    }

    /// <summary>Shows or hides the parking ring (with its frame, when the template has one).</summary>
    public void SetRingShown(bool shown) => (ringGroup ?? parkingImage?.SceneObject)?.SetActive(shown);
}
