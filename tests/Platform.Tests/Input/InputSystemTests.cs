/*
 * Checks how the InputSystem turns device state and injected events into per-frame touches, keys,
 * buttons and axes. A test changes the ScriptedInputDevice or calls an Inject method, then calls
 * Frame, which steps the world by 1/60 s and makes the change visible. Edges such as GetKeyDown
 * last for a single frame, so the number of Frame calls between two checks matters. Axis values
 * also build on the frames before, which is why their expected numbers follow from the time
 * stepped.
 */
using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Input;

public class InputSystemTests
{
    private readonly World world = new();
    private readonly ScriptedInputDevice device = new(1280, 720);

    public InputSystemTests() => world.Input.Device = device;

    private InputSystem Input => world.Input;

    private void Frame() => world.Step(1.0 / 60.0);

    [Fact]
    public void Finger_goes_through_its_phases_at_its_positions()
    {
        var seen = new List<Touch>();
        device.PressFinger(4, 10, 20);
        Frame();
        seen.Add(Input.GetTouch(0));
        Frame();
        seen.Add(Input.GetTouch(0));
        device.MoveFinger(4, 15, 30);
        Frame();
        seen.Add(Input.GetTouch(0));
        device.ReleaseFinger(4);
        Frame();
        seen.Add(Input.GetTouch(0));
        Frame();
        Assert.Equal(0, Input.TouchCount);
        // The delta is the change since the last frame: (15, 30) - (10, 20) = (5, 10). The release
        // keeps the last position for one Ended frame, and the touch is gone in the next.
        Assert.Equal(
            [
                new Touch(4, new(10, 20), Vector2.Zero, TouchPhase.Began),
                new Touch(4, new(10, 20), Vector2.Zero, TouchPhase.Stationary),
                new Touch(4, new(15, 30), new(5, 10), TouchPhase.Moved),
                new Touch(4, new(15, 30), Vector2.Zero, TouchPhase.Ended),
            ],
            seen);
    }

    [Fact]
    public void Cancelled_finger_is_reported_once_and_fingers_keep_their_order()
    {
        device.PressFinger(1, 0, 0);
        Frame();
        device.PressFinger(0, 5, 5);
        device.CancelFinger(1);
        Frame();
        // Touches are listed in order of arrival, not by id, so finger 1 stays ahead of finger 0
        // during its cancelled frame.
        Assert.Equal([(1, TouchPhase.Cancelled), (0, TouchPhase.Began)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
        Frame();
        Assert.Equal([(0, TouchPhase.Stationary)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void Held_left_button_stands_in_for_finger_zero_unless_a_finger_has_that_id()
    {
        // With no real finger down, the pointer appears as finger 0 and goes through the same
        // phases.
        device.MovePointer(50, 60);
        device.PointerDown();
        Frame();
        Assert.Equal([(0, TouchPhase.Began)], Input.Touches.Select(t => (t.FingerId, t.Phase)));
        Assert.True(Input.GetPointerButtonDown(PointerButton.Left));
        device.PointerUp();
        Frame();
        Assert.True(Input.GetPointerButtonUp(PointerButton.Left));
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);

        device.PressFinger(0, 1, 1);
        device.PointerDown();
        Frame();
        // The real finger 0 at (1, 1) wins, and the pointer at (50, 60) adds no second touch.
        Assert.Equal([new Vector2(1, 1)], Input.Touches.Select(t => t.Position));
    }

    [Fact]
    public async Task Injections_from_another_thread_apply_at_the_next_frame_in_order()
    {
        await Task.Run(() =>
        {
            Input.InjectTouchDown(5, new Vector2(1, 2));
            Input.InjectTouchMove(5, new Vector2(3, 4));
            Input.InjectTouchDown(6, new Vector2(9, 9));
            Input.InjectTouchUp(6);
            Input.InjectKey(Key.Enter, true);
        });
        // Injections are queued, so nothing has been applied before the frame.
        Assert.Equal(0, Input.InjectedFingerCount);
        Frame();
        // Down and move in the same frame merge into one Began at the latest position with no
        // delta. Finger 6 went down and up before the frame and leaves no trace.
        Assert.Equal([new Touch(5, new(3, 4), Vector2.Zero, TouchPhase.Began)], Input.Touches);
        Assert.True(Input.GetKeyDown(Key.Enter));
        // Clearing counts as a release: the finger ends and the key gives its up edge instead of
        // just disappearing.
        Input.ClearInjected();
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Assert.True(Input.GetKeyUp(Key.Enter));
    }

    [Fact]
    public void Keys_report_down_held_and_up_frames_and_injected_keys_join_them()
    {
        device.KeyDown(Key.Space);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space));
        Frame();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        device.KeyUp(Key.Space);
        Input.InjectKey(Key.F5, true);
        Frame();
        // A device key going up and an injected key going down are reported in the same frame.
        Assert.True(Input.GetKeyUp(Key.Space) && Input.GetKeyDown(Key.F5));
    }

    [Fact]
    public void Controller_buttons_report_their_edges_sticks_have_a_dead_zone_and_tools_can_inject()
    {
        Frame();
        Assert.False(Input.PadConnected);
        device.Pad.Connected = true;
        device.Pad.SetButton(PadButton.A, true);
        device.Pad.SetAxis(PadAxis.LeftX, 0.1f);
        device.Pad.SetAxis(PadAxis.LeftTrigger, float.NaN);
        device.Pad.SetAxis(PadAxis.RightTrigger, 3f);
        Frame();
        Assert.True(Input.PadConnected && Input.GetPadButtonDown(PadButton.A) && Input.GetPadButton(PadButton.A));
        // 0.1 lies inside the dead zone and reads 0, NaN reads 0 as well, and 3 is clamped to 1.
        Assert.Equal((0f, 0f, 1f), (Input.GetPadAxis(PadAxis.LeftX), Input.GetPadAxis(PadAxis.LeftTrigger), Input.GetPadAxis(PadAxis.RightTrigger)));
        device.Pad.SetButton(PadButton.A, false);
        device.Pad.SetAxis(PadAxis.LeftX, -1f);
        Frame();
        Assert.True(Input.GetPadButtonUp(PadButton.A) && !Input.GetPadButton(PadButton.A));
        Assert.Equal(-1f, Input.GetPadAxis(PadAxis.LeftX));

        // With the device's pad cleared, the connection reported below can come from the injected
        // input alone.
        device.Pad.Clear();
        Input.InjectPadButton(PadButton.Start, true);
        Input.InjectPadAxis(PadAxis.LeftY, 0.575f);
        Frame();
        Assert.True(Input.PadConnected && Input.GetPadButtonDown(PadButton.Start));
        // The range outside the dead zone is stretched to fill 0 to 1. The numbers fit a zone of
        // 0.15: (0.575 - 0.15) / (1 - 0.15) = 0.5.
        Assert.Equal(0.5f, Input.GetPadAxis(PadAxis.LeftY), 3);
        Input.ClearInjected();
        Frame();
        Assert.False(Input.PadConnected || Input.GetPadButton(PadButton.Start));
    }

    [Fact]
    public void Axis_moves_towards_the_keys_snaps_through_zero_on_reversal_and_falls_back()
    {
        device.KeyDown(Key.D);
        Frame();
        // The axis moves 3 units a second, so one frame adds 3 / 60 = 0.05, while the raw value
        // jumps straight to 1.
        Assert.Equal(0.05f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // 20 frames are enough to reach 1; the rest show that it stops there.
        for (var i = 0; i < 30; i++)
            Frame();
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        device.KeyUp(Key.D);
        device.KeyDown(Key.Left);
        Frame();
        // Reversing drops the old value to 0 before moving. Easing down from 1 would give 0.95
        // here instead of -0.05.
        Assert.Equal(-0.05f, Input.GetAxis("Horizontal"), 4);
        device.KeyUp(Key.Left);
        Frame();
        Assert.Equal(0f, Input.GetAxis("Horizontal"), 4);

        device.KeyDown(Key.W);
        device.KeyDown(Key.S);
        Frame();
        // Opposite keys held together cancel out.
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Axis_value_depends_on_time_not_on_frame_count()
    {
        var other = new World();
        var otherDevice = new ScriptedInputDevice();
        other.Input.Device = otherDevice;
        device.KeyDown(Key.Up);
        otherDevice.KeyDown(Key.Up);
        // Both worlds run for 0.2 s, as 12 × 1/60 and 6 × 1/30, and at 3 units a second both reach
        // 0.6.
        world.StepFrames(12, 1.0 / 60.0);
        other.StepFrames(6, 1.0 / 30.0);
        Assert.Equal(world.Input.GetAxis("Vertical"), other.Input.GetAxis("Vertical"), 4);
        Assert.Equal(0.6f, world.Input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void Unknown_axis_reads_zero_and_is_logged_once()
    {
        Assert.Equal(0f, Input.GetAxis("Mouse Z"));
        Assert.Equal(0f, Input.GetAxisRaw("Mouse Z"));
        // Two reads of the unknown name leave one log line, so polling a misspelled axis each
        // frame doesn't flood the log.
        Assert.Single(world.Log.Since(0), l => l.Text.Contains("Mouse Z", StringComparison.Ordinal));
    }

    [Fact]
    public void Screen_size_follows_the_device_and_a_failing_device_is_logged()
    {
        Frame();
        Assert.Equal((1280, 720), (Input.ScreenWidth, Input.ScreenHeight));
        // A new world without a device of its own reports 1920 by 1080.
        Assert.Equal((1920, 1080), (new World().Input.ScreenWidth, new World().Input.ScreenHeight));

        world.Input.Device = new FailingDevice();
        Frame();
        Assert.True(world.Log.Contains("input device failed"));
        // The exception from Poll does not leave the step, and the last known size is kept.
        Assert.Equal(1280, Input.ScreenWidth);
    }

    private sealed class FailingDevice : IInputDevice
    {
        public void Poll(InputSnapshot snapshot) => throw new InvalidOperationException("unplugged");
    }
}
