using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;

namespace Parkline.Game.Gameplay;

/// <summary>
/// What the level needs of the screens around it: the HUD's countdown text, parking ring and
/// driving input record, and the two result panels. The panels implement it over the panel
/// manager; <see cref="LevelScreens"/> keeps the same state in memory for headless runs.
/// </summary>
public interface ILevelScreens
{
    /// <summary>The record the HUD's driving controls write and the player's car reads.</summary>
    VehicleInputs Inputs { get; }

    IParkingRing ParkingRing { get; }

    void SetTimeText(string text);

    void SetTimeTextColor(TimeTextColor color);

    void SetTimeTextVisible(bool visible);

    /// <summary>Shows what to do next (objective <paramref name="number"/> of <paramref name="count"/>); an empty text hides the line.</summary>
    void SetObjective(string text, int number, int count);

    void ShowWinPanel();

    void ShowLostPanel();
}
