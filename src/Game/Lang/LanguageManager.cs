namespace Parkline.Game.Lang;

/// <summary>The current language of the whole game.</summary>
public partial class LanguageManager
{
    /// <summary>The language every text and picture follows.</summary>
    public static Language mLanguage = Language.Chinese;
}
