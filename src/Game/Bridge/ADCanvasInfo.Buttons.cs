namespace Parkline.Game.Bridge;

// The template binds the view's buttons to these.
public sealed partial class ADCanvasInfo
{
    /// <summary>A press on the advertisement.</summary>
    public void clickNativeBtn() => NativeAdReport.Full.Clicked(Log, adId);

    /// <summary>The call-to-action button.</summary>
    public void onNativeDownload() => NativeAdReport.Full.DownloadAsked(Log, adId);

    /// <summary>The close button: hides and resets the view and reports the closing.</summary>
    public void onNativeClose() => NativeAdReport.Full.Closed(Log, adId, onCallNativeClose);

    /// <summary>A press on the close area's background.</summary>
    public void clickNativeCloseBg() => NativeAdReport.Full.CloseAreaPressed(Log, adId, AdCloseIconBtn);

    /// <summary>A press on the text area.</summary>
    public void clickNativeTextGroup() => NativeAdReport.Full.TextPressed(Log, adId, AdTextGroupBtn);

    /// <summary>The video cover: the game plays no advertisement video, so a press counts as a click on the advertisement.</summary>
    public void Func() => clickNativeBtn();
}
