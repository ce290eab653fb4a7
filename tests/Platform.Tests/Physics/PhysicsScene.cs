using System.Numerics;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Physics;

/// <summary>A world with a 0.02 s fixed step and helpers that place boxes, bodies and movers.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        World.Clock.FixedDeltaTime = Step;
    }

    public World World { get; } = new();

    public PhysicsWorld Physics => World.Physics;

    /// <summary>A static box; <paramref name="pitch"/> tilts it about X in degrees (a ramp rising along +Z for negative pitch).</summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, float pitch = 0f, bool trigger = false, int layer = 0)
    {
        var o = World.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
        var box = new BoxCollider { Size = size, IsTrigger = trigger };
        o.AddComponent(box);
        return box;
    }

    /// <summary>A body with a box collider on the same object, without gravity unless asked.</summary>
    public Body BoxBody(string name, Vector3 position, Vector3 size, Vector3 velocity, bool gravity = false)
    {
        var o = World.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size });
        return o.AddComponent(new Body { Velocity = velocity, UseGravity = gravity });
    }

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
            World.Step(Step);
    }
}
