using Parkline.Game.Gameplay;

namespace Parkline.Game.UI;

/// <summary>The HUD's parking ring as the parking bays see it: the radial fill of <see cref="GamePanel.parkingImage"/>.</summary>
public sealed class GamePanelRing : IParkingRing
{
    private readonly GamePanelScreens screens;

    internal GamePanelRing(GamePanelScreens screens) => this.screens = screens;

    public float Fill
    {
        get => screens.Hud?.parkingImage?.FillAmount ?? 0f;
        set
        {
            if (screens.Hud?.parkingImage is { } image)
                image.FillAmount = value;
        }
    }

    public bool Shown
    {
        get => screens.Hud?.parkingImage?.SceneObject.ActiveSelf ?? false;
        set => screens.Hud?.SetRingShown(value);
    }
}
