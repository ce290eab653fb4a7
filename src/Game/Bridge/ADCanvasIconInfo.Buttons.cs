namespace Parkline.Game.Bridge;

// The template binds the icon view's buttons to these.
public sealed partial class ADCanvasIconInfo
{
    public void clickNativeBtn() => NativeAdReport.Icon.Clicked(Log, adId);

    public void onNativeDownload() => NativeAdReport.Icon.DownloadAsked(Log, adId);

    /// <summary>The close button: hides the whole icon advertisement, resets it and reports the closing.</summary>
    public void onNativeClose() => NativeAdReport.Icon.Closed(Log, adId, onCallNativeClose);

    public void clickNativeCloseBg() => NativeAdReport.Icon.CloseAreaPressed(Log, adId, AdCloseIconBtn);

    public void clickNativeTextGroup() => NativeAdReport.Icon.TextPressed(Log, adId, AdTextGroupBtn);
}
