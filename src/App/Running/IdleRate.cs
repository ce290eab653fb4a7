using Parkline.Desktop.Windowing;
using Parkline.Platform.Runtime;

namespace Parkline.Running;

/// <summary>
/// Keeps the game quiet when nobody is looking: a minimised or hidden window, or one without
/// focus outside a level (a level pauses itself then), runs at <see cref="LowFps"/> frames a
/// second; otherwise at the window's own rate (the display's, with vsync where the driver gives
/// it). Screens keep animating on the real clock, only in fewer, longer frames.
/// </summary>
public sealed class IdleRate
{
    public const int LowFps = 10;

    private readonly DesktopWindow window;
    private readonly World world;
    private int current;

    public IdleRate(DesktopWindow window, World world)
    {
        this.window = window;
        this.world = world;
        current = window.TargetFps;
    }

    /// <summary>The rate a frame should run at.</summary>
    public static int For(bool minimised, bool hidden, bool focused, bool inLevel, int normal) =>
        minimised || hidden || (!focused && !inLevel) ? Math.Min(LowFps, normal) : normal;

    /// <summary>Sets this frame's rate; called once a frame before it runs.</summary>
    public void Apply()
    {
        var inLevel = world.Scenes.ActiveScene.Name == Parkline.Game.Flow.SceneFlow.GameSceneName;
        var rate = For(window.Minimised, window.Hidden, world.Input.HasFocus, inLevel, window.TargetFps);
        if (rate == current)
            return;
        current = rate;
        window.SetFrameRate(rate);
        world.Log.Info(rate < window.TargetFps
            ? "nobody is looking at the window: " + rate + " frames a second"
            : "the window is back: " + rate + " frames a second");
    }
}
