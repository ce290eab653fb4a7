using Parkline.Game.Flow;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Running;

/// <summary>
/// Whether the main menu takes a click now: the menu scene is up, its panel is shown and not on
/// its way out, every button of its opening pop-in has landed, and a tap on the play button
/// reaches the play button (nothing covers it).
/// </summary>
public static class MenuReadiness
{
    public static bool IsInteractive(World world)
    {
        if (world.Scenes.ActiveScene.Name != SceneFlow.MenuSceneName)
            return false;
        world.MakeCurrent();
        var ui = UIManager.Instance;
        if (!ui.LiveNames.Contains(nameof(MainPanel)))
            return false;
        var menu = ui.GetPanel<MainPanel>();
        if (menu is null || !menu.SceneObject.ActiveInHierarchy || menu.IsHiding || menu.playBtn is not { Interactable: true } play)
            return false;
        foreach (var button in menu.buttons)
        {
            // A button's pop-in hands it its pulse when it lands.
            if (button.IsAlive() && button.GetComponent<ButtonAnime>() is null)
                return false;
        }

        if (play.GetComponent<LayoutRect>() is not { } rect || !play.SceneObject.ActiveInHierarchy)
            return false;
        var hit = world.Ui.RaycastTop(rect.ScreenBounds.Center);
        return hit is not null && (hit == play.SceneObject || hit.Transform.IsChildOf(play.Transform));
    }
}
