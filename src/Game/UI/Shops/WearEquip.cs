using Parkline.Game.Profile;

namespace Parkline.Game.UI;

/// <summary>Shows the wear in use ("CurrentWearNum" 0 to 3) on a character; any other value shows none.</summary>
public sealed class WearEquip : Component
{
    public SceneObject[] wears = [];

    /// <summary>Hides every wear, then shows the one in use.</summary>
    public void Equip()
    {
        foreach (var wear in wears)
            wear?.SetActive(false);
        var current = World.Store.GetInt(ItemKeys.CurrentRoleWear, -1);
        if (current is >= 0 and <= 3 && current < wears.Length)
            wears[current]?.SetActive(true);
    }

    protected override void OnFirstFrame() => Equip();
}
