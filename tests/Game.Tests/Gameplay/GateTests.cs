/*
 * Checks when the parking gate opens and closes, first on a hand-made trigger box with an Animator
 * and a ParkingGateControl, then on the gate that LevelBuilder puts into level 5. Cars are moved
 * by setting their position and then advancing the world, so that physics can notice the trigger
 * being entered or left. The hand-made tests read the animator parameter, the built one reads the
 * angle of the barrier itself.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Platform.Animation;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Gameplay;

public class GateTests
{
    [Fact]
    public void Driving_through_again_and_again_keeps_the_gate_open_until_five_seconds_after_the_last_entry()
    {
        var world = TestWorld.Fresh();
        var gate = world.CreateObject("Gate");
        gate.AddComponent(new BoxCollider { Size = new Vector3(12f, 3f, 10f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        var animator = gate.AddComponent<Animator>();
        var control = gate.AddComponent<ParkingGateControl>();
        var car = world.CreateObject("PlayerCar");
        car.Tag = "Player";
        car.Transform.Position = new Vector3(0f, 0f, -30f);
        car.AddComponent(new Body { IsKinematic = true });
        car.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f) });
        // One frame runs with the car outside. The trigger reaches 5 units from its centre along
        // Z, so the jumps between -30 and 0 cross its edge.
        world.Step(1 / 60.0);

        void DriveIn() { car.Transform.Position = Vector3.Zero; world.Advance(0.5); }
        void DriveOut() { car.Transform.Position = new Vector3(0f, 0f, -30f); world.Advance(0.5); }

        DriveIn();
        Assert.Equal(ParkingGateControl.Open, animator.GetInteger(ParkingGateControl.GateParameter));
        DriveOut();
        world.Advance(2.5);
        DriveIn();
        DriveOut();
        // The last entry came 4.5 s ago: still open, closed once 5 s have passed.
        world.Advance(3.3);
        // The second entry came 3.5 s after the first, so this moment is 4.3 s after the last
        // entry but 7.8 s after the first: the gate is open here because the new entry restarted
        // the wait.
        Assert.Equal(ParkingGateControl.Open, animator.GetInteger(ParkingGateControl.GateParameter));
        world.Advance(0.8);
        Assert.Equal(ParkingGateControl.Closed, animator.GetInteger(ParkingGateControl.GateParameter));
        _ = control;
    }

    [Fact]
    public void Only_the_player_opens_the_gate()
    {
        var world = TestWorld.Fresh();
        var gate = world.CreateObject("Gate");
        gate.AddComponent(new BoxCollider { Size = new Vector3(12f, 3f, 10f), IsTrigger = true });
        var animator = gate.AddComponent<Animator>();
        gate.AddComponent<ParkingGateControl>();
        var other = world.CreateObject("Truck");
        other.AddComponent(new Body { IsKinematic = true });
        other.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 6f) });
        world.Advance(1);
        // The truck overlaps the trigger but has no Player tag. The parameter must not even exist,
        // which shows that the gate wrote neither state.
        Assert.False(animator.HasParameter(ParkingGateControl.GateParameter));
    }

    [Fact]
    public void The_barrier_of_a_built_gate_swings_up_when_the_car_drives_up_and_back_down_later()
    {
        GameManager.Reset();
        VehicleSettings.Reset();
        BrawnManager.Reset();
        var world = TestWorld.Fresh();
        var screens = new LevelScreens();
        var scene = LevelBuilder.Build(world, 5, screens);
        world.Step(1 / 60.0);
        var pivot = world.FindByPath("Level05/Gate/BarrierPivot")!.Transform;
        Assert.Equal(0f, pivot.LocalEulerAngles.Z, 0.1f);

        scene.Car.Transform.Position = new Vector3(0f, 0f, 33f);
        world.Advance(1);
        Assert.Equal(80f, pivot.LocalEulerAngles.Z, 0.5f);
        scene.Car.Transform.Position = new Vector3(0f, 0f, 0f);
        // About 7 s have now passed since the car drove up, which covers the five seconds of open
        // time and leaves two for the swing down.
        world.Advance(6);
        Assert.Equal(0f, pivot.LocalEulerAngles.Z, 0.5f);
    }
}
