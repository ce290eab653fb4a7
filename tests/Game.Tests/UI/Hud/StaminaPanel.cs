using Parkline.Game.Content.UI;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>Registers a bare stand-in for the stamina screen when the game has none yet.</summary>
internal static class StaminaPanel
{
    public const string Name = "BrawnPanel";

    public static void RegisterWhenMissing(World world)
    {
        if (world.Resources.Contains(UIManager.PanelPathPrefix + Name))
            return;
        UiTemplates.Register(world, Name, w =>
        {
            var (root, form) = PanelKit.Root(w, Name);
            root.AddComponent(new BrawnPanel { formTransForm = form });
            return root;
        });
    }

    public static bool Shown => UIManager.Instance.LiveNames.Contains(Name);
}
