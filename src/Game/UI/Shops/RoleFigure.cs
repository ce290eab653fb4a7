using Parkline.Game.Gameplay.Role;
using Parkline.Game.Profile;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>The role shop's preview figure: its outfit in the skin in use, and the wear in use.</summary>
public sealed class RoleFigure : Component
{
    /// <summary>The parts drawn in the outfit colour.</summary>
    public Image[] outfit = [];

    public WearEquip? wearEquip;

    public void Dress()
    {
        var c = RoleLooks.Outfit(World.Store.GetInt(ItemKeys.CurrentRoleSkin, 0));
        foreach (var part in outfit)
            part.Color = new Color(c.X, c.Y, c.Z, 1f);
        wearEquip?.Equip();
    }

    protected override void OnFirstFrame() => Dress();
}
