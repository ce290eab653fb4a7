using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// A small dialog that grants something for a completed rewarded video; Escape presses its decline button where it names one.
/// </summary>
/// <typeparam name="TSelf">The concrete panel, which the manager hides by its type.</typeparam>
public abstract class VideoOfferPanel<TSelf> : CommonAdPanel<TSelf>
    where TSelf : VideoOfferPanel<TSelf>
{
    /// <summary>The button that declines the offer; Escape presses it while the dialog is in front (none: Escape does nothing).</summary>
    protected virtual Button? DeclineButton => null;

    protected override void OnFrame() => DialogKeys.PressOnEscape(this, DeclineButton);

    /// <summary>
    /// Asks the host for the video <paramref name="key"/>; a completed one runs <paramref name="grant"/>,
    /// hides the panel and shows the success toast, anything else shows the failure toast.
    /// </summary>
    protected void WatchVideo(string key, (string Ch, string En) failed, Action grant, (string Ch, string En) done) =>
        ClientIdeSystem.Control(ClientIde.Video, key, true, completed =>
        {
            if (!completed)
            {
                AdShow.AdAlert(failed.Ch, failed.En);
                return;
            }

            grant();
            UIManager.Instance.HidePanel<TSelf>();
            AdShow.AdAlert(done.Ch, done.En);
        });
}
