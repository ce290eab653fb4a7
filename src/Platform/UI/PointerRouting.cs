using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// The scene's handle on the UI's pointer routing (the world's router runs once a frame right
/// after input). A component beside it may replace what the router reads with its own touches.
/// </summary>
public sealed class PointerRouting : Component
{
    /// <summary>What the router reads in place of the device; null for the device.</summary>
    public ITouchSource? Source
    {
        get => World.Ui.TouchSource;
        set => World.Ui.TouchSource = value;
    }
}
