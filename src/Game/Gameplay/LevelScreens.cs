/*
 * Records screen calls as plain state to read back: setters overwrite the previous value, while
 * the result panels are counted. The object is also its own parking ring, so what is written
 * through ParkingRing appears in Fill and Shown.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;

namespace Parkline.Game.Gameplay;

/// <summary>In-memory level screens: keeps what the HUD and result panels would show.</summary>
public sealed class LevelScreens : ILevelScreens, IParkingRing
{
    public VehicleInputs Inputs { get; } = new();

    public IParkingRing ParkingRing => this;

    public float Fill { get; set; }

    public bool Shown { get; set; }

    public string TimeText { get; private set; } = "";

    public TimeTextColor TimeColor { get; private set; } = TimeTextColor.White;

    public bool TimeVisible { get; private set; } = true;

    /// <summary>The objective line shown last, as "number/count text"; empty when hidden.</summary>
    public string Objective { get; private set; } = "";

    public int WinShown { get; private set; }

    public int LostShown { get; private set; }

    public void SetTimeText(string text) => TimeText = text;

    public void SetTimeTextColor(TimeTextColor color) => TimeColor = color;

    public void SetTimeTextVisible(bool visible) => TimeVisible = visible;

    /// <summary>
    /// Only the text decides hiding; number 2, count 5 and "Park" give "2/5 Park".
    /// </summary>
    public void SetObjective(string text, int number, int count) =>
        Objective = text.Length == 0 ? "" : number + "/" + count + " " + text;

    /// <summary>
    /// Counting instead of flagging makes a repeated call visible as 2.
    /// </summary>
    public void ShowWinPanel() => WinShown++;

    public void ShowLostPanel() => LostShown++;
}
