/*
 * Checks how the car drives on an empty plain: speeding up, braking, steering, sliding and
 * stopping at a wall. Tests write to the VehicleInputs that MakeCar shares with the controller,
 * then step the world and read the car's speed or position; one test goes through real keys and
 * KeyboardDriving instead. Frames and fixed physics steps run at different rates, and two tests
 * check that this does not change where a drive ends.
 */
using System.Numerics;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

public class CarTests
{
    /// <summary>
    /// No step has run when the car is returned, and its top speed is the controller's default, so
    /// a test can still set either the speed or the velocity first.
    /// </summary>
    private static (World World, CarController Car, VehicleInputs Inputs) MakeCar(float heading = 0f)
    {
        var world = TestWorld.Fresh();
        var obj = world.CreateObject("PlayerCar");
        obj.Tag = "Player";
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        obj.AddComponent(new Body { Mass = 1200f, Drag = 0.05f });
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.75f, 0f) });
        var inputs = new VehicleInputs();
        var car = obj.AddComponent(new CarController { Inputs = inputs });
        return (world, car, inputs);
    }

    /// <summary>
    /// Keys held for whole frames (sixty a second) drive the car the same whichever of the fifty
    /// physics steps a second first sees them: the same run started one to five frames later ends
    /// at the same place, heading the same way.
    /// </summary>
    [Fact]
    public void A_key_run_ends_in_the_same_place_at_every_start_phase()
    {
        // Six frames at sixty a second last as long as five physics steps at fifty, so the pattern
        // repeats after six frames and phases 0 to 5 cover it.
        var ends = Enumerable.Range(0, 6).Select(phase =>
        {
            var (world, car, inputs) = MakeCar();
            car.SceneObject.AddComponent(new Parkline.Game.Input.KeyboardDriving { Inputs = inputs });
            world.StepFrames(1 + phase);
            foreach (var (key, down, frames) in new[] { (Key.Up, true, 50), (Key.Right, true, 13), (Key.Right, false, 7), (Key.Up, false, 20), (Key.Left, true, 11), (Key.Left, false, 40) })
            {
                world.Input.InjectKey(key, down);
                world.StepFrames(frames);
            }

            // Where the car is at the frame's time: the physics has moved it up to the last step's end.
            var lag = (float)(world.Clock.Time - world.Clock.FixedStepEnd);
            // The lag can be close to one step of 0.02 s. At 15 m/s that is 0.3 m, ten times the
            // tolerance below, so positions could not be compared without this correction.
            return (Position: car.Transform.Position + (car.Body!.Velocity * lag), car.Transform.EulerAngles.Y);
        }).ToList();

        Assert.All(ends, e => Assert.True(Vector3.Distance(e.Position, ends[0].Position) < 0.03f && MathF.Abs(e.Y - ends[0].Y) < 0.3f, $"{e} against {ends[0]}"));
    }

    [Fact]
    public void Throttle_accelerates_towards_the_top_speed_and_no_further()
    {
        var (world, car, inputs) = MakeCar();
        inputs.throttleInput = 1f;
        world.Advance(2);
        var early = car.Speed;
        Assert.InRange(early, 9f, 16f);
        world.Advance(20);
        Assert.InRange(car.Speed, car.TopSpeed - 0.5f, car.TopSpeed + 0.01f);
        Assert.True(car.Transform.Position.Z > 200f);
        // With no steering the car must not drift sideways, even after 22 seconds.
        Assert.Equal(0f, car.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Brake_stops_the_car_then_holding_it_reverses_at_a_limited_speed()
    {
        var (world, car, inputs) = MakeCar();
        inputs.throttleInput = 1f;
        world.Advance(3);
        inputs.throttleInput = 0f;
        inputs.brakeInput = 1f;
        // Stays at -1 if the car does not slow down within 300 frames, which then fails the range
        // check below.
        var stoppedAt = -1.0;
        for (var t = 0; t < 300 && stoppedAt < 0; t++)
        {
            world.Step(1 / 60.0);
            if (car.Speed <= 0.5f)
                stoppedAt = t / 60.0;
        }

        Assert.InRange(stoppedAt, 0.5, 1.6);
        // The brake is still held from above, so these four seconds take the car from its stop
        // into reverse.
        world.Advance(4);
        Assert.Equal(-car.Model.ReverseSpeed, car.Speed, 0.05f);
        Assert.True(car.Transform.Forward.Z > 0.99f, "reversing keeps the nose forward");
    }

    [Fact]
    public void Steering_turns_the_car_tighter_at_low_speed_than_at_high_speed()
    {
        static float TurnAfterOneSecond(float speed)
        {
            var (world, car, inputs) = MakeCar();
            car.Body!.Velocity = new Vector3(0f, 0f, speed);
            inputs.throttleInput = speed > 0f ? 0.3f : 0f;
            inputs.steerInput = 1f;
            // One frame lets the car take up its start velocity before the heading is read; the
            // turn is then measured over the next half second.
            world.Step(1 / 60.0);
            var before = car.Transform.EulerAngles.Y;
            world.Advance(0.5);
            // Wraps the difference into 0 to 360, so a turn from 350 to 10 degrees gives 20 and
            // not -340.
            return (car.Transform.EulerAngles.Y - before + 360f) % 360f;
        }

        var slow = TurnAfterOneSecond(5f);
        var fast = TurnAfterOneSecond(19f);
        Assert.True(slow > 20f, "slow turn " + slow);
        // Faster cars cover more ground, but the narrowing range keeps the turn gentle.
        Assert.True(fast < slow * 2.2f, "fast turn " + fast + " vs slow " + slow);
        // The two calls differ only in the fourth argument, 20 against 2, so this checks the
        // narrowing itself without the distance covered.
        Assert.True(CarDynamics.Steering(new CarModel(), 0f, 1f, 20f, 20f, 1f) < CarDynamics.Steering(new CarModel(), 0f, 1f, 2f, 20f, 1f));
    }

    [Fact]
    public void Handbrake_in_a_fast_turn_slides_the_car_sideways()
    {
        static float SlideAfter(float handbrake)
        {
            var (world, car, inputs) = MakeCar();
            inputs.throttleInput = 1f;
            world.Advance(3);
            inputs.throttleInput = 0f;
            inputs.steerInput = 1f;
            inputs.handbrakeInput = handbrake;
            world.Advance(0.5);
            // The sign of the slide depends on the side, and only its size matters here.
            return MathF.Abs(car.Slide);
        }

        Assert.True(SlideAfter(1f) > 1.5f);
        Assert.True(SlideAfter(0f) < 0.3f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(30f)]
    public void A_thin_wall_stops_the_car_at_any_speed_without_letting_it_through(float topSpeed)
    {
        var (world, car, inputs) = MakeCar();
        car.TopSpeed = topSpeed;
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 120f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 1.2f, 0.8f), Center = new Vector3(0f, 0.6f, 0f) });
        inputs.throttleInput = 1f;
        car.Body!.Velocity = new Vector3(0f, 0f, topSpeed);
        for (var i = 0; i < 60 * 12; i++)
        {
            world.Step(1 / 60.0);
            // Checked on every frame, because a car that got through and came back would look
            // right at the end. The wall face is at 119.6, so contact is at z = 117.5 and the
            // limit of 117.95 leaves 0.45 m.
            Assert.True(car.Transform.Position.Z < 120f - 2.1f + 0.05f, "car passed into the wall at " + car.Transform.Position.Z);
        }

        // Shows that the car really reached the wall, as one that stopped early would pass the
        // checks in the loop.
        Assert.True(car.Transform.Position.Z > 110f);
        Assert.InRange(car.Speed, -0.5f, 1.5f);
    }

    [Fact]
    public void The_same_drive_split_into_different_frames_ends_in_the_same_place()
    {
        Vector3 Drive(double frame)
        {
            var (world, car, inputs) = MakeCar();
            inputs.throttleInput = 1f;
            inputs.steerInput = 0.5f;
            world.Advance(3, frame);
            return car.Transform.Position;
        }

        // The same 3 seconds are run as 180 frames and as 90, and the ends may differ by less than
        // 1 cm.
        Assert.True(Vector3.Distance(Drive(1 / 60.0), Drive(1 / 30.0)) < 0.01f);
    }
}
