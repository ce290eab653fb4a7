/*
 * Gives the native-ad tests a UI world with the advertisement canvas already made, plus helpers to
 * build ad JSON, find objects and wait for downloads. The download limits are static, so the
 * constructor replaces them and Dispose puts the earlier ones back. A test that skips Dispose
 * would leave the short limits in force for later tests.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Tests.UI;
using Parkline.Platform.Net;
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge.NativeAds;

/// <summary>A world with the advertisement canvas made (as the host's "ADDetailsShow" does) and short download limits.</summary>
internal sealed class NativeAdWorld : IDisposable
{
    public const string Card = "ClientIdeMessage/AdCanvas/NativeAd/Card/";
    public const string IconCard = "ClientIdeMessage/AdCanvas/IconAd/Icon_NativeGroup/Icon_NativeAd/";
    public const string Mini = "ClientIdeMessage/AdCanvas/IconAd/Icon_NativeGroup/Icon_miniAD/";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the limits as they were
    /// before being replaced.
    /// </summary>
    private readonly PictureDownloadOptions limits = NativeAdPictures.Limits;

    public NativeAdWorld(int screenWidth = 1920, int screenHeight = 1080)
    {
        Ui = new UiWorld();
        // The screen size is set before the canvas is made, so the canvas is created for that
        // size.
        Ui.World.Input.SetScreenSize(screenWidth, screenHeight);
        // A failing download ends after half a second, 1 MiB or 262,144 pixels, which keeps the
        // failure tests quick.
        NativeAdPictures.Limits = new PictureDownloadOptions { Timeout = TimeSpan.FromSeconds(0.5), MaxBytes = 1024 * 1024, MaxPixels = 512 * 512 };
        Ui.Send("ADDetailsShow");
    }

    public UiWorld Ui { get; }

    public ADCanvasInfo View => Ui.World.FindComponent<ADCanvasInfo>()!;

    public ADCanvasIconInfo Icon => Ui.World.FindComponent<ADCanvasIconInfo>()!;

    /// <summary>A native advertisement; <paramref name="extra"/> is added to its one item.</summary>
    public static string Ad(int creativeType, string urls = "[]", string extra = "", int code = 200, string config = "{}", string icon = "{}") =>
        "{\"code\":" + code + ",\"adList\":[{\"adId\":\"ad-1\",\"title\":\"T\",\"source\":\"S\",\"clickBtnTxt\":\"Go\",\"creativeType\":" + creativeType +
        ",\"imgUrlList\":" + urls + extra + "}],\"config\":" + config + ",\"icon\":" + icon + "}";

    public const string Native = "ClientIdeMessage/AdCanvas/NativeAd";

    /// <summary>
    /// A missing path throws instead of returning false, so false means that the object exists but
    /// is inactive.
    /// </summary>
    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public SceneObject Find(string path) => Ui.World.FindByPath(path) ?? throw new InvalidOperationException("no object at " + path);

    public Image Picture(string path) => Find(path).GetComponent<Image>()!;

    /// <summary>Runs frames on real time until <paramref name="done"/> or a few seconds have passed; the frames run.</summary>
    public int RunUntil(Func<bool> done)
    {
        var frames = 0;
        // Running out of time does not throw; the frame count is returned as usual, and the
        // caller's own assertions must notice that the condition was not met.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Ui.World.Step(1 / 60.0);
            frames++;
            // The pause gives downloads real time to progress between frames.
            Thread.Sleep(5);
        }

        return frames;
    }

    public List<string> Reports(string method) => Ui.HostCalls(method);

    public void Dispose() => NativeAdPictures.Limits = limits;
}
