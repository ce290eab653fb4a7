/*
 * Checks how the game picks its language from the locale variables LC_ALL, LC_MESSAGES and LANG.
 * Each row goes into a dictionary whose lookup is passed as a delegate, so the result does not
 * depend on the machine's own environment.
 */
using Parkline.Game.Lang;

namespace Parkline.Game.Tests.Lang;

public class DeviceLanguageTests
{
    /// <summary>
    /// The rows fix the match on the language part alone: zh with a region, script, encoding or
    /// modifier after it is Chinese, while zhx_XX merely begins with zh and gives English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "zh_TW.UTF-8", Language.Chinese)] // Traditional Chinese
    [InlineData(null, null, "zh_HK", Language.Chinese)]
    [InlineData(null, null, "zh_CN.UTF-8", Language.Chinese)]
    [InlineData(null, null, "zh", Language.Chinese)]
    [InlineData(null, null, "zh-Hant-TW", Language.Chinese)]
    [InlineData(null, null, "zh_SG@pinyin", Language.Chinese)]
    [InlineData(null, null, "ja_JP.UTF-8", Language.English)] // Japanese
    [InlineData(null, null, "zhx_XX", Language.English)]
    [InlineData(null, null, "C.UTF-8", Language.English)]
    [InlineData(null, null, null, Language.English)]
    [InlineData("zh_CN.UTF-8", "en_US.UTF-8", "en_US.UTF-8", Language.Chinese)] // LC_ALL first
    [InlineData("", "en_GB.UTF-8", "zh_CN.UTF-8", Language.English)] // then LC_MESSAGES; an empty value counts as unset
    [InlineData(null, "", "zh_TW", Language.Chinese)] // then LANG
    public void The_first_set_locale_variable_decides(string? lcAll, string? lcMessages, string? lang, Language expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguage.FromEnvironment(name => env.GetValueOrDefault(name)));
    }
}
