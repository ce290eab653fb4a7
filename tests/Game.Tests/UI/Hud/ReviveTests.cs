/*
 * Loses a level, presses continue on the lose panel and answers the video request either way. A
 * completed answer must restore the time scale, halve the level's time and let the car drive; an
 * uncompleted one must leave the loss standing. The last test also follows RouteKeeper, whose last
 * passed point decides where the car is put back.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.UI;
using Parkline.Platform.Physics;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The lose panel's continue: a rewarded video revives the level once, with half its time.</summary>
public class ReviveTests
{
    /// <summary>
    /// Needs a live lose panel. The last recorded video request is checked, so earlier ones do not
    /// matter, and the answer follows with no extra frames between.
    /// </summary>
    private static void Continue(HudWorld w, bool completed)
    {
        w.Tap(HudWorld.Live<LostPanel>()!.continueBtn!);
        Assert.Equal("Revive", w.Ui.HostCalls("TestADShowVideo")[^1]);
        w.Ui.AnswerVideo(completed);
    }

    [Fact]
    public void A_completed_video_hides_the_panel_and_the_level_runs_on_with_half_its_time_once()
    {
        var w = new HudWorld(4, 4);
        var controller = w.Scene.Controller;
        w.Lose();
        Assert.Equal(0f, w.World.Clock.TimeScale);
        Continue(w, completed: true);

        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.True(controller.Revived);
        var level = controller.CurrentLevelData!;
        // Seconds and minutes are halved separately: 1 minute 30 would give 15 + 30 = 45. The
        // range below allows up to a second to have run off already.
        var half = (level.Seconds / 2) + (level.Minutes * 60 / 2);
        Assert.InRange(controller.LevelTime, half - 1f, half);
        w.Run(1.5);
        Assert.Null(HudWorld.Live<LostPanel>());
        Assert.True(controller.LevelTime < level.TotalSeconds / 2f);
        var at = w.Scene.Car.Transform.Position;
        // Full throttle for a second must move the car more than one unit, which shows that
        // controls and physics work again after the revive.
        w.Inputs.throttleInput = 1f;
        w.Run(1.0);
        Assert.True(Vector3.Distance(at, w.Scene.Car.Transform.Position) > 1f);

        w.Inputs.throttleInput = 0f;
        w.Lose();
        var lost = HudWorld.Live<LostPanel>()!;
        // The level has been revived once, so the second loss hides continue but still offers
        // next.
        Assert.False(lost.continueBtn!.SceneObject.ActiveSelf);
        Assert.True(lost.nextBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_that_is_not_completed_keeps_the_lose_panel()
    {
        var w = new HudWorld(4, 4);
        w.Lose();
        Continue(w, completed: false);

        Assert.Equal(["复活失败!"], w.Ui.Toasts);
        Assert.NotNull(HudWorld.Live<LostPanel>());
        Assert.False(w.Scene.Controller.Revived);
        Assert.Equal(0f, w.World.Clock.TimeScale);
    }

    [Fact]
    public void After_a_fall_into_the_water_the_revived_car_stands_on_the_route_at_the_last_point_it_passed()
    {
        var w = new HudWorld(6, 6);
        var keeper = w.Scene.Car.GetComponent<RouteKeeper>()!;
        var water = w.Scene.LevelObject.GetComponentsInChildren<PK_Fail>().First(f => f.SceneObject.Name == "Water");
        var passed = keeper.Points[2];
        w.Scene.Car.Transform.Position = passed;
        // The keeper needs a few frames at the point to record it, so this comes before the move
        // into the water. LastPassed is an index into Points.
        w.Run(0.2);
        Assert.Equal(2, keeper.LastPassed);
        w.Scene.Car.Transform.Position = water.Transform.Position;
        w.Run(w.Scene.Controller.GameLooseDelay + 1.0);
        Assert.Equal(LoseReasons.Water, GameManager.Instance.LoseReason);

        Continue(w, completed: true);
        var car = w.Scene.Car.Transform.Position;
        // Only X and Z are compared, within half a unit, so the height may differ from the route
        // point. The velocity is read before further frames can change it.
        Assert.Equal(passed.X, car.X, 0.5f);
        Assert.Equal(passed.Z, car.Z, 0.5f);
        Assert.Equal(Vector3.Zero, w.Scene.Car.GetComponent<Body>()!.Velocity);
        w.Run(1.0);
        // A further second without a new result shows that the car was not put back into the fail
        // zone.
        Assert.Null(GameManager.Instance.GameStatus);
        Assert.Null(HudWorld.Live<LostPanel>());
    }
}
