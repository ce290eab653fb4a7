using Parkline.Game.Gameplay;
using Parkline.Game.Input;

namespace Parkline.Game.UI;

/// <summary>The bonus level's screens: the on-foot HUD's countdown and objective line, and the same result panels as every level.</summary>
public sealed class OnFootScreens : ILevelScreens
{
    private readonly LevelScreens unused = new();

    /// <summary>Nothing drives on foot; a record nothing reads.</summary>
    public VehicleInputs Inputs => unused.Inputs;

    public IParkingRing ParkingRing => unused.ParkingRing;

    private static OnFootPanel? Hud => UIManager.Instance.GetPanel<OnFootPanel>();

    public void SetTimeText(string text)
    {
        if (Hud?.timeText is { } t)
            t.Content = text;
    }

    public void SetTimeTextColor(TimeTextColor color)
    {
        if (Hud?.timeText is { } t)
            t.Color = color == TimeTextColor.Yellow ? GamePanelScreens.Yellow : Color.White;
    }

    public void SetTimeTextVisible(bool visible) => Hud?.timerGroup?.SetActive(visible);

    public void SetObjective(string text, int number, int count) => Hud?.SetObjective(text);

    public void ShowWinPanel() => UIManager.Instance.ShowPanel<WinPanel>();

    public void ShowLostPanel() => UIManager.Instance.ShowPanel<LostPanel>();
}
