using Parkline.Platform.UI;

namespace Parkline.Game.UI;

/// <summary>
/// A dialog closed over a paused level (the settings hold game time at 0) would keep its dimming
/// until time runs again, since the fade-out follows game time: it vanishes at once instead, and
/// is destroyed when time runs.
/// </summary>
internal static class DialogFade
{
    public static void VanishWhenPaused(BasePanel panel)
    {
        if (panel.Clock.TimeScale > 0f)
            return;
        Clear(panel.canvasGroup);
        Clear(panel.panelCanvasGroup);
    }

    private static void Clear(GroupOpacity? group)
    {
        if (group is not null)
            group.Alpha = 0f;
    }
}
