using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

/// <summary>
/// Sleeping only skips steps that would change nothing: a yard of resting props, props that fall
/// and settle, a parked car that starts, knocks props over and stops, a sliding gate, a wall and a
/// zone moved by code, pushes, a teleport and a collider switched off and on, stepped with sleeping
/// and without, ends every step with the same bits in every body and the same trigger journal.
/// </summary>
public class SleepTests
{
    private sealed record Yard(PhysicsScene Scene, List<Body> Bodies, List<string> Journal, Body Car, Body Gate, BoxCollider Wall, BoxCollider Zone);

    private static Yard Build(bool sleeping)
    {
        var scene = new PhysicsScene();
        scene.Physics.SleepingAllowed = sleeping;
        var journal = new List<string>();
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(300, 1, 300));
        var bodies = new List<Body>();

        // Props as the levels make them: they slide on the ground without gravity, lift or spin, in rows across the car's way.
        // The heavy ones' drag stops them within a few seconds (a light one's speed takes about forty to shrink to nothing).
        for (var i = 0; i < 60; i++)
        {
            var prop = scene.BoxBody("prop" + i, new Vector3((i % 10 * 2.2f) - 10f, 0.39f, (i / 10 * 4f) + 10f), new Vector3(0.55f, 0.8f, 0.55f), Vector3.Zero);
            prop.Mass = i % 5 == 0 ? 2400f : 4f;
            prop.Drag = i % 5 == 0 ? 30f : 2.5f;
            prop.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ;
            bodies.Add(prop);
        }

        // Crates dropped from different heights: they fall, land and settle.
        for (var i = 0; i < 12; i++)
        {
            var crate = scene.BoxBody("crate" + i, new Vector3((i * 3f) - 18f, 0.6f + (i % 4 * 0.7f), -12f), new Vector3(0.6f, 0.6f, 0.6f), Vector3.Zero, gravity: true);
            crate.Mass = 10f;
            bodies.Add(crate);
        }

        var car = scene.BoxBody("car", new Vector3(-1f, 0.7f, -8f), new Vector3(2f, 1.2f, 4f), Vector3.Zero, gravity: true);
        car.Mass = 1200f;
        bodies.Add(car);
        var gate = scene.BoxBody("gate", new Vector3(30f, 0.5f, 0f), new Vector3(0.4f, 1f, 6f), Vector3.Zero);
        gate.IsKinematic = true;
        bodies.Add(gate);
        foreach (var (name, at) in new[] { ("bay", new Vector3(-5f, 1f, 14f)), ("ring", new Vector3(6f, 1f, 22f)) })
        {
            var zone = scene.Box(name, at, new Vector3(6f, 2f, 6f), trigger: true);
            zone.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = name });
        }

        var wall = scene.Box("wall", new Vector3(-16.5f, 1f, -12f), new Vector3(0.3f, 2f, 3f));
        var moving = scene.Box("moving zone", new Vector3(40f, 1f, 40f), new Vector3(3f, 2f, 3f), trigger: true);
        moving.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "moving zone" });
        return new Yard(scene, bodies, journal, car, gate, wall, moving);
    }

    /// <summary>What the yard's code does before each step: the same in both yards.</summary>
    private static void Drive(Yard y, int step)
    {
        if (step is >= 150 and < 260)
            y.Car.Velocity = new Vector3(MathF.Sin(step * 0.05f) * 3f, y.Car.Velocity.Y, 16f);
        else if (step == 260)
            y.Car.Velocity = Vector3.Zero;
        if (step is >= 320 and < 420)
            y.Gate.Position += new Vector3(-0.25f, 0f, 0.2f);
        if (step is >= 430 and < 450)
            y.Wall.Transform.Position += new Vector3(0.1f, 0f, 0f);
        if (step is >= 460 and < 520)
            y.Zone.Transform.Position += new Vector3(-0.8f, 0f, -0.7f);
        var props = y.Bodies;
        switch (step)
        {
            case 470:
                props[33].AddForce(new Vector3(0f, 0f, 60f), ForceMode.Impulse);
                break;
            case 480:
                props[34].Position += new Vector3(0.5f, 0f, 0f);
                break;
            case 490:
                props[35].SceneObject.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case 500:
                props[35].SceneObject.GetComponent<BoxCollider>()!.Enabled = true;
                break;
            case 510:
                props[36].Velocity = new Vector3(-2f, 0f, 0f);
                break;
        }
    }

    private static string State(Yard yard) => string.Join(";", yard.Bodies.Select(b =>
    {
        var c = b.LastContact;
        return FormattableString.Invariant(
            $"{b.Transform.LocalPosition:R}{b.Transform.LocalRotation:R}{b.Velocity:R}{b.AngularVelocity:R}|{c.Other?.Name},{c.Normal:R},{c.Point:R},{c.Speed:R}");
    }));

    [Fact]
    public void A_yard_stepped_with_sleeping_bodies_ends_every_step_as_it_does_without()
    {
        var sleepy = Build(sleeping: true);
        var awake = Build(sleeping: false);
        var asleep = new int[600];
        var knocked = new HashSet<Body>();
        for (var step = 0; step < 600; step++)
        {
            foreach (var yard in new[] { sleepy, awake })
            {
                Drive(yard, step);
                yard.Scene.Run(1);
            }

            Assert.Equal(State(awake), State(sleepy));
            asleep[step] = sleepy.Bodies.Count(b => b.IsSleeping);
            knocked.UnionWith(sleepy.Bodies.Take(60).Where(b => b.LastContact.Other?.Name == "car"));
            Assert.DoesNotContain(awake.Bodies, b => b.IsSleeping);
        }

        Assert.Equal(awake.Journal, sleepy.Journal);
        Assert.Contains(sleepy.Journal, e => e.StartsWith("bay:stayed:prop", StringComparison.Ordinal));
        Assert.Contains(sleepy.Journal, e => e.StartsWith("moving zone:entered:prop", StringComparison.Ordinal));

        // The resting props fall asleep before the drive; props the car knocked slide to a stop and sleep again.
        Assert.True(asleep[140] >= 60, "asleep before the drive: " + asleep[140]);
        Assert.True(knocked.Count >= 3, "props knocked: " + knocked.Count);
        Assert.Contains(knocked, b => b.IsSleeping);
        Assert.True(asleep[599] >= 50, "asleep at the end: " + asleep[599]);
    }

    [Fact]
    public void A_resting_prop_sleeps_keeps_its_contact_and_wakes_when_the_car_hits_it()
    {
        var y = Build(sleeping: true);
        var prop = y.Bodies[4];
        y.Scene.Run(40);
        Assert.True(prop.IsSleeping);
        Assert.Equal("ground", prop.LastContact.Other?.Name);
        var wasAt = prop.Position;
        y.Car.Position = prop.Position + new Vector3(0f, 0.31f, -2.6f);
        var woke = -1;
        for (var step = 0; step < 30 && woke < 0; step++)
        {
            y.Car.Velocity = new Vector3(0f, y.Car.Velocity.Y, 12f);
            y.Scene.Run(1);
            if (!prop.IsSleeping)
                woke = step;
        }

        Assert.InRange(woke, 0, 10);
        y.Scene.Run(10);
        Assert.True(prop.Position.Z > wasAt.Z + 0.5f, "the prop was not pushed");
    }
}
