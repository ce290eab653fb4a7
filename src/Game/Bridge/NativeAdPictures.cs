using Parkline.Platform.Logging;
using Parkline.Platform.Net;

namespace Parkline.Game.Bridge;

/// <summary>
/// Fetches the pictures of one native-ad view through the platform's bounded download (http and
/// https only, a time-out, a byte cap and a pixel cap); a picture arrives between frames, so a
/// download never holds a frame up. A failed download leaves its picture empty.
/// </summary>
internal sealed class NativeAdPictures : IDisposable
{
    /// <summary>An empty picture's place shows this colour.</summary>
    public static readonly Color Placeholder = Color.FromBytes(214, 222, 236);

    private readonly World world;
    private readonly bool detailedLog;
    private PictureDownloader? downloader;

    /// <param name="detailedLog">The full view logs each step; the icon view only its failures, as errors.</param>
    public NativeAdPictures(World world, bool detailedLog)
    {
        this.world = world;
        this.detailedLog = detailedLog;
    }

    private static readonly PictureDownloadOptions DefaultLimits = new()
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxBytes = 8 * 1024 * 1024,
        MaxPixels = 2048L * 2048,
    };

    static NativeAdPictures() => ProcessWide.Register(nameof(NativeAdPictures), () => Limits = DefaultLimits);

    /// <summary>The limits every native-ad picture download keeps to (tests shorten them).</summary>
    public static PictureDownloadOptions Limits { get; internal set; } = DefaultLimits;

    /// <summary>Downloads started so far.</summary>
    public int Started { get; private set; }

    /// <summary>Starts fetching <paramref name="url"/> into <paramref name="target"/>.</summary>
    public void Load(string url, Image target)
    {
        Started++;
        if (detailedLog)
            world.Log.Info("开始加载图片" + LogText.Clip(url) + "请求中");
        downloader ??= PictureDownloader.For(world, Limits);
        _ = downloader.Download(url, result => Done(result, target));
    }

    /// <summary>Removes the picture and shows the placeholder.</summary>
    public static void Clear(Image? image)
    {
        if (image is null)
            return;
        image.Picture = null;
        image.Color = Placeholder;
    }

    public void Dispose() => downloader?.Dispose();

    private void Done(PictureDownload result, Image target)
    {
        if (detailedLog)
            world.Log.Info((result.StatusCode > 0 ? "True" : "False") + "请求完毕");
        if (!result.Ok)
        {
            var line = LogText.Clip(result.Error) + "-----------------";
            if (detailedLog)
                world.Log.Info(line);
            else
                world.Log.Error(line);
            return;
        }

        // A download of an earlier advertisement may land after a reset; only a destroyed view drops it.
        if (!target.IsAlive())
            return;
        Show(target, result.Picture!);
        if (detailedLog)
            world.Log.Info("图片加载完成" + LogText.Clip(result.Picture!.Name));
    }

    private static void Show(Image image, Picture picture)
    {
        image.Picture = picture;
        image.Color = Color.White;
    }
}
