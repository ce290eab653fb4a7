using Parkline.Automation;
using Parkline.Desktop.Windowing;
using Parkline.Platform.Runtime;

namespace Parkline.Running;

/// <summary>The desktop window seen by the loop and by the automation driver.</summary>
public sealed class WindowSurface : IGameSurface, IAutomationSurface
{
    private readonly DesktopWindow window;
    private readonly World world;

    public WindowSurface(DesktopWindow window, World world)
    {
        this.window = window;
        this.world = world;
    }

    public bool CloseRequested => window.CloseRequested;

    /// <summary>Drops the frame rate while nobody looks at the window; null where frames are not paced (automation, the benchmark).</summary>
    public IdleRate? Idle { get; set; }

    public void BeforeFrame()
    {
        window.HandleWindowKeys();
        Idle?.Apply();
    }

    public void Present()
    {
        window.HandleWindowKeys();
        window.Present(world);
    }

    public void RequestScreenshot(string file) => window.Renderer.RequestScreenshot(file);

    public void Screenshot(string file) => window.Screenshot(world, file);
}
