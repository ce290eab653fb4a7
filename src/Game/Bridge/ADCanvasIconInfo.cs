/*
 * Fills the icon advertisement with the first entry of the host's list and keeps its state between
 * showings. showNativeAD resets the view, fills the texts, places both layouts, then shows either
 * the small icon or the card and only at the end records adId and reports the showing. Card and
 * Pictures hand the bound objects and the picture loader to the layout helpers. OnCreated must run
 * before the first showing, because it stores the close-button sizes that the layout starts from.
 */
namespace Parkline.Game.Bridge;

/// <summary>
/// The icon advertisement: a small card placed where the host says, or (type 2) only a small
/// icon; it reports like the full view, under the "icon_" report names.
/// </summary>
public sealed partial class ADCanvasIconInfo : Component
{
    public SceneObject? Icon_NativeGroup;
    public SceneObject? Icon_miniAD;
    public Image? Icon_miniAdImage;
    public Image? Icon_miniAdCloseBtn;
    public Image? Icon_miniAdCloseIcon;
    public SceneObject? Icon_NativeAd;
    public SceneObject? Icon_AdImageGroup;
    public Image? Icon_AdImage;
    public SceneObject? Icon_AdTextGroup;
    public SceneObject? Icon_AdSmallGroup;
    public Image? Icon_AdSmallImage;
    public Image? Icon_AdThreeGroup;
    public List<Image> Icon_AdThreeImages = [];
    public SceneObject? Icon_AdVideoGroup;
    public Image? Icon_Advideo;
    public Image? Icon_AdCloseBtn;
    public Image? Icon_AdCloseIcon;
    public Text? Icon_AdSourceText;
    public Text? Icon_AdTitle;

    public bool AdTextGroupBtn;
    public bool AdCloseIconBtn;
    public string adId = "";

    /// <summary>
    /// Created by the first read of Pictures, so num stays 0 and OnDestroyed has nothing to dispose
    /// if no picture was ever needed.
    /// </summary>
    private NativeAdPictures? pictures;
    private Vector2 closeSize;
    private Vector2 miniCloseSize;

    public int num => pictures?.Started ?? 0;

    /// <summary>
    /// Built anew from the fields on each read, so it follows whatever is bound at that moment. The
    /// last argument is null because this view has no call-to-action text to fill.
    /// </summary>
    private NativeAdCard Card => new(Icon_AdImageGroup, Icon_AdImage, Icon_AdSmallGroup, Icon_AdSmallImage, Icon_AdThreeGroup, Icon_AdThreeImages, Icon_AdVideoGroup, Icon_Advideo, Icon_AdSourceText, Icon_AdTitle, null);

    private NativeAdPictures Pictures => pictures ??= new NativeAdPictures(World, detailedLog: false);

    public void showNativeAD(VTLNaviteAdData adInfo)
    {
        infoNative();
        // The reset has already run, so a bad code or an empty list leaves the card and small icon
        // hidden, while adId keeps its earlier value.
        if (adInfo.code != 200 || adInfo.adList.Count == 0)
            return;
        var item = adInfo.adList[0];
        ADCanvasInfo.SetText(Icon_AdSourceText, item.source);
        ADCanvasInfo.SetText(Icon_AdTitle, item.title);
        Place(Icon_NativeAd, adInfo.icon);
        Place(Icon_miniAD, adInfo.icon);
        Log.Info(LogText.Clip(NativeAdReader.ToJson(adInfo.icon)));
        AdTextGroupBtn = adInfo.config.isTextBtn;
        AdCloseIconBtn = adInfo.config.closeBgBtn;
        if (adInfo.icon.type == 2)
        {
            NativeAdLayout.LayCloseButton(Icon_miniAdCloseBtn, adInfo.config, miniCloseSize);
            // The entry's own icon wins, then its first picture. With no icon and two pictures the
            // first one is loaded; with neither, the address is empty.
            var address = item.icon != "" ? item.icon : item.imgUrlList.Count > 0 ? item.imgUrlList[0] : "";
            if (Icon_miniAdImage is not null)
                Pictures.Load(address, Icon_miniAdImage);
            Icon_miniAD?.SetActive(true);
        }
        else
        {
            NativeAdLayout.LayCloseButton(Icon_AdCloseBtn, adInfo.config, closeSize);
            // Without usable media the method ends here: the card stays hidden, adId is unchanged
            // and no showing is reported.
            if (!NativeAdLayout.ShowMedia(Card, item, Pictures, everyThree: false))
                return;
            Icon_NativeAd?.SetActive(true);
        }

        Icon_NativeGroup?.SetActive(true);
        adId = item.adId;
        ClientIdeSystem.Control(ClientIde.IconReportAdShow, item.adId);
    }

    /// <summary>The host closes the icon advertisement: hidden and reset, nothing reported.</summary>
    public void onCallNativeClose()
    {
        Icon_NativeGroup?.SetActive(false);
        // adId is not cleared by the reset, so a press that arrives after closing can still name
        // its advertisement.
        infoNative();
    }

    /// <summary>Hides the small icon, the card and its media; clears the flags, texts and pictures. The group keeps its visibility.</summary>
    public void infoNative()
    {
        Icon_miniAD?.SetActive(false);
        Icon_NativeAd?.SetActive(false);
        Card.Reset();
        NativeAdPictures.Clear(Icon_miniAdImage);
        AdTextGroupBtn = false;
        AdCloseIconBtn = false;
    }

    /// <summary>Shows or hides the whole icon advertisement.</summary>
    public void setIconShow(bool show) => Icon_NativeGroup?.SetActive(show);

    protected override void OnCreated()
    {
        closeSize = Icon_AdCloseBtn?.LayoutRect.SizeDelta ?? Vector2.Zero;
        miniCloseSize = Icon_miniAdCloseBtn?.LayoutRect.SizeDelta ?? Vector2.Zero;
        infoNative();
    }

    protected override void OnDestroyed() => pictures?.Dispose();

    private void Place(SceneObject? obj, VTLIconAd icon)
    {
        if (obj?.GetComponent<LayoutRect>() is { } rect)
            positionAssay(rect, icon);
    }
}
