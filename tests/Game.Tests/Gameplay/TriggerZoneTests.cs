/*
 * Runs the fail and finish zones in a small level by placing a car inside them. Zone turns an
 * object into a trigger box with the component under test, and Car makes the body that enters it.
 * Both are set up before the fixture starts; after that a test sets the car's position and
 * advances the world so the overlap is noticed.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Platform.Logging;
using Parkline.Platform.Physics;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay;

public class TriggerZoneTests
{
    private static SceneObject Zone<T>(LevelFixture f, SceneObject obj, float z)
        where T : Component, new()
    {
        // The box reaches 3 units either way on x and z, so a zone at z 40 covers z 37 to 43.
        obj.Transform.Position = new Vector3(0f, 0f, z);
        obj.AddComponent(new BoxCollider { Size = new Vector3(6f, 2f, 6f), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
        obj.AddComponent<T>();
        _ = f;
        return obj;
    }

    private static SceneObject Car(LevelFixture f, string tag)
    {
        var car = f.World.CreateObject("PlayerCar");
        car.Tag = tag;
        // Kinematic, so the car stays where the test puts it and does not fall or get pushed.
        car.AddComponent(new Body { IsKinematic = true });
        car.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.7f, 0f) });
        return car;
    }

    [Fact]
    public void Driving_into_a_fail_zone_twice_loses_once_and_then_only_warns()
    {
        var f = new LevelFixture(1, 0, timed: true);
        Zone<PK_Fail>(f, f.World.CreateObject("Water"), 40f);
        var car = Car(f, "Player");
        f.Start();
        car.Transform.Position = new Vector3(0f, 0f, 40f);
        f.World.Advance(0.1);
        Assert.Equal("Loose", f.Status.GameStatus);
        // Leaving the zone makes the next placement a new entry.
        car.Transform.Position = Vector3.Zero;
        f.World.Advance(0.1);
        car.Transform.Position = new Vector3(0f, 0f, 40f);
        f.World.Advance(2);
        Assert.Equal(1, f.Screens.LostShown);
        // Exactly one warning must match, so the first entry loses silently and the second one
        // warns.
        Assert.Single(f.World.Log.Since(0), l => l.Level == LogLevel.Warning && l.Text == "Game loose being called multiple times !");
    }

    [Theory]
    [InlineData("Player", 0)]
    [InlineData("Untagged", 1)]
    public void A_finish_zone_completes_the_objective_only_for_the_player(string tag, int objectivesLeft)
    {
        var f = new LevelFixture(1, 0, timed: true);
        Zone<PK_Finish>(f, f.Points[0], 30f);
        var car = Car(f, tag);
        f.Start();
        // Off the zone's centre on purpose: any overlap counts, not an exact position.
        car.Transform.Position = new Vector3(1f, 0f, 29f);
        f.World.Advance(0.1);
        Assert.Equal(objectivesLeft, f.Status.Objectives);
    }
}
