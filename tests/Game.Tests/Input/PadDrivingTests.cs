/*
 * Checks how PadDriving maps a game controller onto the shared VehicleInputs record. The
 * constructor connects the pad, adds the component with a handbrake callback and steps past the
 * first frames. Each test then sets sticks, triggers or buttons, steps the world and reads the
 * record. A control at rest must not write, since touch buttons and keys use the same record.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Input;

public class PadDrivingTests
{
    private readonly World world = new();
    private readonly ScriptedInputDevice device = new();
    private readonly VehicleInputs inputs = new();
    private readonly List<bool> pulls = [];

    public PadDrivingTests()
    {
        world.Input.Device = device;
        device.Pad.Connected = true;
        world.CreateObject("Car").AddComponent(new PadDriving { Inputs = inputs, Handbrake = pulls.Add });
        world.StepFrames(2);
    }

    /// <summary>
    /// 0.1 falls in the dead zone, so the record keeps its earlier 0.3. The other rows fit a range
    /// rescaled from a dead zone of 0.15: (0.575 - 0.15) / 0.85 = 0.5, and full deflection still
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_left_stick_steers_in_proportion_and_inside_its_dead_zone_leaves_the_record(float stick, float steer)
    {
        // A value other than 0 tells a record left alone from one overwritten with 0.
        inputs.steerInput = 0.3f;
        device.Pad.SetAxis(PadAxis.LeftX, stick);
        world.StepFrames(1);
        Assert.Equal(steer, inputs.steerInput, 3);
    }

    [Fact]
    public void Triggers_are_the_pedals_and_the_face_buttons_pull_handbrake_and_nitro()
    {
        // The triggers are analogue and reach the pedals unchanged.
        device.Pad.SetAxis(PadAxis.RightTrigger, 0.6f);
        device.Pad.SetAxis(PadAxis.LeftTrigger, 0.25f);
        device.Pad.SetButton(PadButton.A, true);
        device.Pad.SetButton(PadButton.B, true);
        world.StepFrames(1);
        Assert.Equal((0.6f, 0.25f, true), (inputs.throttleInput, inputs.brakeInput, inputs.nitroInput));
        Assert.Equal([true], pulls);

        device.Pad.SetButton(PadButton.A, false);
        device.Pad.SetButton(PadButton.B, false);
        // Back at rest after use, the trigger must still write one 0, or the car would keep its
        // throttle.
        device.Pad.SetAxis(PadAxis.RightTrigger, 0f);
        world.StepFrames(1);
        Assert.Equal([true, false], pulls);
        Assert.Equal((0f, false), (inputs.throttleInput, inputs.nitroInput));
    }

    [Fact]
    public void A_resting_controller_leaves_what_touch_buttons_and_keys_wrote()
    {
        inputs.throttleInput = 1f;
        inputs.steerInput = -1f;
        world.StepFrames(10);
        Assert.Equal((1f, -1f), (inputs.throttleInput, inputs.steerInput));

        // The trigger of a disconnected pad is fully pulled while the record holds 0, so any
        // reading of it would show up as throttle.
        device.Pad.Connected = false;
        device.Pad.SetAxis(PadAxis.RightTrigger, 1f);
        inputs.throttleInput = 0f;
        world.StepFrames(2);
        Assert.Equal(0f, inputs.throttleInput);
    }
}
