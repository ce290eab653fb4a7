/*
 * Applies a screen fit to the loaded scene: the main camera's orthographic size and the match
 * value of canvases that scale with the screen. OnSceneLoaded calls CaptureCameraSize first, and
 * AdjustCanvasScalers then calls FitCamera and FitCanvases.
 */
namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    private (int Width, int Height) CurrentScreenSize() => (World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>Remembers the authored camera size of the scene just loaded, so fits never accumulate.</summary>
    private void CaptureCameraSize()
    {
        // Without an orthographic main camera, the size remembered from an earlier scene stays in
        // place.
        var camera = World.Cameras.Main;
        if (camera is { Orthographic: true })
            OldorthographicSize = camera.OrthographicSize;
    }

    private void FitCamera(float design, float current)
    {
        var camera = World.Cameras.Main;
        if (camera is { Orthographic: true })
            camera.OrthographicSize = ScreenFit.OrthographicSize(design, current, OldorthographicSize);
    }

    private void FitCanvases(int match)
    {
        // Reaches the canvases found at this moment; one created later is not adjusted until the
        // next fit.
        foreach (var canvas in World.FindComponents<Canvas>())
        {
            if (canvas.ScaleMode != CanvasScaleMode.ScaleWithScreenSize)
                continue;
            canvas.MatchWidthOrHeight = match;
            var r = canvas.ReferenceResolution;
            Log.Info("canvas " + canvas.Name + " reference " + r.X.ToString(CultureInfo.InvariantCulture) + "x" + r.Y.ToString(CultureInfo.InvariantCulture));
        }
    }
}
