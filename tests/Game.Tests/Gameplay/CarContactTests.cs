/*
 * Puts a car on a collision course at a known speed, steps the physics at sixty frames a second
 * and checks speed, position and side effects afterwards. The simpler cases use a bare world from
 * Car and Wall, while the cone and knock cases build level 1 to get real cones, camera and sparks.
 * In both kinds the velocity is set, one frame is stepped and the velocity is set again, so the
 * run proper starts at the stated speed whatever the first step did to it.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

/// <summary>How the car meets walls, cones and parked cars.</summary>
public sealed class CarContactTests
{
    private const double Frame = 1 / 60.0;

    private static (World World, CarController Car, VehicleInputs Inputs) Car(float heading, float speed)
    {
        var world = new World();
        var obj = world.CreateObject("PlayerCar");
        obj.Tag = "Player";
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var body = obj.AddComponent(new Body { Mass = 1200f, Drag = LevelBuilder.DrivingDrag });
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.75f, 0f) });
        var inputs = new VehicleInputs();
        var car = obj.AddComponent(new CarController { Inputs = inputs, TopSpeed = 20f });
        body.Velocity = obj.Transform.Forward * speed;
        world.Step(Frame);
        body.Velocity = obj.Transform.Forward * speed;
        return (world, car, inputs);
    }

    /// <summary>
    /// The object stays at the origin and the collider centre carries the position. Half the height
    /// is added so that "at" names the foot of the wall.
    /// </summary>
    private static void Wall(World world, Vector3 at, Vector3 size) =>
        world.CreateObject("Wall").AddComponent(new BoxCollider { Size = size, Center = at + new Vector3(0f, size.Y / 2f, 0f) });

    [Fact]
    public void A_glancing_wall_contact_keeps_most_of_the_speed_and_the_car_slides_along_the_wall()
    {
        // At 15 degrees the car moves sideways at about 3.9 of its 15 m/s, towards a wall face at
        // x = 2.75.
        var (world, car, _) = Car(heading: 15f, speed: 15f);
        Wall(world, new Vector3(3f, 0f, 60f), new Vector3(0.5f, 1.2f, 140f));
        var before = 0f;
        for (var i = 0; i < 120 && !car.Body!.LastContact.Touched; i++)
        {
            // Taken before the step, so it ends up as the speed just ahead of the contact.
            before = car.Speed;
            world.Step(Frame);
        }

        Assert.True(car.Body!.LastContact.Touched, "the car should reach the wall");
        world.Advance(1.0, Frame);

        Assert.True(car.Speed >= 0.7f * before, car.Speed + " of " + before);
        var heading = MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.InRange(heading, -3f, 3f);
        // The limit is x = 1.85. A car lying flat against the wall has its centre at 2.75 - 0.95 =
        // 1.8, which leaves 5 cm for overlap.
        Assert.True(car.Transform.Position.X < 3f - 0.25f - 0.9f, "the car stays out of the wall");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void A_head_on_hit_stops_the_car_even_with_the_gas_held(float heading)
    {
        var (world, car, inputs) = Car(heading, speed: 15f);
        Wall(world, new Vector3(0f, 0f, 20f), new Vector3(30f, 1.2f, 0.5f));
        inputs.throttleInput = 1f;
        world.Advance(3.0, Frame);

        Assert.InRange(car.Speed, -0.5f, 2f);
        // The wall face is at z = 19.75, so a straight car touches with its centre at 17.65; the
        // limit of 18 allows 0.35 m more.
        Assert.True(car.Transform.Position.Z < 20f - 2.1f + 0.1f);
    }

    [Fact]
    public void A_cone_hit_at_ten_metres_a_second_topples_and_moves_and_the_car_keeps_its_speed()
    {
        (float Speed, Toppling Cone, Vector3 Start) Drive(bool coneThere)
        {
            var world = new World();
            LevelBuilder.Build(world, 1, new LevelScreens());
            world.Step(Frame);
            var car = world.FindWithTag("Player")!.GetComponent<CarController>()!;
            var cone = world.FindComponents<Toppling>()[0];
            var start = cone.Transform.Position;
            // With the cone switched off, the same run gives the speed lost to drag alone, and the
            // real hit is compared with that.
            cone.SceneObject.SetActive(coneThere);
            // Places the car on the ground 6 m short of the cone. Its nose is 2.1 m ahead of its
            // centre, so it has about 3.9 m to roll.
            car.Transform.Position = start - new Vector3(0f, start.Y, 6f);
            car.Transform.Rotation = Quaternion.Identity;
            car.Body!.Velocity = new Vector3(0f, 0f, 10f);
            world.Step(Frame);
            car.Body.Velocity = new Vector3(0f, 0f, 10f);
            world.Advance(1.0, Frame);
            return (car.Speed, cone, start);
        }

        var free = Drive(coneThere: false).Speed;
        var (speed, cone, start) = Drive(coneThere: true);

        Assert.True(cone.Toppled);
        Assert.True(Vector3.Distance(cone.Transform.Position, start) > 2f);
        Assert.True(speed > 0.9f * free, speed + " against " + free + " without the cone");
        // An up vector with Y below 0.2 means a tilt of more than about 78 degrees.
        Assert.True(cone.Transform.Up.Y < 0.2f, "lies on its side");
    }

    [Fact]
    public void A_hard_hit_shoves_a_parked_car_a_little_and_a_touch_hardly_moves_it()
    {
        float Shove(float speed)
        {
            var (world, car, _) = Car(heading: 0f, speed);
            var parked = world.CreateObject("ParkedCar");
            parked.Transform.Position = new Vector3(0f, 0f, 8f);
            parked.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.75f, 0f) });
            // Freezing height and rotation leaves only sliding over the ground, so the shove can
            // be read from Z alone.
            parked.AddComponent(new Body { Mass = LevelBuilder.ParkedCarMass, Drag = 4f, UseGravity = false, Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation });
            world.Advance(3.0, Frame);
            // Two cars 4.2 m long touch with their centres 4.2 m apart, so 4.1 accepts 10 cm of
            // overlap but no driving through.
            Assert.True(car.Transform.Position.Z < parked.Transform.Position.Z - 4.1f);
            return parked.Transform.Position.Z - 8f;
        }

        Assert.InRange(Shove(2f), 0f, 0.3f);
        Assert.InRange(Shove(14f), 0.6f, 4f);
    }

    [Fact]
    public void A_knock_thuds_as_loud_as_it_is_hard_and_a_hard_one_shakes_the_camera_and_throws_sparks()
    {
        (CarImpacts Impacts, CarFollowCamera Camera, int Sparks) Hit(float speed)
        {
            var world = new World();
            // Clears the shared game state, so the second Hit does not inherit anything from the
            // first.
            GameManager.Reset();
            LevelBuilder.Build(world, 1, new LevelScreens());
            world.Step(Frame);
            Wall(world, new Vector3(500f, 0f, 520f), new Vector3(30f, 1.2f, 0.5f));
            var car = world.FindWithTag("Player")!.GetComponent<CarController>()!;
            // The nose starts 1.65 m from the wall face, about 0.55 s away at 3 m/s and 0.14 s at
            // 12 m/s, well within the 120 frames.
            car.Transform.Position = new Vector3(500f, 0f, 516f);
            car.Transform.Rotation = Quaternion.Identity;
            car.Body!.Velocity = new Vector3(0f, 0f, speed);
            world.Step(Frame);
            car.Body.Velocity = new Vector3(0f, 0f, speed);
            var camera = world.FindComponent<CarFollowCamera>()!;
            var sparks = world.FindByPath("ImpactSparks")!.GetComponent<Platform.Particles.ParticleEmitter>()!;
            var most = 0;
            for (var i = 0; i < 120; i++)
            {
                world.Step(Frame);
                most = Math.Max(most, sparks.LiveCount);
                // Stops as soon as the result is in, before the shake dies away. A hit at
                // ShakingKnock speed or more also waits for the shake to begin, while a slower one
                // ends at its first knock.
                if (car.GetComponent<CarImpacts>()!.Knocks > 0 && (camera.ShakeStrength > 0f || speed < CarImpacts.ShakingKnock))
                    break;
            }

            return (car.GetComponent<CarImpacts>()!, camera, most);
        }

        var soft = Hit(3f);
        var hard = Hit(12f);

        Assert.Equal((1, 1), (soft.Impacts.Knocks, hard.Impacts.Knocks));
        Assert.True(hard.Impacts.LastLoudness > soft.Impacts.LastLoudness + 0.3f);
        Assert.Equal(0f, soft.Camera.ShakeStrength);
        Assert.True(hard.Camera.ShakeStrength > 0.1f);
        Assert.True(hard.Sparks > 10);
    }
}
