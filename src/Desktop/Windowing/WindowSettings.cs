namespace Parkline.Desktop.Windowing;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Parkline";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Frames per second to aim for; 0 follows the display's refresh rate (60 when it says nothing).</summary>
    public int TargetFps { get; init; }

    /// <summary>A font file to use for all text in place of the system's faces.</summary>
    public string? FontFile { get; init; }

    /// <summary>Size, place and fullscreen choice to open with (the defaults when none was kept).</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>The data folder where the window keeps its placement when it closes; null keeps nothing.</summary>
    public string? PlacementFolder { get; init; }

    /// <summary>Frames wait for the display's refresh where the driver allows (off when frames run as fast as they can: automation, benchmarks).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Multisampling asked for (--msaa, or the player's stored choice); null follows the renderer.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>The renderer the last window ran on (from the data folder), or null when none is known.</summary>
    public string? KnownRenderer { get; init; }

    /// <summary>The window's icon, drawn on another thread while the window opens; null keeps the system's.</summary>
    public Task<Platform.Pictures.Picture>? Icon { get; init; }

    /// <summary>Developer overlay (frame time, object count).</summary>
    public bool DevOverlay { get; init; }
}
