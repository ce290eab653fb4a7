namespace Parkline.Game.Bridge;

/// <summary>
/// The full native-advertisement view: a card with a title, a source, a call-to-action button and
/// one media layout, drawn from the data the host sends; it reports showing, clicks, download
/// requests and closing back to the host by the advertisement's identifier.
/// </summary>
public sealed partial class ADCanvasInfo : Component
{
    public SceneObject? NativeAd;
    public SceneObject? AdImageGroup;
    public Image? AdImage;
    public SceneObject? AdTextGroup;
    public SceneObject? AdSmallGroup;
    public Image? AdSmallImage;
    public Image? AdThreeGroup;
    public List<Image> AdThreeImages = [];
    public SceneObject? AdVideoGroup;
    public Image? Advideo;
    public Image? AdCloseBtn;
    public Image? AdCloseIcon;
    public Button? AdBtn;
    public Text? AdBtnText;
    public Text? AdSourceText;
    public Text? AdTitle;

    /// <summary>A press on the text area counts as a click.</summary>
    public bool AdTextGroupBtn;

    /// <summary>A press on the close area's background counts as a click.</summary>
    public bool AdCloseIconBtn;

    /// <summary>The identifier of the last advertisement shown; kept after closing, so a late click still reports it.</summary>
    public string adId = "";

    private NativeAdPictures? pictures;
    private Vector2 closeSize;

    /// <summary>Picture downloads started.</summary>
    public int num => pictures?.Started ?? 0;

    private NativeAdCard Card => new(AdImageGroup, AdImage, AdSmallGroup, AdSmallImage, AdThreeGroup, AdThreeImages, AdVideoGroup, Advideo, AdSourceText, AdTitle, AdBtnText);

    private NativeAdPictures Pictures => pictures ??= new NativeAdPictures(World, detailedLog: true);

    /// <summary>Shows the host's advertisement (a new one replaces the last).</summary>
    public void showNativeAD(VTLNaviteAdData adInfo)
    {
        infoNative();
        Log.Info(LogText.Clip(NativeAdReader.ToJson(adInfo)) + "=================>>>>>>>>>>>");
        if (adInfo.code != 200 || adInfo.adList.Count == 0)
            return;
        var item = adInfo.adList[0];
        SetText(AdSourceText, item.source);
        SetText(AdBtnText, item.clickBtnTxt);
        SetText(AdTitle, item.title);
        Log.Info(LogText.Clip(NativeAdReader.ToJson(adInfo.config)) + "============>希纳是");
        NativeAdLayout.LayCloseButton(AdCloseBtn, adInfo.config, closeSize);
        AdTextGroupBtn = adInfo.config.isTextBtn;
        AdCloseIconBtn = adInfo.config.closeBgBtn;
        if (!NativeAdLayout.ShowMedia(Card, item, Pictures, everyThree: true))
            return;
        NativeAd?.SetActive(true);
        adId = item.adId;
        ClientIdeSystem.Control(ClientIde.ReportAdShow, item.adId);
    }

    /// <summary>The host closes the advertisement: hidden and reset, nothing reported.</summary>
    public void onCallNativeClose()
    {
        NativeAd?.SetActive(false);
        infoNative();
    }

    /// <summary>Hides the media, clears the click flags, texts and pictures.</summary>
    public void infoNative()
    {
        Card.Reset();
        AdTextGroupBtn = false;
        AdCloseIconBtn = false;
    }

    internal static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Content = value;
    }

    protected override void OnCreated()
    {
        if (AdCloseBtn is not null)
            closeSize = AdCloseBtn.LayoutRect.SizeDelta;
        FitCanvas();
        NativeAd?.SetActive(false);
        infoNative();
    }

    protected override void OnDestroyed() => pictures?.Dispose();

    // Landscape screens scale the 1024 by 576 design by height, portrait ones the 576 by 1024 design by width.
    private void FitCanvas()
    {
        if (GetComponent<Canvas>() is not { } canvas)
            return;
        var landscape = World.Input.ScreenWidth > World.Input.ScreenHeight;
        canvas.MatchWidthOrHeight = landscape ? 1f : 0f;
        canvas.ReferenceResolution = landscape ? new Vector2(1024f, 576f) : new Vector2(576f, 1024f);
    }
}
