namespace Parkline.Game.Bridge;

/// <summary>
/// The parts of one native-ad card that both views lay out the same way: the four media groups
/// with their pictures, the texts and the close button.
/// </summary>
internal sealed record NativeAdCard(
    SceneObject? ImageGroup,
    Image? Image,
    SceneObject? SmallGroup,
    Image? SmallImage,
    Image? ThreeGroup,
    List<Image> ThreeImages,
    SceneObject? VideoGroup,
    Image? Video,
    Text? Source,
    Text? Title,
    Text? ButtonText)
{
    /// <summary>Hides the media groups, empties the texts and removes every picture.</summary>
    public void Reset()
    {
        foreach (var group in new[] { ImageGroup, SmallGroup, ThreeGroup?.SceneObject, VideoGroup })
            group?.SetActive(false);
        foreach (var text in new[] { Source, Title, ButtonText })
        {
            if (text is not null)
                text.Content = "";
        }

        foreach (var picture in Pictures())
            NativeAdPictures.Clear(picture);
    }

    private IEnumerable<Image?> Pictures()
    {
        yield return Video;
        yield return Image;
        yield return SmallImage;
        foreach (var image in ThreeImages)
            yield return image;
    }
}
