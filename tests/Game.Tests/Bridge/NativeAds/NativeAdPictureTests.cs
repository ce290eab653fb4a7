/*
 * Checks that native-ad pictures are downloaded, decoded and put into the right layout, and that a
 * failed download leaves the advertisement usable. The constructor sets up one route per outcome
 * on a local server, and each test sends ad data that points at those routes. Downloads finish
 * while frames run, so the tests wait with RunUntil before they assert.
 */
using Parkline.Platform.Pictures;
using Parkline.Platform.Tests.Net;
using Parkline.Platform.Tests.Pictures;

namespace Parkline.Game.Tests.Bridge.NativeAds;

/// <summary>Native-ad pictures fetched from a loopback server of the test's own, within the download limits.</summary>
public sealed class NativeAdPictureTests : IDisposable
{
    private readonly NativeAdWorld w = new();
    private readonly LocalHttpServer server = new();

    public NativeAdPictureTests()
    {
        server.Serve("/a.png", PngEncoder.Encode(TestPictures.Pattern(40, 20)));
        server.Serve("/b.jpg", TestPictures.GreyJpeg(), "image/jpeg");
        server.Hang("/hang.png");
        // The header promises 64 MiB against a limit of 1 MiB, while only a few bytes are sent, so
        // the refusal cannot come from having received too much.
        server.ServeRaw("/huge.png", "HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: " + (64 * 1024 * 1024) + "\r\nConnection: close\r\n\r\n\u0089PNG");
        // 1024 by 1024 is 1,048,576 pixels, over the limit of 262,144, which makes the pixel count
        // the reason for refusal.
        server.Serve("/wide.png", PngEncoder.Encode(new Picture(1024, 1024)));
        server.Serve("/words.png", "no picture here"u8.ToArray());
    }

    public void Dispose()
    {
        server.Dispose();
        w.Dispose();
    }

    [Fact]
    public void A_png_and_a_jpeg_from_a_loopback_server_appear_in_the_three_picture_layout()
    {
        var urls = "[\"" + server.Url("/a.png") + "\",\"" + server.Url("/b.jpg") + "\"]";
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(8, urls));
        var three = w.View.AdThreeImages;
        // Downloads may finish in any order, so the wait covers both pictures and the group's own.
        w.RunUntil(() => three[1].Picture is not null && three[0].Picture is not null && w.View.AdThreeGroup!.Picture is not null);

        Assert.Equal(3, w.View.num);
        Assert.Equal((40, 20), (three[0].Picture!.Width, three[0].Picture!.Height));
        Assert.Equal((8, 8), (three[1].Picture!.Width, three[1].Picture!.Height));
        // Only two addresses were given, so the third place stays empty.
        Assert.Null(three[2].Picture);
        Assert.Equal(1, w.Ui.CountLog("开始加载图片" + server.Url("/b.jpg") + "请求中"));
        // Two addresses lead to three finished loads, because the group's own picture is filled as
        // well.
        Assert.Equal(3, w.Ui.CountLog("图片加载完成"));
        Assert.Equal(["ad-1"], w.Reports("reportAdShow"));
    }

    [Theory]
    [InlineData("/hang.png", "timed out")]
    [InlineData("/huge.png", "larger than")]
    [InlineData("/wide.png", "pixels")]
    [InlineData("/words.png", "neither PNG nor JPEG")]
    [InlineData("/missing.png", "HTTP 404")]
    [InlineData("file:///etc/passwd", "only http and https")]
    public void A_picture_that_cannot_be_had_stays_empty_while_frames_run_and_the_ad_stays_shown(string path, string reason)
    {
        var url = path.StartsWith('/') ? server.Url(path) : path;
        w.Ui.Send("callNaviteData", NativeAdWorld.Ad(3, "[\"" + url + "\"]"));
        // The failure line ends in this dashed rule, which marks the end of the wait. The hanging
        // route gives up after 0.5 seconds, well within RunUntil's five.
        var frames = w.RunUntil(() => w.Ui.CountLog("-----------------") > 0);

        // Zero frames would mean that the failure was already logged when Send returned, so the
        // load had been handled inside the message.
        Assert.True(frames > 0);
        Assert.Equal(1, w.Ui.World.Log.Since(0).Count(l => l.Text.Contains(reason, StringComparison.Ordinal) && l.Text.EndsWith("-----------------", StringComparison.Ordinal)));
        Assert.Null(w.View.AdImage!.Picture);
        Assert.True(w.Shown(NativeAdWorld.Native));
    }

    [Fact]
    public void The_small_icon_takes_the_first_picture_when_the_item_has_no_icon_address()
    {
        var icon = "{\"type\":2,\"horizontal\":\"left\",\"vertical\":\"top\",\"horizontal_num\":10,\"vertical_num\":10}";
        // The empty icon address is added to the item itself, which forces the fallback to the
        // first entry of imgUrlList. The width of 40 below identifies that picture as a.png.
        w.Ui.Send("callIconNaviteData", NativeAdWorld.Ad(3, "[\"" + server.Url("/a.png") + "\"]", ",\"icon\":\"\"", icon: icon));
        var mini = w.Icon.Icon_miniAdImage!;
        w.RunUntil(() => mini.Picture is not null);

        Assert.Equal(40, mini.Picture!.Width);
        Assert.True(w.Shown(NativeAdWorld.Mini));
        Assert.False(w.Shown(NativeAdWorld.IconCard));
        Assert.Equal(["ad-1"], w.Reports("icon_reportAdShow"));
    }
}
