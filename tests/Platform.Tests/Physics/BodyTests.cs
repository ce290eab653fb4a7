/*
 * Tests how bodies move, collide and report contacts, using PhysicsScene to build boxes and bodies
 * and to run a number of fixed steps. A step is 0.02 s, so Run(50) is one second, and the expected
 * values are worked out from that. Positions are box centres, so resting places come from adding
 * half sizes. xUnit creates the class anew for each case, so no scene carries over to another
 * test.
 */
using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

public class BodyTests
{
    private readonly PhysicsScene scene = new();

    [Theory]
    [InlineData(20f, 0.1f)]
    [InlineData(40f, 0.1f)]
    [InlineData(60f, 0.02f)]
    public void A_fast_car_stops_at_a_thin_wall_and_loses_its_speed_into_it(float speed, float thickness)
    {
        // At 60 m/s the car covers 1.2 m in a step, sixty times the thickness of the 0.02 m wall,
        // so looking only at where a step ends could leave it deep in the wall or beyond.
        scene.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 4, thickness));
        var car = scene.BoxBody("car", Vector3.Zero, new Vector3(2, 1, 4), new Vector3(0, 0, speed));
        scene.Run(50);
        // The front reaches 2 m ahead of the centre, so for a 0.1 m wall the car may get to 10 -
        // 0.05 - 2 = 7.95, plus a millimetre of tolerance. The lower bound shows that it didn't
        // bounce back.
        Assert.InRange(car.Position.Z, 7.9f, 10f - (thickness / 2) - 2f + 1e-3f);
        Assert.InRange(car.Velocity.Z, -0.01f, 0.01f);
    }

    [Fact]
    public void A_small_fast_sphere_does_not_pass_a_thin_wall()
    {
        scene.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 4, 0.05f));
        var o = scene.World.CreateObject("ball");
        o.AddComponent(new SphereCollider { Radius = 0.2f });
        // The ball is 0.4 m across and moves 0.8 m in a step, so it could be wholly before the
        // wall at one step and wholly behind it at the next.
        var ball = o.AddComponent(new Body { Velocity = new Vector3(0, 0, 40), UseGravity = false });
        scene.Run(50);
        Assert.True(ball.Position.Z < 10f, $"ball at {ball.Position.Z}");
    }

    [Fact]
    public void A_body_falls_onto_the_ground_and_rests_on_it()
    {
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var box = scene.BoxBody("box", new Vector3(0, 3, 0), Vector3.One, Vector3.Zero, gravity: true);
        scene.Run(100);
        // The ground's top is at y = 0, so a unit box rests with its centre at 0.5.
        Assert.Equal(0.5f, box.Position.Y, 2);
        // Leaves room for the speed gravity adds in one step, 9.81 × 0.02 ≈ 0.2 m/s.
        Assert.InRange(box.Velocity.Y, -0.25f, 0f);
    }

    [Fact]
    public void Friction_slows_a_sliding_body_a_little()
    {
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(500, 1, 500));
        var box = scene.BoxBody("box", new Vector3(0, 0.5f, 0), Vector3.One, new Vector3(10, 0, 0), gravity: true);
        scene.Run(50);

        // Friction 0.1 against gravity takes about 0.98 m/s² off the sliding speed.
        Assert.InRange(box.Velocity.X, 8.8f, 9.3f);
    }

    [Fact]
    public void A_car_drives_up_a_tilted_box_used_as_a_ramp()
    {
        scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

        // A 20 m slab tilted 15 degrees, its lower end buried in the ground at z = 10.
        var rise = MathF.Sin(15f * MathF.PI / 180f) * 10f;
        // Half the slab's length, 10 m, gives a rise of about 2.59 and a run of about 9.66.
        // Centring the slab at these offsets puts the upper edge of its low end just under the
        // ground's surface, so the car meets no lip.
        var run = MathF.Cos(15f * MathF.PI / 180f) * 10f;
        scene.Box("ramp", new Vector3(0, rise - 0.5f, 10 + run), new Vector3(6, 1, 20), pitch: -15f);
        var car = scene.BoxBody("car", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), new Vector3(0, 0, 15), gravity: true);
        car.Constraints = BodyConstraints.FreezeRotation;
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            scene.Run(1);
            // The highest point counts, not the height at the last step. The car starts at 0.5, so
            // passing 2 takes a real climb.
            highest = MathF.Max(highest, car.Position.Y);
        }

        Assert.True(highest > 2f, $"highest {highest}");
    }

    [Fact]
    public void Two_bodies_meeting_head_on_share_their_momentum()
    {
        var a = scene.BoxBody("a", new Vector3(0, 0, 0), Vector3.One, new Vector3(0, 0, 5));
        var b = scene.BoxBody("b", new Vector3(0, 0, 3), Vector3.One, Vector3.Zero);
        b.Mass = 3f;
        scene.Run(50);
        // The momentum before is 1 × 5, and since the bodies go on together each ends at 5 / (1 +
        // 3) = 1.25 m/s.
        Assert.Equal(5f, a.Velocity.Z + (3f * b.Velocity.Z), 2);
        Assert.Equal(a.Velocity.Z, b.Velocity.Z, 2);
        Assert.True(b.Position.Z - a.Position.Z >= 1f - 1e-3f);
    }

    [Fact]
    public void Acceleration_pushes_ignore_mass_and_forces_do_not()
    {
        var light = scene.BoxBody("light", new Vector3(0, 0, 0), Vector3.One, Vector3.Zero);
        var heavy = scene.BoxBody("heavy", new Vector3(10, 0, 0), Vector3.One, Vector3.Zero);
        heavy.Mass = 4f;
        light.AddForce(new Vector3(0, 0, 5), ForceMode.Acceleration);
        heavy.AddForce(new Vector3(0, 0, 5), ForceMode.Acceleration);
        scene.Run(1);
        // Both gain 5 × 0.02 = 0.1 m/s, although one is four times as heavy.
        Assert.Equal(light.Velocity.Z, heavy.Velocity.Z, 5);
        heavy.AddForce(new Vector3(0, 0, 8));
        scene.Run(1);
        // With the default mode the mass counts: 8 / 4 = 2 m/s² adds 0.04 in one step. The total
        // of 0.14 also shows that the earlier push lasted only for its own step.
        Assert.Equal(0.1f + (2f * PhysicsScene.Step), heavy.Velocity.Z, 4);
    }

    [Fact]
    public void Drag_damps_and_frozen_rotation_axes_stay_still()
    {
        var car = scene.BoxBody("car", Vector3.Zero, Vector3.One, new Vector3(0, 0, 10));
        car.Drag = 5f;
        car.AngularVelocity = new Vector3(1, 2, 3);
        car.Constraints = BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ;
        scene.Run(1);
        // Drag 5 over one step leaves the factor 1 - 5 × 0.02 = 0.9.
        Assert.Equal(10f * 0.9f, car.Velocity.Z, 4);
        scene.Run(24);
        var e = car.Transform.EulerAngles;
        // X and Z were given spin before they were frozen and still must not turn, while Y does.
        Assert.Equal(0f, e.X, 3);
        Assert.Equal(0f, e.Z, 3);
        Assert.NotEqual(0f, e.Y);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_blocks_others()
    {
        var lift = scene.BoxBody("lift", new Vector3(0, 0, 5), new Vector3(4, 4, 1), Vector3.Zero, gravity: true);
        // The lift was created with gravity on, so it is this flag alone that keeps it in place.
        lift.IsKinematic = true;
        var box = scene.BoxBody("box", Vector3.Zero, Vector3.One, new Vector3(0, 0, 10));
        scene.Run(30);
        Assert.Equal(new Vector3(0, 0, 5), lift.Position);
        // The lift's near face is at 4.5, and half the box takes off another 0.5.
        Assert.True(box.Position.Z <= 4f + 1e-3f);
    }

    [Fact]
    public void The_same_time_split_into_different_frames_gives_the_same_motion()
    {
        // Each run gets a fresh scene and goes through World.Advance, because Run counts steps and
        // would leave the frame length out of the test.
        Vector3 Run(double frame)
        {
            var s = new PhysicsScene();
            s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
            s.Box("wall", new Vector3(0, 1, 12), new Vector3(10, 2, 0.2f));
            var car = s.BoxBody("car", new Vector3(0, 2, 0), new Vector3(2, 1, 4), new Vector3(1, 0, 30), gravity: true);
            car.AngularVelocity = new Vector3(0, 0.5f, 0);
            s.World.Advance(3.0, frame);
            return car.Position;
        }

        var reference = Run(1.0 / 60.0);
        // Compared without tolerance: the frame length may change only when the fixed steps
        // happen, not how many there are or what they compute.
        Assert.Equal(reference, Run(1.0 / 30.0));
        Assert.Equal(reference, Run(1.0 / 144.0));
    }

    [Fact]
    public void Non_finite_velocities_and_pushes_are_dropped()
    {
        var box = scene.BoxBody("box", Vector3.Zero, Vector3.One, new Vector3(1, 0, 0));
        box.Velocity = new Vector3(float.NaN, 0, 0);
        box.AddForce(new Vector3(0, float.PositiveInfinity, 0));
        box.Drag = float.NaN;
        scene.Run(50);
        // The NaN and infinite values leave the earlier ones in force, so the box keeps its 1 m/s
        // and covers 1 m in the second.
        Assert.Equal(new Vector3(1, 0, 0), box.Velocity);
        Assert.Equal(1f, box.Position.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_car_crosses_the_seams_of_ground_tiles_at_top_speed_without_snagging(float heading)
    {
        // Tiles 10 m wide reach from -25 to 115 on both axes, more than the roughly 78 m the car
        // slides in two seconds. Their tops are level, so any jolt comes from the seams.
        for (var i = -2; i < 12; i++)
        {
            for (var j = -2; j < 12; j++)
                scene.Box("tile", new Vector3(i * 10, -0.5f, j * 10), new Vector3(10, 1, 10));
        }

        var a = heading * MathF.PI / 180f;
        // Heading 0 points along +Z; 30 degrees gives about (20, 0, 34.6). The car is turned by
        // the same angle below, so it moves along its own length.
        var velocity = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 40f;
        var car = scene.BoxBody("car", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), velocity, gravity: true);
        car.Transform.EulerAngles = new Vector3(0, heading, 0);
        car.Constraints = BodyConstraints.FreezeRotation;
        scene.Run(100);

        // Two seconds of sliding friction (about 0.98 m/s² each) and nothing else.
        Assert.Equal(0.5f, car.Position.Y, 2);
        // 40 - 2 × 0.98 is about 38; catching on a seam would cost more speed or turn the
        // direction checked next.
        Assert.InRange(car.Velocity.Length(), 37.5f, 38.5f);
        Assert.True(Vector3.Distance(Vector3.Normalize(velocity), Vector3.Normalize(car.Velocity)) < 1e-3f);
    }

    [Fact]
    public void A_collider_moved_under_a_body_becomes_part_of_it()
    {
        scene.Box("wall", new Vector3(0, 0, 10), new Vector3(10, 4, 0.2f));
        var car = scene.BoxBody("car", Vector3.Zero, Vector3.One, new Vector3(0, 0, 20));
        var bumper = scene.Box("bumper", new Vector3(0, 0, 1.5f), new Vector3(1, 1, 2));
        // Parented only after both exist, so the collider has to find its new body by itself and
        // keep its place in the world.
        bumper.Transform.SetParent(car.Transform);
        scene.Run(50);
        Assert.Same(car, bumper.Body);
        // The bumper reaches 2.5 m ahead of the car's centre, so the car stops near 7.4; without
        // it the unit box would get to 9.4.
        Assert.InRange(car.Position.Z, 7f, 10f - 0.1f - 2.5f + 1e-3f);
    }
    [Fact]
    public void Each_step_reports_a_bodys_hardest_contact_to_both_sides_and_forgets_it_once_apart()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector3(0f, 0.5f, 5f), new Vector3(10f, 1f, 0.5f));
        var car = scene.BoxBody("Car", Vector3.Zero, new Vector3(2f, 1f, 4f), new Vector3(0f, 0f, 10f));
        var cone = scene.BoxBody("Cone", new Vector3(4f, 0f, 0f), new Vector3(0.5f, 0.8f, 0.5f), Vector3.Zero);
        car.Mass = 1200f;
        cone.Mass = 4f;
        scene.Run(1);
        // The front is at 2 and the wall's face at 4.75, so a first step of 0.2 m touches nothing.
        Assert.False(car.LastContact.Touched);

        // Stops at the first touch, because the contact is forgotten once the bodies part. The
        // 2.75 m gap takes about 14 steps, and the cap of 30 ends the loop if no touch comes.
        for (var i = 0; i < 30 && !car.LastContact.Touched; i++)
            scene.Run(1);
        var hit = car.LastContact;
        Assert.Same(wall, hit.Other);
        // The normal points from the other collider towards the body that holds the contact, here
        // back along -Z.
        Assert.Equal(-1f, hit.Normal.Z, 3);
        // This is the speed of the approach, not what is left after the wall has stopped the car.
        Assert.InRange(hit.Speed, 9f, 10f);
        Assert.InRange(hit.Point.Z, 4.5f, 5f);

        car.Velocity = new Vector3(8f, 0f, 0f);
        // Places the car clear of the wall, with its front at 4, and level with the cone, which is
        // 2.75 m from its side.
        car.Transform.Position = new Vector3(0f, 0f, 2f);
        for (var i = 0; i < 30 && !cone.LastContact.Touched; i++)
            scene.Run(1);
        Assert.Same(car.SceneObject.GetComponent<BoxCollider>(), cone.LastContact.Other);
        Assert.InRange(cone.LastContact.Speed, 6f, 9f);
        Assert.True(cone.Velocity.X > 6f, "the light cone is knocked away");
        // 1200 kg at 8 m/s shared with a 4 kg cone leaves about 7.97 m/s.
        Assert.True(car.Velocity.X > 7.5f, "the heavy car hardly slows");
        // Seen from the cone, the other side is the car, so the normal points along +X, away from
        // it.
        Assert.Equal(1f, cone.LastContact.Normal.X, 3);

        // Sends the car off sideways from the cone's path and away from the wall, so the last
        // steps have no contact to report.
        car.Velocity = new Vector3(0f, 0f, -5f);
        scene.Run(10);
        Assert.False(car.LastContact.Touched);
    }
}
