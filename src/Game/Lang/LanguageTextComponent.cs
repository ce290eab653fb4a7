namespace Parkline.Game.Lang;

/// <summary>Holds a text element's Chinese and English strings and shows the one of the current language.</summary>
public class LanguageTextComponent : Component
{
    /// <summary>The text it drives; the text element of its own object when unset.</summary>
    public Text? mText;

    public string ChineseText = "";

    public string EnglishText = "";

    /// <summary>Whole Chinese texts that older layouts carry in a short form, corrected when enabled.</summary>
    public string[] TextArr = ["对", "不", "加载", "戏", "附件", "范围"];

    /// <summary>Their corrections, in the same order.</summary>
    public string[] TextArr2 = ["确定", "取消", "加载中", "开始", "配件", "开始射击"];

    /// <summary>Turns the typed line breaks (a backslash and n, or "*") into real ones.</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("*", "\n", StringComparison.Ordinal);

    /// <summary>Shows the variant for <paramref name="language"/>.</summary>
    public void ChangLanguage(Language language)
    {
        mText ??= GetComponent<Text>();
        if (mText is null)
        {
            Log.Warning("LanguageTextComponent 找不到文本: " + SceneObject.Path);
            return;
        }

        var s = language == Language.Chinese ? ChineseText : EnglishText;
        mText.Content = WithLineBreaks(s ?? "");
    }

    protected override void OnEnabled()
    {
        var count = Math.Min(TextArr.Length, TextArr2.Length);
        for (var i = 0; i < count; i++)
        {
            if (ChineseText == TextArr[i])
                ChineseText = TextArr2[i];
        }

        ChangLanguage(LanguageManager.mLanguage);
    }
}
