/*
 * Works out how the game fits the screen and records the result. AdjustCanvasScalers takes the
 * current size or one sent as text, compares its aspect ratio with the design's, and passes the
 * outcome to FitCamera and FitCanvases. A rejected size changes neither the scene nor the LastFit
 * values.
 */
namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    /// <summary>The screen size in pixels the last fit used.</summary>
    public (int Width, int Height) LastFitScreen { get; private set; }

    /// <summary>The canvas match the last fit chose.</summary>
    public int LastFitMatch { get; private set; } = -1;

    /// <summary>Fits camera and canvases to the screen, or to "width_height" when given.</summary>
    public void AdjustCanvasScalers(string info)
    {
        var (w, h) = CurrentScreenSize();
        if (info != "" && !TryReadSize(info, out w, out h))
        {
            Log.Error("AdjustCanvasScalers 参数错误, 已丢弃: " + LogText.Clip(info));
            return;
        }

        // Also stops a parsed "0_0", which would otherwise reach the divisions below.
        if (w <= 0 || h <= 0 || width <= 0 || height <= 0)
        {
            Log.Error("AdjustCanvasScalers: 尺寸无效, 已丢弃");
            return;
        }

        // The cast comes before the division: "2400_1080" gives about 2.22, where integer division
        // would give 2.
        var current = (float)w / h;
        var design = (float)width / height;
        var match = ScreenFit.Match(current, design);
        LastFitScreen = (w, h);
        LastFitMatch = match;
        FitCamera(design, current);
        FitCanvases(match);
    }

    private static bool TryReadSize(string info, out int w, out int h)
    {
        w = h = 0;
        var parts = info.Split('_');
        return parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h);
    }

    private void OnSceneLoaded()
    {
        // Must run before the fit, which overwrites the camera size being captured.
        CaptureCameraSize();
        AdjustCanvasScalers("");
    }
}
