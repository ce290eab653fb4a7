using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tweens;

/// <summary>Runs every live tween and sequence, on scaled or unscaled time, once a frame.</summary>
public sealed partial class TweenEngine
{
    private readonly World world;

    internal TweenEngine(World world)
    {
        this.world = world;
    }

    internal void Tick()
    {
        _ = world;
    }
}
