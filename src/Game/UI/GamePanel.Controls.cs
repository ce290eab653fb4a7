using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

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
    /// The car's own keyboard driving (for levels run without a HUD) gives way to the HUD's keys,
    /// which also pull the handbrake's drag and pause: two writers would fight over the pedals.
    /// </summary>
    private void HandOverKeyboard()
    {
        if (GetComponent<GamePanelKeyboard>() is null || PlayerVehicle()?.GetComponent<KeyboardDriving>() is not { } carKeys)
            return;
        carKeys.Enabled = false;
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

    /// <summary>Shows or hides the parking ring (with its frame, when the template has one).</summary>
    public void SetRingShown(bool shown) => (ringGroup ?? parkingImage?.SceneObject)?.SetActive(shown);
}
