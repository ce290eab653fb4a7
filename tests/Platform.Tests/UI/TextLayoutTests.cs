using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class TextLayoutTests
{
    private readonly UiFixture ui = new();

    private Text Make(string content, float width, float height = 400, float size = 20)
    {
        var text = ui.World.CreateObject("t", ui.Canvas.Transform).AddComponent<Text>();
        text.LayoutRect.SizeDelta = new Vector2(width, height);
        text.Content = content;
        text.FontSize = size;
        return text;
    }

    /// <summary>
    /// "hello world" takes 11 x 11 = 121 of 130 pixels, and " again" would make it 187. Ten letters
    /// fill 110 exactly, so a full line is still allowed. "Go 开" takes 33 + 20 = 53, and another
    /// wide character would reach 73, past 70.
    /// </summary>
    public static TheoryData<string, float, string[]> Wraps => new()
    {
        // 20 px font: Latin 11 px a character, CJK 20 px.
        { "hello world again", 130, ["hello world", "again"] },
        { "hello world again", 1000, ["hello world again"] },
        { "abcdefghijklmnop", 110, ["abcdefghij", "klmnop"] },
        { "line one\nline two", 1000, ["line one", "line two"] },
        { "恭喜成功领取2000金币!", 100, ["恭喜成功领", "取2000金", "币!"] },
        { "Go 开始游戏", 70, ["Go 开", "始游戏"] },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Lines_break_at_spaces_around_wide_characters_and_inside_overlong_words(string content, float width, string[] expected)
    {
        var layout = Make(content, width).Layout;
        Assert.Equal(expected, layout.Lines.Select(l => l.Text));
        // The small slack absorbs float rounding, and a single character may exceed the width
        // because it cannot be split further.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.01f || l.Text.Length == 1));
    }

    [Fact]
    public void Without_wrapping_lines_run_past_the_width()
    {
        var text = Make("hello world again", 50);
        text.Wrap = false;
        Assert.Equal(["hello world again"], text.Layout.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// "hello" is 55 wide and 24 high in a 200 square: centred it starts at (145 / 2, 176 / 2), and
    /// at the lower right at (145, 176). Y counts down from the top.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 72.5f, 88f)]
    [InlineData(TextAlignment.LowerRight, 145f, 176f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAlignment alignment, float x, float y)
    {
        var text = Make("hello", 200, 200);
        text.Alignment = alignment;
        var line = Assert.Single(text.Layout.Lines);
        Assert.Equal(x, line.X, 2);
        Assert.Equal(y, line.Y, 2);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_layout_follows_changes()
    {
        var text = Make("a long caption that needs room", 200, 50);
        text.BestFit = true;
        text.BestFitMaxSize = 40;
        var layout = text.Layout;
        Assert.True(layout.Height <= 50f);
        Assert.True(layout.FontSize < 40f);

        text.BestFit = false;
        text.Content = "short";
        Assert.Equal(["short"], text.Layout.Lines.Select(l => l.Text));
        // With best fit off, the size returns to the 20 given by Make, so fitting did not
        // overwrite FontSize.
        Assert.Equal(20f, text.Layout.FontSize);
    }

    [Fact]
    public void Fitted_rectangle_grows_with_its_text_and_a_scroll_view_then_reaches_its_end()
    {
        var view = ui.Box("view", 0, 0, 400, 100);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = ui.World.CreateObject("content", view.Transform).AddComponent<LayoutRect>()
            .Set(new(0, 1), new(1, 1), Vector2.Zero, new(0, 10), new(0.5f, 1f));
        var text = content.SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = string.Join(" ", Enumerable.Repeat("policy", 60));
        content.SceneObject.AddComponent<FitToText>();
        scroll.Content = content;
        // The fitted height is read only after a frame, and the scroll range depends on it.
        ui.Frame();
        var lines = text.Layout.Lines.Count;
        Assert.True(lines > 5);
        // Five words take 5 x 66 + 4 x 11 = 374 of 400 pixels, so 60 words make 12 lines and a
        // height of 288. The scroll end is then 288 - 100 = 188.
        Assert.Equal(lines * 24f, content.Size.Y, 2);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(content.Size.Y - 100f, content.AnchoredPosition.Y, 2);

        text.Content = "short";
        ui.Frame();
        // The rectangle must shrink as well as grow: one line leaves 24, less than the viewport's
        // height.
        Assert.Equal(24f, content.Size.Y, 2);
    }
}
