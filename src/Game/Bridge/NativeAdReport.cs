namespace Parkline.Game.Bridge;

/// <summary>The report names of one native-ad view and the presses both views answer alike.</summary>
internal sealed record NativeAdReport(string Click, string Download, string Close)
{
    public static readonly NativeAdReport Full = new(ClientIde.ReportAdClick, ClientIde.StartDownload, ClientIde.ReportAdClose);

    public static readonly NativeAdReport Icon = new(ClientIde.IconReportAdClick, ClientIde.IconStartDownload, ClientIde.IconReportAdClose);

    /// <summary>A press on the advertisement: reported when an advertisement has been shown.</summary>
    public void Clicked(Log log, string adId)
    {
        log.Info("点击广告");
        if (adId != "")
            ClientIdeSystem.Control(Click, adId);
    }

    /// <summary>The call to action: a download request, when an advertisement has been shown.</summary>
    public void DownloadAsked(Log log, string adId)
    {
        log.Info("点击下载按钮");
        if (adId != "")
            ClientIdeSystem.Control(Download, adId);
    }

    /// <summary>The close button: <paramref name="hide"/> runs, then the closing is reported, also without an identifier.</summary>
    public void Closed(Log log, string adId, Action hide)
    {
        log.Info("关闭广告");
        hide();
        ClientIdeSystem.Control(Close, adId);
    }

    /// <summary>A press on the close area's background counts as a click when <paramref name="counts"/>.</summary>
    public void CloseAreaPressed(Log log, string adId, bool counts)
    {
        log.Info("点击关闭");
        if (counts)
            Clicked(log, adId);
    }

    /// <summary>A press on the text area counts as a click when <paramref name="counts"/>.</summary>
    public void TextPressed(Log log, string adId, bool counts)
    {
        log.Info("点击文字");
        if (counts)
            Clicked(log, adId);
    }
}
