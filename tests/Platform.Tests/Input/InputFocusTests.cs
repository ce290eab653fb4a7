/*
 * Checks that held input is released when the window loses focus or a scene loads, and what it
 * takes to be read again. Tests set up a ScriptedInputDevice or inject input, then call Frame,
 * because the InputSystem takes in both once per world step. The constructor records focus changes
 * in a list, so a repeated or missing notice shows up there. The two causes differ afterwards:
 * regaining focus reads held keys as new presses, while a scene load waits for them to be released
 * first.
 */
using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Input;

/// <summary>The window's focus as the device reports it, and scene loads: both let go of everything held.</summary>
public class InputFocusTests
{
    private readonly World world = new();
    private readonly ScriptedInputDevice device = new(1280, 720);
    private readonly List<bool> changes = [];

    public InputFocusTests()
    {
        world.Input.Device = device;
        world.Input.FocusChanged += changes.Add;
    }

    private InputSystem Input => world.Input;

    private void Frame() => world.Step(1.0 / 60.0);

    [Fact]
    public void Losing_the_focus_lets_go_of_every_held_key_finger_button_and_controller_input_once()
    {
        // Device input and injected input are both held here, since the two sources have to be let
        // go together.
        device.KeyDown(Key.Up);
        device.PressFinger(3, 100, 100);
        device.Pad.Connected = true;
        device.Pad.SetButton(PadButton.A, true);
        Input.InjectKey(Key.Left, true);
        Input.InjectTouchDown(7, new Vector2(200, 200));
        Frame();
        // After the second frame the keys are held rather than newly pressed, so the up edges
        // below come from the lost focus alone.
        Frame();
        Assert.True(Input.GetKey(Key.Up) && Input.GetKey(Key.Left) && Input.GetPadButton(PadButton.A));
        Assert.Equal(2, Input.TouchCount);

        device.Focused = false;
        Frame();

        Assert.False(Input.HasFocus);
        Assert.Equal([false], changes);
        // The frame that notices the loss reports each release as a normal edge, so game code that
        // waits for a key up still gets it.
        Assert.True(Input.GetKeyUp(Key.Up) && Input.GetKeyUp(Key.Left) && Input.GetPadButtonUp(PadButton.A));
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Cancelled, t.Phase));
        Assert.Equal([3, 7], Input.Touches.Select(t => t.FingerId).Order());
        Assert.Contains(world.Log.Since(0), l => l.Text.StartsWith("window focus lost", StringComparison.Ordinal));

        // The device still holds its key and finger, but an unfocused window reads nothing.
        Frame();
        Assert.False(Input.GetKey(Key.Up) || Input.GetKeyUp(Key.Up));
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void Regaining_the_focus_reads_what_is_held_then_and_forgets_what_was_injected_before()
    {
        device.KeyDown(Key.W);
        Input.InjectKey(Key.Space, true);
        Frame();
        device.Focused = false;
        Frame();
        Frame();

        device.Focused = true;
        Frame();

        Assert.Equal([false, true], changes);
        Assert.True(Input.HasFocus);
        // W was held on the device the whole time and reads as a new press. Space was injected
        // before the loss, which discarded it, so it stays up.
        Assert.True(Input.GetKeyDown(Key.W));
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void A_tool_overrides_what_the_device_reports_until_it_hands_the_focus_back()
    {
        Input.InjectFocus(false);
        Frame();
        Assert.False(Input.HasFocus);

        // The override hides the device's own loss of focus, and passing null below hands the
        // decision back to the device.
        Input.InjectFocus(true);
        device.Focused = false;
        Frame();
        Assert.True(Input.HasFocus);

        Input.InjectFocus(null);
        Frame();
        Assert.False(Input.HasFocus);
        Assert.Equal([false, true, false], changes);
    }

    [Fact]
    public void A_failing_focus_handler_is_logged_and_the_others_still_hear_the_news()
    {
        var later = new List<bool>();
        // This handler sits between the recorder and the later one. A plain event call would end
        // at the exception and the last handler would hear nothing.
        Input.FocusChanged += _ => throw new InvalidOperationException("boom");
        Input.FocusChanged += later.Add;
        device.Focused = false;
        Frame();

        Assert.Equal([false], changes);
        Assert.Equal([false], later);
        Assert.Contains(world.Log.Since(0), l => l.Text.StartsWith("a window focus handler failed", StringComparison.Ordinal));
        Frame();
    }

    [Fact]
    public void A_scene_load_lets_go_of_what_is_held_until_it_is_pressed_again()
    {
        world.Scenes.Register("One", _ => { });
        world.Scenes.Register("Two", _ => { });
        device.KeyDown(Key.Up);
        device.PressFinger(2, 50, 50);
        Input.InjectKey(Key.N, true);
        Frame();
        Frame();

        world.Scenes.Load("Two");
        Frame();
        Frame();

        // The releases show in the second frame after Load was asked for.
        Assert.True(Input.GetKeyUp(Key.Up) && Input.GetKeyUp(Key.N));
        Assert.Equal(TouchPhase.Cancelled, Input.Touches.Single().Phase);
        Frame();
        // The device still holds Up and finger 2, yet neither is read as pressed in the new scene.
        Assert.False(Input.GetKey(Key.Up) || Input.GetKey(Key.N));
        Assert.Equal(0, Input.TouchCount);
        Assert.True(Input.HasFocus);

        device.KeyUp(Key.Up);
        device.ReleaseFinger(2);
        // The letting go gets a frame of its own; a release and a press between two polls would
        // look like a key held throughout.
        Frame();
        device.KeyDown(Key.Up);
        device.PressFinger(2, 60, 60);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Up));
        Assert.Equal(TouchPhase.Began, Input.Touches.Single().Phase);
    }
}
