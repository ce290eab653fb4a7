/*
 * Checks that a player car staying three seconds in a parking bay completes one objective, and
 * that leaving early or being another body does not. MakeBay sets up a two-objective level whose
 * first point is the bay. Tests then place the car directly, advance the world and read the
 * progress ring, the objective count and the log.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

public class ParkingTests
{
    private static (LevelFixture Level, ParkingControl Bay, SceneObject Car) MakeBay(string carTag = "Player")
    {
        var f = new LevelFixture(2, 0, timed: true, objectives: 2);
        var bay = f.Points[0];
        bay.Transform.Position = new Vector3(0f, 0f, 20f);
        bay.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 2f, 5.6f), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
        var control = bay.AddComponent<ParkingControl>();
        var car = f.World.CreateObject("Car");
        car.Tag = carTag;
        // A kinematic body stays where the test puts it instead of falling or being pushed.
        car.AddComponent(new Body { IsKinematic = true });
        car.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.7f, 0f) });
        // The level is started after the bay and car are complete.
        f.Start();
        return (f, control, car);
    }

    [Fact]
    public void Leaving_the_bay_at_2_9_seconds_empties_the_ring_and_the_next_stay_starts_from_zero()
    {
        var (f, bay, car) = MakeBay();
        car.Transform.Position = new Vector3(0f, 0f, 20f);
        f.World.Advance(0.1);
        Assert.True(f.Screens.Shown);
        Assert.True(f.World.Log.Contains("Player Entered"));
        f.World.Advance(2.8);
        // 0.1 + 2.8 = 2.9 s of the 3 s gives a fill of about 0.97.
        Assert.InRange(f.Screens.Fill, 0.9f, 0.99f);

        car.Transform.Position = new Vector3(0f, 0f, -20f);
        f.World.Advance(0.1);
        Assert.True(f.World.Log.Contains("Player Exited"));
        Assert.Equal(0f, f.Screens.Fill);
        Assert.False(f.Screens.Shown);

        car.Transform.Position = new Vector3(0f, 0f, 20f);
        f.World.Advance(1.0);
        // One second is about 0.33 of the ring. Had the earlier 2.9 s been kept, the bay would be
        // complete by now.
        Assert.InRange(f.Screens.Fill, 0.28f, 0.4f);
        Assert.False(bay.parked);
        Assert.Equal(2, f.Status.Objectives);
    }

    [Fact]
    public void Three_seconds_in_the_bay_complete_the_objective_once_and_switch_the_bay_off()
    {
        var (f, bay, car) = MakeBay();
        // Off centre on purpose: the car's rear reaches z 16.9 while the bay begins at 17.2, so a
        // car need not be wholly inside.
        car.Transform.Position = new Vector3(0.5f, 0f, 19f);
        f.World.Advance(3.2);
        Assert.True(bay.parked);
        Assert.False(f.Screens.Shown);
        Assert.Equal(1, f.Status.Objectives);
        Assert.False(bay.parkingCollider!.Enabled);
        Assert.True(f.Points[1].ActiveSelf);

        // The car stays put for longer than another full stay, and the count must not drop again.
        f.World.Advance(5);
        Assert.Equal(1, f.Status.Objectives);
    }

    [Fact]
    public void A_body_that_is_not_the_player_resting_in_the_bay_changes_nothing()
    {
        // Body, collider and position are as in the other tests, so the tag alone makes the
        // difference.
        var (f, bay, car) = MakeBay(carTag: "Untagged");
        car.Transform.Position = new Vector3(0f, 0f, 20f);
        f.World.Advance(5);
        Assert.False(bay.parked);
        Assert.False(f.Screens.Shown);
        Assert.Equal(0f, f.Screens.Fill);
        Assert.Equal(2, f.Status.Objectives);
        Assert.False(f.World.Log.Contains("Player Entered"));
    }
}
