/*
 * Checks the helpers that turn payload text into values: lists of booleans, base64 pictures and
 * the screen fit. The first two are called directly, while the screen fit is checked both as plain
 * arithmetic and through the AdjustCanvasScalers message on a scene with a camera.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Cameras;

namespace Parkline.Game.Tests.Bridge;

public sealed class PayloadFunctionTests
{
    private readonly BridgeWorld w = new();

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("true_False_x", "true,false,false", 1)]
    [InlineData(" TRUE _false", "true,false", 0)]
    [InlineData("_", "false,false", 2)]
    public void StringToBoolList_reads_each_piece(string input, string expected, int errors)
    {
        var before = w.CountLog("转换为布尔值");
        // Case and surrounding spaces are ignored, and an unreadable piece becomes false with one
        // error. "_" has two empty pieces and so two errors, but empty input gives an empty list
        // and none.
        var list = ClientIdeMessage.StringToBoolList(input, '_');
        Assert.Equal(expected, string.Join(",", list.Select(b => b ? "true" : "false")));
        Assert.Equal(before + errors, w.CountLog("转换为布尔值"));
    }

    [Fact]
    public void ConvertFromBase64_decodes_png_and_rejects_text_that_is_not_base64()
    {
        var picture = ClientIdeMessage.ConvertFromBase64(TestPng.Base64(3, 2));
        Assert.Equal((3, 2), (picture!.Width, picture.Height));
        Assert.Equal([200, 10, 10, 255], picture.Rgba[..4]);
        // Valid base64 that is no picture gives null, while invalid base64 throws, so callers must
        // handle both.
        Assert.Null(ClientIdeMessage.ConvertFromBase64(Convert.ToBase64String([0, 1, 2])));
        Assert.Throws<FormatException>(() => ClientIdeMessage.ConvertFromBase64("%%%"));
    }

    [Theory]
    [InlineData("1080_2400", 0, 12.5f)]
    [InlineData("2400_1080", 1, 10f)]
    public void Screen_fit_examples(string size, int match, float cameraSize)
    {
        var parts = size.Split('_').Select(float.Parse).ToArray();
        var current = parts[0] / parts[1];
        var design = 1080f / 1920f;
        Assert.Equal(match, ScreenFit.Match(current, design));
        // A screen narrower than the design widens the view: 1080 / 2400 = 0.45 against 0.5625
        // gives 10 * 0.5625 / 0.45 = 12.5. A wider one keeps 10.
        Assert.Equal(cameraSize, ScreenFit.OrthographicSize(design, current, 10f), 3);

        w.World.Scenes.Register("Level", world =>
        {
            var c = world.CreateObject("Main Camera");
            c.Tag = Camera.MainCameraTag;
            c.AddComponent(new Camera { Orthographic = true, OrthographicSize = 10f });
        });
        w.World.Scenes.Load("Level");
        w.World.Step(1 / 60.0);
        w.Receiver.width = 1080;
        w.Receiver.height = 1920;
        w.Send("AdjustCanvasScalers", size);
        // The repeat shows that the fit starts from the original size; applied to its own result,
        // 12.5 would grow to 15.625.
        w.Send("AdjustCanvasScalers", size);
        Assert.Equal(match, w.Receiver.LastFitMatch);
        Assert.Equal(cameraSize, w.World.Cameras.Main!.OrthographicSize, 3);
    }

    [Theory]
    [InlineData("1080")]
    [InlineData("a_b")]
    [InlineData("1080_-5")]
    [InlineData("0_100")]
    public void Screen_fit_with_a_bad_size_changes_nothing(string size)
    {
        // A valid size is stored first, so that a bad one which overwrote it would show.
        w.Send("AdjustCanvasScalers", "2400_1080");
        w.Send("AdjustCanvasScalers", size);
        Assert.Equal((2400, 1080), w.Receiver.LastFitScreen);
    }
}
