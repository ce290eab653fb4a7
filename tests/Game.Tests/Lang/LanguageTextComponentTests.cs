using Parkline.Game.Lang;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Lang;

public sealed class LanguageTextComponentTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => LanguageManager.Reset();

    [Theory]
    [InlineData(Language.Chinese, "对", "OK", "确定")]
    [InlineData(Language.English, "对", "OK", "OK")]
    [InlineData(Language.Chinese, "不", "No", "取消")]
    [InlineData(Language.Chinese, "范围", "Scope", "开始射击")]
    [InlineData(Language.Chinese, "对不起", "Sorry", "对不起")] // only whole texts are corrected
    [InlineData(Language.Chinese, "金币*翻倍", "x", "金币\n翻倍")]
    [InlineData(Language.English, "x", @"Double\nCoins", "Double\nCoins")]
    [InlineData(Language.English, "x", "a*b*c", "a\nb\nc")]
    public void Enabling_shows_the_corrected_text_of_the_current_language(Language language, string chinese, string english, string shown)
    {
        LanguageManager.mLanguage = language;
        var text = Create(chinese, english);

        Assert.Equal(shown, text.Shown);
        Assert.Equal(english, text.EnglishText);
    }

    [Fact]
    public void The_correction_is_kept_for_later_language_changes()
    {
        LanguageManager.mLanguage = Language.English;
        var text = Create("对", "OK");

        text.ChangLanguage(Language.Chinese);

        Assert.Equal("确定", text.Shown);
    }

    private LanguageTextComponent Create(string chinese, string english)
    {
        using (world.Lifecycle.Batch())
        {
            var text = world.CreateObject("Label").AddComponent<LanguageTextComponent>();
            text.ChineseText = chinese;
            text.EnglishText = english;
            return text;
        }
    }
}
