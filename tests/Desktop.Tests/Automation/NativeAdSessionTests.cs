/*
 * Plays the host's part for a native advertisement: a loopback server holds the picture, and a
 * headless game gets the advertisement as a host message. Game frames advance through step
 * commands, while the picture travels over HTTP in real time. The helpers read the outcome back
 * from the object tree, the log and the recorded host calls.
 */
using Parkline.Desktop.Tests.Support;
using Parkline.Platform.Pictures;
using Parkline.Platform.Tests.Net;

namespace Parkline.Desktop.Tests.Automation;

/// <summary>A native advertisement sent through the automation driver, its picture from the test's own loopback server.</summary>
public sealed class NativeAdSessionTests
{
    private const string View = "ClientIdeMessage/AdCanvas/NativeAd";

    [Fact]
    public void Call_navite_data_shows_the_view_with_its_picture_and_reports_and_hide_navite_hides_it()
    {
        using var server = new LocalHttpServer();
        var picture = new Picture(30, 20);
        server.Serve("/ad.png", PngEncoder.Encode(picture));
        using var game = GameProcess.Start("--headless", "--host", "automation");
        game.Ok("step", new { frames = 3 });
        game.Ok("host.send", new { method = "ADDetailsShow" });
        var ad = "{\"code\":200,\"adList\":[{\"adId\":\"e2e-1\",\"title\":\"Title\",\"imgUrlList\":[\"" + server.Url("/ad.png") + "\"],\"creativeType\":3}]}";
        game.Ok("host.send", new { method = "callNaviteData", payload = ad });
        game.Ok("step", new { frames = 2 });
        Assert.True(Active(game, View));

        // Each pass runs one frame and then sleeps 10 ms, so the download gets real time to
        // finish; after 200 passes the loop gives up and the assertion below fails.
        for (var i = 0; i < 200 && !Logged(game, "图片加载完成"); i++)
        {
            game.Ok("step", new { frames = 1 });
            Thread.Sleep(10);
        }

        Assert.True(Logged(game, "图片加载完成"));
        // The adId sent in the payload has to come back as the parameter of the report.
        Assert.Contains(Calls(game), c => c == ("reportAdShow", "e2e-1"));

        game.Ok("host.send", new { method = "hideNavite" });
        game.Ok("step", new { frames = 1 });
        Assert.False(Active(game, View));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>
    /// Looks at the first object of the reply, so the path has to name an object that exists, shown
    /// or hidden.
    /// </summary>
    private static bool Active(GameProcess game, string path) =>
        game.Ok("tree", new { path }).GetProperty("objects")[0].GetProperty("active").GetBoolean();

    private static bool Logged(GameProcess game, string text) =>
        game.Ok("log").GetProperty("lines").EnumerateArray().Any(l => l.GetProperty("text").GetString()!.Contains(text, StringComparison.Ordinal));

    private static List<(string, string)> Calls(GameProcess game) =>
        [.. game.Ok("host.calls").GetProperty("calls").EnumerateArray().Select(c => (c.GetProperty("method").GetString()!, c.GetProperty("param").GetString()!))];
}
