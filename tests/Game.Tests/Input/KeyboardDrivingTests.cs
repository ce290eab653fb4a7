/*
 * Checks how KeyboardDriving turns held keys into the shared VehicleInputs record. The component
 * writes a field while its keys are in use and once more on release, then leaves it alone so that
 * other sources can write it. Tests add the car through AddCar, script keys on the device, step
 * the world and read the record.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Input;

public class KeyboardDrivingTests
{
    private readonly World world = new();
    private readonly ScriptedInputDevice device = new();
    private readonly VehicleInputs inputs = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so world, device and record start fresh.
    /// </summary>
    public KeyboardDrivingTests() => world.Input.Device = device;

    [Fact]
    public void Keys_write_the_input_record_and_leave_it_alone_while_idle()
    {
        AddCar();

        device.KeyDown(Key.W);
        device.KeyDown(Key.Left);
        device.KeyDown(Key.Space);
        world.StepFrames(2);
        Assert.Equal((1f, -1f, 1f), (inputs.throttleInput, inputs.steerInput, inputs.handbrakeInput));

        // Left is still held, so -1 and +1 cancel out to 0. Once Left is released below, D alone
        // gives 1.
        device.KeyDown(Key.D);
        world.StepFrames(1);
        Assert.Equal(0f, inputs.steerInput);
        device.KeyUp(Key.Left);
        device.KeyUp(Key.Space);
        device.KeyDown(Key.N);
        world.StepFrames(1);
        Assert.Equal(1f, inputs.steerInput);
        Assert.Equal(0f, inputs.handbrakeInput);
        Assert.True(inputs.nitroInput);

        device.KeyUp(Key.W);
        device.KeyUp(Key.D);
        device.KeyUp(Key.N);
        // This frame writes the zeros of the released keys. The brake is set after it, so that the
        // five idle frames can show that nothing overwrites it.
        world.StepFrames(1);
        inputs.brakeInput = 1f;
        world.StepFrames(5);
        Assert.Equal((0f, 0f, 1f), (inputs.throttleInput, inputs.steerInput, inputs.brakeInput));
    }

    [Fact]
    public void A_key_of_one_pedal_leaves_the_other_pedal_and_a_routed_handbrake_alone()
    {
        var pulls = new List<bool>();
        // With a handbrake callback the pulls go there, true on press and false on release, and
        // handbrakeInput keeps its 0.
        AddCar(pulls.Add);

        // Written by hand, as another input source would do. The throttle key must not reset it.
        inputs.brakeInput = 1f;
        device.KeyDown(Key.Up);
        device.KeyDown(Key.Space);
        world.StepFrames(1);
        device.KeyUp(Key.Space);
        world.StepFrames(1);
        Assert.Equal((1f, 1f), (inputs.throttleInput, inputs.brakeInput));
        Assert.Equal([true, false], pulls);
        Assert.Equal(0f, inputs.handbrakeInput);
    }

    [Fact]
    public void Keys_held_when_the_window_loses_the_focus_are_let_go()
    {
        AddCar();
        device.KeyDown(Key.Up);
        device.KeyDown(Key.Left);
        world.StepFrames(2);
        Assert.Equal((1f, -1f), (inputs.throttleInput, inputs.steerInput));

        // No KeyUp is scripted, so the loss of focus alone has to bring both inputs back to 0.
        device.Focused = false;
        world.StepFrames(2);

        Assert.Equal((0f, 0f), (inputs.throttleInput, inputs.steerInput));
    }

    /// <summary>A car driven from the keyboard, past its first frames.</summary>
    private void AddCar(Action<bool>? handbrake = null)
    {
        // Without a callback the component writes the handbrake into the record itself, which the
        // first test reads.
        world.CreateObject("Car").AddComponent(new KeyboardDriving { Inputs = inputs, Handbrake = handbrake });
        world.StepFrames(2);
    }
}
