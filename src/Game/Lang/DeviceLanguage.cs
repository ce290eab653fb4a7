namespace Parkline.Game.Lang;

/// <summary>Reads the device language from the locale variables (LC_ALL, then LC_MESSAGES, then LANG).</summary>
public static class DeviceLanguage
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static Language FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The first locale variable that is set decides: any zh locale is Chinese, anything else English.</summary>
    public static Language FromEnvironment(Func<string, string?> read)
    {
        foreach (var name in Variables)
        {
            var value = read(name);
            if (!string.IsNullOrEmpty(value))
                return FromLocale(value);
        }

        return Language.English;
    }

    /// <summary>"zh", "zh_CN.UTF-8", "zh_TW", "zh-Hant-HK", "zh@pinyin" are Chinese; "zhx" or "ja_JP" are not.</summary>
    public static Language FromLocale(string locale)
    {
        var code = locale.Trim();
        var end = code.IndexOfAny(['_', '-', '.', '@']);
        var language = end < 0 ? code : code[..end];
        return string.Equals(language, "zh", StringComparison.OrdinalIgnoreCase) ? Language.Chinese : Language.English;
    }
}
