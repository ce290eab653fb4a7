namespace Parkline.Game.Lang;

/// <summary>Holds a picture element's Chinese and English pictures and shows the one of the current language.</summary>
public class LanguageImageComponent : Component
{
    /// <summary>The picture element it drives; the one of its own object when unset.</summary>
    public Image? mImage;

    public Picture? ChineseSprite;

    public Picture? EnglishSprite;

    /// <summary>Shows the variant for <paramref name="language"/>.</summary>
    public void ChangLanguage(Language language)
    {
        mImage ??= GetComponent<Image>();
        if (mImage is null)
        {
            Log.Warning("LanguageImageComponent 找不到图片: " + SceneObject.Path);
            return;
        }

        mImage.Picture = language == Language.Chinese ? ChineseSprite : EnglishSprite;
    }
}
