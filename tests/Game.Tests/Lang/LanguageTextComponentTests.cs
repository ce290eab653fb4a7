/*
 * Checks how a localised text component turns its Chinese and English strings into what is shown.
 * Enabling reads the static LanguageManager.mLanguage, corrects certain whole Chinese texts and
 * turns * or a literal \n into a line break. No manager object is created, so each test sets the
 * static language before its component is enabled, and Dispose resets it.
 */
using Parkline.Game.Lang;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;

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

        Assert.Equal(shown, text.GetComponent<Text>()!.Content);
        // The line breaks go only to the shown text: for "a*b*c" the field keeps its stars while
        // the Text element gets three lines.
        Assert.Equal(english, text.EnglishText);
    }

    [Fact]
    public void The_correction_is_kept_for_later_language_changes()
    {
        LanguageManager.mLanguage = Language.English;
        // Enabled in English, the component shows OK, so the Chinese correction can only become
        // visible through the language change that follows.
        var text = Create("对", "OK");

        text.ChangLanguage(Language.Chinese);

        Assert.Equal("确定", text.mText!.Content);
    }

    [Fact]
    public void A_text_component_drives_the_text_it_was_given()
    {
        LanguageManager.mLanguage = Language.English;
        Text other;
        LanguageTextComponent text;
        using (world.Lifecycle.Batch())
        {
            other = world.CreateObject("Other").AddComponent<Text>();
            text = world.CreateObject("Label").AddComponent<LanguageTextComponent>();
            // The Label object has no Text of its own, so the content can only arrive through this
            // reference, which must be set before the batch ends.
            text.mText = other;
            text.EnglishText = "Back";
        }

        Assert.Equal("Back", other.Content);
    }

    [Fact]
    public void Without_a_text_element_it_warns_and_goes_on()
    {
        LanguageManager.mLanguage = Language.English;
        // The object has no Text, and passing also requires that neither call throws.
        world.CreateObject("Bare").AddComponent<LanguageTextComponent>().EnglishText = "x";

        Assert.Contains(world.Log.Since(0), l => l.Level == Platform.Logging.LogLevel.Warning && l.Text.Contains("Bare", StringComparison.Ordinal));
    }

    private LanguageTextComponent Create(string chinese, string english)
    {
        // The batch holds back enabling until both strings are set; otherwise the component would
        // be enabled with them still unassigned. The using block ends before the caller receives
        // the value, so the text is already shown by then.
        using (world.Lifecycle.Batch())
        {
            var label = world.CreateObject("Label");
            label.AddComponent<Text>();
            var text = label.AddComponent<LanguageTextComponent>();
            text.ChineseText = chinese;
            text.EnglishText = english;
            return text;
        }
    }
}
