/*
 * Checks that fixed steps of a busy scene allocate no managed memory once it has warmed up. The
 * local Run plays one script of driving, walking, ray casting and stepping, first unmeasured and
 * then under AllocationProbe.
 */
using System.Numerics;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Physics;

public class SteadyStateTests
{
    private sealed class StayCounter : Component
    {
        public int Stays { get; private set; }

        /// <summary>
        /// Counting in an int keeps the callback itself free of allocations.
        /// </summary>
        protected internal override void OnTriggerStayed(Collider other) => Stays++;
    }

    [Fact]
    public void Fixed_steps_with_bodies_triggers_a_mover_and_ray_casts_allocate_nothing()
    {
        var scene = new PhysicsScene();
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        for (var i = 0; i < 50; i++)
            scene.Box("wall" + i, new Vector3((i % 10 * 8) - 40, 1, (i / 10 * 8) - 20), new Vector3(0.3f, 2, 4));
        var bay = scene.Box("bay", new Vector3(60, 1, 60), new Vector3(8, 2, 8), trigger: true);
        var counter = bay.SceneObject.AddComponent<StayCounter>();
        var parked = scene.BoxBody("parked", new Vector3(60, 0.5f, 60), Vector3.One, Vector3.Zero, gravity: true);
        var car = scene.BoxBody("car", new Vector3(0, 0.5f, -60), new Vector3(2, 1, 4), Vector3.Zero, gravity: true);
        var mover = scene.World.CreateObject("runner").AddComponent(new CapsuleMover());
        mover.Place(new Vector3(-60, 0, -60));

        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Y is passed through so that the script does not wipe out the fall speed gravity
                // has built up.
                car.Velocity = new Vector3(MathF.Sin(i * 0.05f) * 30f, car.Velocity.Y, 30f);
                mover.Move(new Vector3(0.05f, -0.02f, 0.05f));
                scene.Physics.RayCast(mover.Transform.Position + Vector3.UnitY, -Vector3.UnitY, out _, 1.2f);
                scene.Run(1);
                if (car.Position.Z > 60f)
                    car.Position = new Vector3(0, 0.5f, -60);
            }
        }

        // The first run gives buffers time to grow to their working size before anything is
        // measured.
        Run(300);
        Assert.Equal(0, AllocationProbe.SteadyBytes(() => Run(300)));
        // The parked body gives at most one stay per step, so passing 300 takes events from the
        // measured run too.
        Assert.True(counter.Stays > 300);
        Assert.Equal(0.5f, parked.Position.Y, 2);
    }
}
