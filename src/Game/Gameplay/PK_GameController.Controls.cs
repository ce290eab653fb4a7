/*
 * Keeps three things in step when the driving control changes: the vehicle package's controller
 * setting, the two flags in the game manager and the toggle, which is true while the touch buttons
 * are in use. A separate method checks the remaining time against a reward band.
 */
using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>Applies the driving control chosen in <see cref="GameManager"/> to the vehicle package.</summary>
    public void setControls()
    {
        var gm = GameManager.Instance;
        // Steering wins if both flags are set; with neither set, the vehicle setting and the
        // toggle stay as they are.
        if (gm.steeringControl)
        {
            VehicleSettings.Instance.mobileController = MobileController.SteeringWheel;
            toggle = false;
        }
        else if (gm.arrowControl)
        {
            VehicleSettings.Instance.mobileController = MobileController.TouchScreen;
            toggle = true;
        }
    }

    /// <summary>Switches between the touch buttons and the steering wheel.</summary>
    public void changeControls()
    {
        var gm = GameManager.Instance;
        if (toggle)
        {
            VehicleSettings.Instance.mobileController = MobileController.SteeringWheel;
            gm.steeringControl = true;
            gm.arrowControl = false;
            toggle = false;
        }
        else
        {
            VehicleSettings.Instance.mobileController = MobileController.TouchScreen;
            gm.steeringControl = false;
            gm.arrowControl = true;
            toggle = true;
        }
    }

    /// <summary>Logs the rewards of band <paramref name="index"/> when the remaining time falls in it; pays nothing.</summary>
    public void CalculateRewardAmount(int index)
    {
        var level = CurrentLevelData;
        if (level is null || index < 0 || index >= level.RewardLevels.Length)
            return;
        var total = level.TotalSeconds;
        // A level with no time counts as 0 percent, which avoids dividing by zero.
        TimePerct = total == 0 ? 0f : LevelTime / total * 100f;
        // The fraction is dropped, so 37.5 becomes 37 and still falls in a band ending at 37, as
        // both limits are inclusive.
        var p = (int)TimePerct;
        var band = level.RewardLevels[index];
        if (p < band.MinTime || p > band.MaxTime)
            return;
        for (var i = 0; i < band.RewardInfo.Length; i++)
        {
            // Each pass overwrites the reward, leaving the last entry's amount.
            var info = band.RewardInfo[i];
            reward = info.RewardAmount;
            if (info.RewardType is RewardTypes.Coins or RewardTypes.Other)
                Log.Info("Reward # " + i + "-> " + info.RewardAmount + " " + info.RewardType);
        }
    }
}
