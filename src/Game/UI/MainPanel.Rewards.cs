using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

public sealed partial class MainPanel
{
    /// <summary>Opens the nine-grid.</summary>
    public Button? girdBtn;

    /// <summary>Opens the truck lottery.</summary>
    public Button? luckyDrawBtn;

    /// <summary>The host's automatic rewarded-ad button; hidden until the host switches it on.</summary>
    public VAutomaticPollingAd? autoVideoAd;

    // The reward doors that no other screen opens, and the automatic video button.
    private void WireRewards()
    {
        Wire(girdBtn, () => UIManager.Instance.ShowPanel<GirdPanel>());
        Wire(luckyDrawBtn, () => UIManager.Instance.ShowPanel<DrawPanel>());
        if (autoVideoAd?.button?.GetComponent<Button>() is { } video)
            Wire(video, autoVideoAd.ShowReward);
    }
}
