namespace Parkline.Game.Bridge;

/// <summary>
/// A rewarded-ad button the host switches on. After each video it hides and comes back after
/// <see cref="CycleTime"/> seconds, or stays hidden when the cycle is 0.
/// </summary>
public sealed class VAutomaticPollingAd : Component
{
    private const string CycleName = "Cycle";

    /// <summary>The rewarded-ad button.</summary>
    public SceneObject? button;

    /// <summary>Seconds until the button comes back after a video.</summary>
    public int CycleTime;

    public void OnChengeShow(bool show, string time)
    {
        button?.SetActive(show);
        if (!int.TryParse(time, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds))
        {
            Log.Error("自动视频间隔不是整数: " + time);
            return;
        }

        CycleTime = seconds;
    }

    /// <summary>Bound to the button.</summary>
    public void ShowReward()
    {
        button?.SetActive(false);
        ClientIdeSystem.Control(ClientIde.Video, "Get rewards directly", (bool _) => RestartCycle());
    }

    protected override void OnFirstFrame() => button?.SetActive(false);

    private void RestartCycle()
    {
        if (!this.IsAlive())
            return;
        CancelInvoke(CycleName);
        Invoke(CycleName, EndCycle, CycleTime);
    }

    private void EndCycle()
    {
        if (CycleTime >= 1)
            OnChengeShow(true, CycleTime.ToString(CultureInfo.InvariantCulture));
    }
}
