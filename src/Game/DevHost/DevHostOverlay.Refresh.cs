/*
 * Updates the overlay in each late frame. F1 is handled first, so a panel opened by it is filled
 * in the same frame. Toast and prompt refresh even while the panel is hidden, but the call log is
 * rebuilt only when the host's call count has changed.
 */
using System.Text;

namespace Parkline.Game.DevHost;

// Texts ignore a value equal to the one they show, so the refreshes simply set them every frame.
public sealed partial class DevHostOverlay
{
    private readonly StringBuilder lines = new();
    /// <summary>
    /// Starts at -1, which no count equals, so the first refresh writes the log even with zero
    /// calls.
    /// </summary>
    private long shownCalls = -1;

    protected override void OnLateFrame()
    {
        if (World.Input.GetKeyDown(Key.F1))
            SetPanelsShown(!panel.ActiveSelf);
        RefreshToast();
        RefreshPrompt();
        if (panel.ActiveSelf)
            RefreshPanel();
    }

    private void RefreshToast()
    {
        var latest = host.LatestVisibleToast();
        toastView.SetActive(latest is not null);
        if (latest is not null)
            toastText.Content = latest;
    }

    private void RefreshPanel()
    {
        videoLabel.Content = "Video: " + host.VideoAnswer.ToString().ToLowerInvariant();
        if (host.CallCount == shownCalls)
            return;
        shownCalls = host.CallCount;
        var calls = host.Recent;
        lines.Clear();
        // Starts CallLines entries before the end to show the newest calls, or at 0 when there are
        // fewer.
        for (var i = Math.Max(0, calls.Count - CallLines); i < calls.Count; i++)
            lines.Append(calls[i].Method).Append("  ").Append(calls[i].Param).Append('\n');
        callsText.Content = lines.ToString();
    }
}
