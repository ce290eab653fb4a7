using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;

namespace Parkline.Game.UI;

/// <summary>
/// The level's screens over the panel manager: the countdown text, the parking ring and the
/// input record are the live HUD's (<c>GetPanel&lt;GamePanel&gt;()</c> on every use, so a
/// rebuilt HUD is picked up), and the result panels are shown through the manager.
/// </summary>
public sealed class GamePanelScreens : ILevelScreens
{
    internal static readonly Color Yellow = new(1f, 0.84f, 0.12f, 1f);

    public GamePanelScreens() => ParkingRing = new GamePanelRing(this);

    private readonly VehicleInputs spare = new();

    /// <summary>The HUD's record; without a HUD template, a record nothing writes.</summary>
    public VehicleInputs Inputs => Hud?.inputs ?? spare;

    public IParkingRing ParkingRing { get; }

    /// <summary>The live HUD, created hidden when there is none.</summary>
    internal GamePanel? Hud => UIManager.Instance.GetPanel<GamePanel>();

    public void SetTimeText(string text)
    {
        if (Hud?.timeText is { } t)
            t.Content = text;
    }

    public void SetTimeTextColor(TimeTextColor color)
    {
        if (Hud?.timeText is { } t)
            t.Color = color == TimeTextColor.Yellow ? Yellow : Color.White;
    }

    public void SetTimeTextVisible(bool visible) => Hud?.SetTimerShown(visible);

    public void SetObjective(string text, int number, int count) => Hud?.SetObjective(text, number, count);

    public void ShowWinPanel() => UIManager.Instance.ShowPanel<WinPanel>();

    public void ShowLostPanel() => UIManager.Instance.ShowPanel<LostPanel>();
}
