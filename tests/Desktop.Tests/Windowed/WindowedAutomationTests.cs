/*
 * Drives a windowed game through its automation host and checks text drawing and button clicks
 * from the outside. The test steps three frames, collects the object tree, a screenshot, the
 * click's answer and the recorded host calls, and then quits the game. The assertions come after
 * that and work on the collected answers and the PNG file. TitlePixels links the two by counting
 * coloured pixels inside the rectangle the tree reported.
 */
using Parkline.Desktop.Tests.Support;
using Parkline.Running;

namespace Parkline.Desktop.Tests.Windowed;

public class WindowedAutomationTests
{
    [WindowedFact]
    public void The_driver_steps_a_window_draws_chinese_and_english_text_and_a_click_fires_the_button()
    {
        using var game = GameProcess.Start("--host", "automation", "--dev-scene", "ui", "--seed", "5");
        var shot = Path.Combine(game.DataDir, "ui.png");

        game.Ok("step", new { frames = 3 });
        var tree = game.Ok("tree", new { path = "Canvas/Title/Text" }).GetProperty("objects")[0];
        game.Ok("screenshot", new { file = shot });
        var click = game.Ok("click", new { path = "Canvas/StartButton" });
        // Asking from 0 returns the calls since the start, so the Single check below also proves
        // that one click fired the button only once.
        var calls = game.Ok("host.calls", new { since = 0 }).GetProperty("calls").EnumerateArray()
            .Where(c => c.GetProperty("method").GetString() == DevScenes.ButtonCall).ToList();
        var exit = game.Quit();

        Assert.Contains("中文 and English", tree.GetProperty("text").GetString(), StringComparison.Ordinal);
        // Width plus twice the left edge equals 1280 only when the left and right margins match,
        // so this checks that the title is centred, to the nearest whole pixel.
        Assert.Equal(1280, tree.GetProperty("rect").GetProperty("width").GetSingle() + (2 * tree.GetProperty("rect").GetProperty("x").GetSingle()), 0);
        Assert.Equal((1280, 720), PngFile.Size(shot));
        Assert.True(TitlePixels(shot, tree.GetProperty("rect")) > 1500, "the title's text was not drawn");
        Assert.Equal("Canvas/StartButton", click.GetProperty("hit").GetString());
        Assert.Equal("start", Assert.Single(calls).GetProperty("param").GetString());
        Assert.Equal(0, exit);
        Assert.DoesNotContain("no font with Chinese", game.Errors, StringComparison.Ordinal);
    }

    /// <summary>Pixels of the title's yellow inside its rectangle: glyphs of both scripts make well over a thousand.</summary>
    private static int TitlePixels(string png, System.Text.Json.JsonElement rect)
    {
        var picture = Platform.Pictures.PictureDecoder.Decode(File.ReadAllBytes(png)).Picture!;
        var (x0, y0) = ((int)rect.GetProperty("x").GetSingle(), (int)rect.GetProperty("y").GetSingle());
        var (w, h) = ((int)rect.GetProperty("width").GetSingle(), (int)rect.GetProperty("height").GetSingle());
        var count = 0;
        // The rectangle is clipped to the picture, so a title that reaches past an edge does not
        // index outside the pixel array.
        for (var y = Math.Max(0, y0); y < Math.Min(picture.Height, y0 + h); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(picture.Width, x0 + w); x++)
            {
                // Pixels are stored row by row, four bytes each: in a picture 1280 wide, x = 2 and
                // y = 1 start at byte (1280 + 2) * 4 = 5128.
                var i = ((y * picture.Width) + x) * 4;
                if (picture.Rgba[i] > 220 && picture.Rgba[i + 1] > 180 && picture.Rgba[i + 2] < 140)
                    count++;
            }
        }

        return count;
    }
}
