namespace Parkline.Running;

/// <summary>The window as the loop sees it; headless runs have none.</summary>
public interface IGameSurface
{
    bool CloseRequested { get; }

    /// <summary>Window keys (fullscreen) handled before a frame.</summary>
    void BeforeFrame();

    /// <summary>Draws the current state without running a frame.</summary>
    void Present();

    /// <summary>Writes the next drawn frame to a PNG file.</summary>
    void RequestScreenshot(string file);
}
