using Parkline.Platform.Runtime;

namespace Parkline.Platform.UI;

/// <summary>Routes pointer and touch input to UI elements through ray casting, once a frame after input is read.</summary>
public sealed partial class UiSystem
{
    private readonly World world;

    internal UiSystem(World world)
    {
        this.world = world;
    }

    internal void ProcessInput()
    {
        _ = world;
    }
}
