namespace Parkline.Game.Bridge;

/// <summary>What both native-ad views do alike: the close button from the host's configuration, and the media by layout type.</summary>
internal static class NativeAdLayout
{
    /// <summary>
    /// The close button's colour. The host's colour is red 0, green 255, blue 34 with alpha 120 in
    /// test mode and 0 otherwise, on 0-to-1 channels where anything above 1 counts as 1: opaque
    /// cyan in test mode, fully transparent (yet pressable) otherwise.
    /// </summary>
    public static Color CloseTint(bool test) => Clamped(0f, 255f, 34f, test ? 120f : 0f);

    /// <summary>
    /// Sizes and places the close button from <paramref name="config"/> and tints it. A size the
    /// host leaves at zero keeps <paramref name="templateSize"/>, so the advertisement can always be closed.
    /// </summary>
    public static void LayCloseButton(Image? close, VTLADConfig config, Vector2 templateSize)
    {
        if (close is null)
            return;
        var size = new Vector2(config.closeBtnWidth, config.closeBtnHeight);
        close.LayoutRect.SizeDelta = size.X > 0f && size.Y > 0f ? size : templateSize;
        close.LayoutRect.AnchoredPosition = new Vector2(config.closePosX, -config.closePosY);
        close.Color = CloseTint(config.isTest);
    }

    /// <summary>
    /// Shows the media of the item's layout and starts its downloads; false when the layout lacks
    /// the picture it needs, and then nothing of the advertisement may be shown.
    /// <paramref name="everyThree"/>: the three-picture layout fetches every address (full view),
    /// else only the first, into the first picture (icon view).
    /// </summary>
    public static bool ShowMedia(NativeAdCard card, VTLNaviteAdItem item, NativeAdPictures pictures, bool everyThree)
    {
        var urls = item.imgUrlList;
        var first = urls.Count > 0 ? urls[0] : "";
        switch (item.creativeType)
        {
            case 2 or 3 or 4 or 102 or 103 or 104:
                return Single(first, card.Image, card.ImageGroup, pictures);
            case 6 or 9 or 106 or 109:
                return Single(first, card.Video, card.VideoGroup, pictures);
            case 7 or 107:
                if (first != "" && card.SmallImage is not null)
                    pictures.Load(first, card.SmallImage);
                card.SmallGroup?.SetActive(true);
                return true;
            case 8 or 108:
                return Three(card, urls, pictures, everyThree);
            default:
                return true;
        }
    }

    private static bool Single(string url, Image? image, Parkline.Platform.Scenes.SceneObject? group, NativeAdPictures pictures)
    {
        if (url == "")
            return false;
        if (image is not null)
            pictures.Load(url, image);
        group?.SetActive(true);
        return true;
    }

    private static bool Three(NativeAdCard card, List<string> urls, NativeAdPictures pictures, bool everyThree)
    {
        if (urls.Count == 0 || card.ThreeImages.Count == 0 || (everyThree && urls.Count > card.ThreeImages.Count))
            return false;
        if (everyThree)
        {
            if (card.ThreeGroup is not null)
                pictures.Load(urls[0], card.ThreeGroup);
            for (var k = 0; k < urls.Count; k++)
                pictures.Load(urls[k], card.ThreeImages[k]);
        }
        else
            pictures.Load(urls[0], card.ThreeImages[0]);

        card.ThreeGroup?.SceneObject.SetActive(true);
        return true;
    }

    private static Color Clamped(float r, float g, float b, float a) =>
        new(Math.Min(r, 1f), Math.Min(g, 1f), Math.Min(b, 1f), Math.Min(a, 1f));
}
