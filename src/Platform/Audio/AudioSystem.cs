using Parkline.Platform.Runtime;

namespace Parkline.Platform.Audio;

/// <summary>The listener volume and every playing source, advanced by the clock once a frame.</summary>
public sealed partial class AudioSystem
{
    private readonly World world;

    internal AudioSystem(World world)
    {
        this.world = world;
    }

    internal void Tick()
    {
        _ = world;
    }
}
