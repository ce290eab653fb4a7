using Parkline.Desktop.Windowing;
using Parkline.Game.UI;

namespace Parkline.Running;

/// <summary>
/// Carries the player's antialiasing choice from the store (where the settings dialog keeps it)
/// into the data folder's graphics file, with the renderer the window ran on, for the next
/// start: multisampling is chosen when the window opens, before the store is read.
/// </summary>
public static class GraphicsChoice
{
    public static void Keep(GameSession session, DesktopWindow window)
    {
        var store = session.World.Store;
        bool? choice = store.HasKey(AntialiasSwitch.StoreKey) ? store.GetInt(AntialiasSwitch.StoreKey) != 0 : null;
        var kept = GraphicsFile.Load(session.DataFolder, session.World.Log);
        var now = new GraphicsFile { Antialiasing = choice, Renderer = window.GlRendererName ?? kept.Renderer };
        if (now != kept)
            now.Save(session.DataFolder, session.World.Log);
    }
}
