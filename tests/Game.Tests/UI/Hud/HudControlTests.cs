/*
 * Presses the HUD's controls in a running level and checks the input record the car reads, the
 * car's body, and the look of the HUD. Press, Release and Tap stand for fingers, and InjectKey for
 * the keyboard; both write to the same w.Inputs, which is why several tests mix them. Time passes
 * only when a test steps the world, so effects that need a frame are read after Step or Run.
 * Further tests cover the pointer, the countdown, pausing, and the HUD's own start and end. One
 * test loads the real game scene instead of using HudWorld.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Content.UI;
using Parkline.Game.UI;
using Parkline.Game.Flow;
using Parkline.Game.Profile;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Input;
using Parkline.Platform.Physics;

namespace Parkline.Game.Tests.UI.Hud;

/// <summary>The HUD's driving controls, pressed with fingers and keys, and what they write.</summary>
public class HudControlTests
{
    /// <summary>
    /// The last press wins, so steering goes from -1 to 1 when the second finger lands. Lifting the
    /// first finger then writes 0, although the second still holds the right button.
    /// </summary>
    [Fact]
    public void Releasing_either_steering_button_centres_the_steering_even_while_the_other_is_held()
    {
        var w = new HudWorld();
        w.Press(w.Hud.leftBtn!.SceneObject, finger: 1);
        Assert.Equal(-1f, w.Inputs.steerInput);
        w.Press(w.Hud.rightBtn!.SceneObject, finger: 2);
        Assert.Equal(1f, w.Inputs.steerInput);
        w.Release(finger: 1);
        Assert.Equal(0f, w.Inputs.steerInput);
    }

    [Fact]
    public void Pedals_under_two_fingers_drive_the_car_the_level_built()
    {
        var w = new HudWorld();
        // The HUD and the car must share one record. With two equal ones, the presses below would
        // change a record the car never reads.
        Assert.Same(w.Inputs, w.Scene.CarController.Inputs);
        w.Press(w.Hud.accelBtn!.SceneObject, finger: 0);
        w.Press(w.Hud.barkeBtn!.SceneObject, finger: 3);
        // Throttle and brake are separate values, so both can be 1 at once, and lifting finger 3
        // clears the brake alone.
        Assert.Equal((1f, 1f), (w.Inputs.throttleInput, w.Inputs.brakeInput));
        w.Release(finger: 3);
        Assert.Equal((1f, 0f), (w.Inputs.throttleInput, w.Inputs.brakeInput));
        w.Run(1.0);
        Assert.True(w.Scene.CarController.Speed > 1f);
        w.Release(finger: 0);
        Assert.Equal(0f, w.Inputs.throttleInput);
    }

    /// <summary>
    /// The finger is gone from the device's list in both cases; in the second the window has lost
    /// its focus as well. Either way the pedal has to return to 0, or the car would keep driving
    /// with nobody touching the screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finger_that_vanishes_from_the_screen_lets_go_of_the_pedal_it_held(bool windowLosesFocus)
    {
        var w = new HudWorld();
        var device = new Platform.Input.ScriptedInputDevice();
        // The scripted device gets the screen size of the input it replaces, so the button's
        // centre, computed afterwards, still lands on the button.
        device.SetScreenSize(w.World.Input.ScreenWidth, w.World.Input.ScreenHeight);
        w.World.Input.Device = device;
        var at = w.Centre(w.Hud.accelBtn!.SceneObject);
        device.PressFinger(2, at.X, at.Y);
        w.World.Step(HudWorld.Frame);
        Assert.Equal(1f, w.Inputs.throttleInput);

        // The device simply stops listing the finger: no lift is ever seen.
        device.Focused = !windowLosesFocus;
        device.ReleaseFinger(2);
        w.World.StepFrames(2);

        Assert.Equal(0f, w.Inputs.throttleInput);
    }

    [Fact]
    public void The_handbrake_makes_the_car_body_heavy_while_held()
    {
        var w = new HudWorld();
        var body = w.Scene.Car.GetComponent<Body>()!;
        w.Press(w.Hud.handBrakeBtn!.SceneObject);
        // Holding the button raises the body's drag to 10 along with the input value, and letting
        // go restores 0.01. A drag left at 10 would keep slowing the car.
        Assert.Equal((10f, 1f), (body.Drag, w.Inputs.handbrakeInput));
        w.Release();
        Assert.Equal((0.01f, 0f), (body.Drag, w.Inputs.handbrakeInput));
    }

    [Fact]
    public void The_handbrake_button_in_a_fast_turn_slides_the_car_instead_of_stopping_it_dead()
    {
        var w = new HudWorld();
        var car = w.Scene.CarController;
        w.Press(w.Hud.accelBtn!.SceneObject);
        w.Run(2.5);
        w.Release();
        // The speed is taken after the throttle is released and before the turn, as the base for
        // the 60 percent limit below. At 20 units per second, for instance, more than 12 must
        // remain after 0.4 s.
        var before = car.Body!.Velocity.Length();
        w.Press(w.Hud.rightBtn!.SceneObject, finger: 1);
        w.Press(w.Hud.handBrakeBtn!.SceneObject, finger: 2);
        w.Run(0.4);
        // The sign of Slide depends on the direction of the turn, so its size is compared. The
        // messages give the measured values when a check fails.
        Assert.True(MathF.Abs(car.Slide) > 1f, "slide " + car.Slide);
        Assert.True(car.Body.Velocity.Length() > before * 0.6f, "speed " + car.Body.Velocity.Length() + " of " + before);
    }

    [Fact]
    public void The_objective_pointer_turns_towards_the_active_objective_and_tells_its_distance()
    {
        var w = new HudWorld();
        var pointer = w.Hud.GetComponentInChildren<GamePanelPointer>()!;
        // Gets the arrow's angle about Z from its quaternion. With Z and W both near 0.707, Atan2
        // gives a quarter of pi, and doubling it gives half of pi, the angle for an objective
        // straight ahead.
        float Turn() => 2f * MathF.Atan2(pointer.arrow!.Transform.LocalRotation.Z, pointer.arrow.Transform.LocalRotation.W);
        w.Run(0.1);
        Assert.Equal(MathF.PI / 2f, Turn(), 0.05f);
        var target = w.Scene.Controller.CurrentLevelData!.Objectives[0].FinishPoint!.Transform.Position;
        // The distance is measured on the ground plane from X and Z, so a difference in height
        // does not count, and is rounded to whole metres.
        var metres = (int)MathF.Round(Vector2.Distance(new(target.X, target.Z), new(w.Scene.Car.Transform.Position.X, w.Scene.Car.Transform.Position.Z)));
        Assert.Equal(metres + " m", pointer.distanceText!.Content);

        // Facing along +X the objective ahead on +Z lies to the left.
        w.Scene.Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        w.Run(0.05);
        // An angle of pi and one of -pi are the same direction, so the sign is dropped before
        // comparing.
        Assert.Equal(MathF.PI, MathF.Abs(Turn()), 0.05f);
    }

    [Theory]
    [InlineData(Key.Up, Key.Left)]
    [InlineData(Key.W, Key.A)]
    public void Keys_write_the_same_record_and_leave_held_buttons_alone(Key accel, Key left)
    {
        // Four keys are held together to show that they do not displace each other. Space also
        // raises the drag to 10, as the handbrake button does.
        var w = new HudWorld();
        w.World.Input.InjectKey(accel, true);
        w.World.Input.InjectKey(left, true);
        w.World.Input.InjectKey(Key.Space, true);
        w.World.Input.InjectKey(Key.N, true);
        w.Run(0.2);
        Assert.Equal((1f, -1f, 1f, true), (w.Inputs.throttleInput, w.Inputs.steerInput, w.Inputs.handbrakeInput, w.Inputs.nitroInput));
        Assert.Equal(10f, w.Scene.Car.GetComponent<Body>()!.Drag);
        Parkline.Game.Input.TouchButton[] held = [w.Hud.accelBtn!, w.Hud.leftBtn!, w.Hud.handBrakeBtn!];
        // Held keys light up the matching buttons, while the right button, whose key is up, keeps
        // its normal colour.
        Assert.All(held, b => Assert.Equal(b.pressedColor, b.buttonImage!.Color));
        Assert.Equal(w.Hud.rightBtn!.normalColor, w.Hud.rightBtn.buttonImage!.Color);

        // Lifts the injected keys at once; the next frames must clear the inputs and return the
        // buttons to their normal colour.
        w.World.Input.ClearInjected();
        w.Run(0.05);
        Assert.Equal((0f, 0f, 0f, false), (w.Inputs.throttleInput, w.Inputs.steerInput, w.Inputs.handbrakeInput, w.Inputs.nitroInput));
        Assert.All(held, b => Assert.Equal(b.normalColor, b.buttonImage!.Color));

        // A held touch button is not overwritten by keys that stay up, nor by a key of another pedal.
        w.Press(w.Hud.rightBtn!.SceneObject);
        // A second finger on the brake, with the accelerator key pressed after it, gives three
        // sources at once. All three values must be 1 together.
        w.Press(w.Hud.barkeBtn!.SceneObject, finger: 2);
        w.World.Input.InjectKey(accel, true);
        w.Run(0.2);
        Assert.Equal((1f, 1f, 1f), (w.Inputs.steerInput, w.Inputs.brakeInput, w.Inputs.throttleInput));
    }

    [Fact]
    public void The_objective_line_names_the_objective_and_gives_way_to_the_pause_panel()
    {
        var w = new HudWorld();
        var line = w.Hud.objectiveGroup!;
        Assert.True(line.ActiveInHierarchy);
        // The text opens with the current objective's number and the total, here the first of two.
        Assert.StartsWith("1/2  ", w.Hud.objectiveText!.Content);
        w.Tap(w.Hud.pauseBtn!);
        w.Run(0.2);
        Assert.False(line.ActiveSelf);
        // Resume is called directly, and a second is allowed for the panel to leave before the
        // objective line is expected back.
        HudWorld.Live<PausePanel>()!.Resume();
        w.Run(1.0);
        Assert.True(line.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_and_resumes()
    {
        var w = new HudWorld();
        w.World.Input.InjectKey(Key.Escape, true);
        w.World.Step(HudWorld.Frame);
        // The key is released before the next press, so the second Escape counts as a new press
        // and not as the first one still held.
        w.World.Input.InjectKey(Key.Escape, false);
        w.Run(0.5);
        Assert.NotNull(HudWorld.Live<PausePanel>());
        Assert.Equal(0f, w.World.Clock.TimeScale);

        w.World.Input.InjectKey(Key.Escape, true);
        w.World.Step(HudWorld.Frame);
        w.World.Input.InjectKey(Key.Escape, false);
        w.Run(1.0);
        Assert.Null(HudWorld.Live<PausePanel>());
        Assert.Equal(1f, w.World.Clock.TimeScale);
    }

    [Fact]
    public void The_steering_wheel_replaces_the_buttons_and_steers_by_dragging()
    {
        var w = new HudWorld();
        Assert.False(w.Hud.steeringWheel!.SceneObject.ActiveSelf);
        // The control mode is changed in the shared settings and not through the HUD, so the HUD
        // needs a frame to swap the buttons for the wheel.
        VehicleSettings.Instance.mobileController = MobileController.SteeringWheel;
        w.World.Step(HudWorld.Frame);
        Assert.False(w.Hud.leftBtn!.SceneObject.ActiveSelf);
        Assert.False(w.Hud.rightBtn!.SceneObject.ActiveSelf);
        var wheel = w.Hud.steeringWheel.SceneObject;
        Assert.True(wheel.ActiveInHierarchy);

        var centre = w.Centre(wheel);
        w.World.Input.InjectTouchDown(0, centre);
        w.World.Step(HudWorld.Frame);
        // Drag lengths are given in canvas units and multiplied by the canvas scale to get screen
        // pixels, which keeps the result the same at other screen sizes.
        var scale = w.Hud.steeringWheel.GetComponent<Platform.UI.LayoutRect>()!.CanvasScale;
        // A drag of 85 units to the left gives half steering, -0.5. The later drag of 400 units to
        // the right goes far past the end and is held at 1.
        w.World.Input.InjectTouchMove(0, centre + new Vector2(-85f * scale, 0f));
        w.World.Step(HudWorld.Frame);
        Assert.Equal(-0.5f, w.Inputs.steerInput, 0.01f);
        w.World.Input.InjectTouchMove(0, centre + new Vector2(400f * scale, 0f));
        w.World.Step(HudWorld.Frame);
        Assert.Equal(1f, w.Inputs.steerInput);
        w.Release();
        Assert.Equal(0f, w.Inputs.steerInput);
    }

    [Fact]
    public void The_nitro_button_shows_only_on_a_car_with_nitro_and_holds_the_boost()
    {
        var plain = new HudWorld(1, 1);
        Assert.Null(plain.Scene.Car.GetComponent<NitroBoost>());
        Assert.False(plain.Hud.nitroBtn!.SceneObject.ActiveSelf);

        // Looks for the first of levels 1 to 10 whose data gives a nitro top speed, so the test
        // does not depend on a fixed level number. First throws if none of them has one.
        var level = Enumerable.Range(1, 10).First(n => new Parkline.Game.Gameplay.Levels.LevelLoader().Load(n, new Platform.Logging.Log()).NitroTopSpeed > 0f);
        var w = new HudWorld(level, level);
        Assert.True(w.Hud.nitroBtn!.SceneObject.ActiveSelf);
        w.Press(w.Hud.nitroBtn.SceneObject);
        Assert.True(w.Inputs.nitroInput);
        w.Release();
        Assert.False(w.Inputs.nitroInput);
    }

    [Fact]
    public void The_level_writes_its_countdown_and_the_parking_ring_through_the_hud()
    {
        var w = new HudWorld(4, 4);
        var c = w.Scene.Controller;
        // The controller's time string and the HUD's label must match, which shows that the level
        // writes through the HUD's screens.
        Assert.Equal(c.time, w.Hud.timeText!.Content);
        Assert.Matches(@"^\d\d:\d\d$", w.Hud.timeText.Content);
        Assert.True(w.Hud.timerGroup!.ActiveSelf);

        var ring = c.Screens.ParkingRing;
        // The ring is driven through the controller's Screens, and its image must follow Shown and
        // Fill without a frame in between.
        Assert.False(w.Hud.parkingImage!.SceneObject.ActiveInHierarchy);
        ring.Shown = true;
        ring.Fill = 0.4f;
        Assert.True(w.Hud.parkingImage.SceneObject.ActiveInHierarchy);
        Assert.Equal(0.4f, w.Hud.parkingImage.FillAmount);

        // Starts just above the 15 second mark and runs a little more than a second, so the
        // countdown crosses it. A low blue part is what sets yellow apart from white.
        c.LevelTime = 16f;
        w.Run(1.05);
        Assert.Equal("00:15", w.Hud.timeText.Content);
        Assert.True(w.Hud.timeText.Color.B < 0.5f, "the countdown turns yellow at 15 s");
    }

    [Fact]
    public void The_level_scene_shows_the_hud_and_its_car_follows_the_hud()
    {
        var ui = new UiWorld();
        // Panels and scenes are registered before the load, and tempLevelId picks the level. Three
        // frames then let the scene build its HUD, controller and car.
        GamePanelTemplate.RegisterLevelPanels(ui.World);
        SceneFlow.Register(ui.World);
        BrawnManager.Instance.tempLevelId = 2;
        ui.World.Scenes.Load(SceneFlow.GameSceneName);
        ui.World.StepFrames(3);

        var hud = UIManager.Instance.GetPanel<GamePanel>()!;
        Assert.True(hud.SceneObject.ActiveInHierarchy);
        var controller = PK_GameController.instance!;
        Assert.IsType<GamePanelScreens>(controller.Screens);
        Assert.Same(hud.inputs, ui.World.FindWithTag("Player")!.GetComponent<CarController>()!.Inputs);
        Assert.Equal(controller.isTimerEnabled, hud.timerGroup!.ActiveSelf);
        // The countdown text is compared just when the level has a timer; its group is hidden
        // otherwise.
        if (controller.isTimerEnabled)
            Assert.Equal(controller.time, hud.timeText!.Content);
        Assert.Same(controller, hud.Controller);
    }

    [Fact]
    public void Hiding_the_hud_takes_it_off_screen_at_once_and_destroys_it_after_the_fade()
    {
        var w = new HudWorld();
        UIManager.Instance.HidePanel<GamePanel>();
        // Hiding has two stages: the object is inactive at once but the panel stays live, and it
        // is destroyed after the fade. Code that asks IsLive in between still gets true.
        Assert.False(w.Hud.SceneObject.ActiveSelf);
        Assert.True(UIManager.Instance.IsLive<GamePanel>());
        w.Run(1.0);
        Assert.True(w.Hud.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Escape_does_not_pause_behind_a_result_panel()
    {
        var w = new HudWorld();
        // The level is won first, so a result panel is up when Escape arrives, and the pause panel
        // must not open over it.
        w.Win();
        w.World.Input.InjectKey(Key.Escape, true);
        w.World.Step(HudWorld.Frame);
        Assert.False(UIManager.Instance.IsLive<PausePanel>());
    }

    [Fact]
    public void The_control_switch_swaps_the_steering_buttons_and_the_wheel_both_ways()
    {
        var w = new HudWorld();
        // The starting mode is read and not assumed. The checks therefore hold whichever control
        // is active first, and the second tap has to lead back to it.
        var start = Parkline.Game.Gameplay.Vehicle.VehicleSettings.Instance.mobileController;
        w.Tap(w.Hud.controlSwitchBtn!);
        w.World.Step(HudWorld.Frame);
        var switched = Parkline.Game.Gameplay.Vehicle.VehicleSettings.Instance.mobileController;
        Assert.NotEqual(start, switched);
        Assert.Equal(switched == Parkline.Game.Gameplay.Vehicle.MobileController.SteeringWheel, w.Hud.steeringWheel!.SceneObject.ActiveSelf);
        Assert.Equal(switched != Parkline.Game.Gameplay.Vehicle.MobileController.SteeringWheel, w.Hud.leftBtn!.SceneObject.ActiveSelf);

        w.Tap(w.Hud.controlSwitchBtn!);
        w.World.Step(HudWorld.Frame);
        Assert.Equal(start, Parkline.Game.Gameplay.Vehicle.VehicleSettings.Instance.mobileController);
    }
}

