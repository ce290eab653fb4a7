/*
 * Tests picture downloads against a local HTTP server and a world that is stepped by hand.
 * Awaiting Download brings the transfer to its end, but the callback runs only in a later
 * world.Step, so a test awaits, steps and then looks at the result. Failures take the same path as
 * pictures and arrive as a result with Ok false and an error text.
 */
using Parkline.Platform.Net;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;
using Parkline.Platform.Tests.Pictures;

namespace Parkline.Platform.Tests.Net;

public sealed class PictureDownloaderTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly World world = new();
    private readonly PictureDownloader downloader;

    public PictureDownloaderTests()
    {
        // The limits sit just under the test data: 100 KiB bodies against 64 KiB, and 200 × 100 =
        // 20,000 pixels against 10,000. The short timeout keeps the hanging case quick.
        downloader = PictureDownloader.For(world, new PictureDownloadOptions { Timeout = TimeSpan.FromSeconds(1), MaxBytes = 64 * 1024, MaxPixels = 100 * 100 });
    }

    public void Dispose()
    {
        downloader.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task A_picture_arrives_on_the_main_thread_between_frames()
    {
        var picture = TestPictures.Pattern(12, 7);
        server.Serve("/ad/banner.png", PngEncoder.Encode(picture));
        PictureDownload? result = null;
        var deliveredThread = -1;

        await downloader.Download(server.Url("/ad/banner.png"), r =>
        {
            result = r;
            deliveredThread = Environment.CurrentManagedThreadId;
        });
        // The transfer is over, yet the download counts as in flight until its callback has run.
        Assert.Null(result);
        Assert.Equal(1, downloader.InFlight);

        // Read after the await, which may resume on another thread; what counts is the thread that
        // calls Step.
        var mainThread = Environment.CurrentManagedThreadId;
        world.Step(1 / 60.0);

        Assert.True(result!.Ok, result.Error);
        Assert.Equal(picture.Rgba, result.Picture!.Rgba);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal(mainThread, deliveredThread);
        Assert.Equal(0, downloader.InFlight);
    }

    public static TheoryData<string, string> Failures() => new()
    {
        { "/missing.png", "HTTP 404" },
        { "/words.png", "neither PNG nor JPEG" },
        { "/big.png", "larger than" },
        { "/big-unsized.png", "larger than" },
        { "/hang.png", "timed out" },
        { "/cut.png", "" },
        { "/wide.png", "more than 10000 pixels" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task Failures_arrive_as_errors(string path, string expected)
    {
        // Each case registers all these paths and requests one; /missing.png is left out on
        // purpose to get the server's 404.
        server.Serve("/words.png", "just some words"u8.ToArray());
        server.Serve("/big.png", new byte[100 * 1024]);
        // With no length announced, the limit can be noticed only while the body is coming in.
        server.Serve("/big-unsized.png", new byte[100 * 1024], withLength: false);
        server.Hang("/hang.png");
        server.Serve("/wide.png", PngEncoder.Encode(new Picture(200, 100)));
        // Announces 5000 bytes but sends only a few before closing, so the body ends early.
        server.ServeRaw("/cut.png", "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\n\u0089PNG");

        var result = await DownloadAndStep(server.Url(path));

        Assert.False(result.Ok);
        Assert.Contains(expected, result.Error, StringComparison.Ordinal);
        Assert.True(world.Log.Contains("picture download " + server.Url(path)));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/a.png")]
    [InlineData("")]
    public async Task Addresses_other_than_http_and_https_are_refused_without_a_request(string url)
    {
        var result = await DownloadAndStep(url);

        Assert.False(result.Ok);
        // The status stays 0 because no response ever came.
        Assert.Equal(0, result.StatusCode);
    }

    [Fact]
    public async Task A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        server.Serve("/a.png", PngEncoder.Encode(TestPictures.Pattern(2, 2)));
        await downloader.Download(server.Url("/a.png"), _ => throw new InvalidOperationException("view gone"));

        // The first step runs the callback and must log its exception instead of throwing it; the
        // second shows that the world still runs.
        world.Step(1 / 60.0);
        world.Step(1 / 60.0);

        Assert.True(world.Log.Contains("view gone"));
    }

    private async Task<PictureDownload> DownloadAndStep(string url)
    {
        PictureDownload? result = null;
        await downloader.Download(url, r => result = r);
        world.Step(1 / 60.0);
        // Non-null only because a single step after the awaited download delivers the result,
        // failures included.
        return result!;
    }
}
