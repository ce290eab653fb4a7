using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>Whether the stamina screen has been opened.</summary>
internal static class StaminaPanel
{
    public static bool Shown => UIManager.Instance.IsLive<BrawnPanel>();
}
