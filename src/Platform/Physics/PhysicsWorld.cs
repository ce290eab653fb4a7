using Parkline.Platform.Runtime;

namespace Parkline.Platform.Physics;

/// <summary>Bodies, colliders and trigger volumes, advanced once per fixed step.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>Moves bodies and reports trigger events for one fixed step.</summary>
    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }
}
