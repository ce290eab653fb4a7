using Parkline.Platform.Pictures;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Lang;

/// <summary>Holds a picture element's Chinese and English pictures and shows the one of the current language.</summary>
public class LanguageImageComponent : Component
{
    public Picture? ChineseSprite;

    public Picture? EnglishSprite;

    /// <summary>The picture last shown.</summary>
    public Picture? Shown { get; private set; }

    /// <summary>Shows the variant for <paramref name="language"/>.</summary>
    public void ChangLanguage(Language language) => Shown = language == Language.Chinese ? ChineseSprite : EnglishSprite;
}
