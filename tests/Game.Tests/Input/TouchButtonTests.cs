/*
 * Tests TouchButton together with the TouchButtonManager that hands fingers to buttons. A button
 * keeps the fingers it holds in activeTouches, keyed by finger id, and the manager walks its list
 * in order to find a taker for a new touch. Most tests press a finger, step a few frames and
 * compare the fixture's event list with what the buttons hold. The last one uses the separate
 * pointer events of the canvas.
 */
using Parkline.Game.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

public class TouchButtonTests
{
    [Fact]
    public void Two_fingers_hold_two_buttons_and_releasing_one_fires_only_its_up()
    {
        var f = new InputFixture();
        var accel = f.Button("accelBtn", 1600, 800);
        var left = f.Button("leftBtn", 100, 800);
        f.Frame();
        f.Device.PressFinger(1, 1700, 900);
        f.Device.PressFinger(2, 200, 900);
        // Several frames pass with both fingers down, yet each button reports a single down; the
        // frames in between count as drags.
        f.Frame(3);
        Assert.Equal(["accelBtn down", "leftBtn down"], f.Events);
        Assert.True(accel.activeTouches.ContainsKey(1));
        Assert.True(left.activeTouches.ContainsKey(2));
        Assert.Equal(accel.pressedColor, accel.buttonImage!.Color);

        // Finger 1 stays down, so its button must keep the touch and get no event.
        f.Device.ReleaseFinger(2);
        f.Frame(3);
        Assert.Equal(["accelBtn down", "leftBtn down", "leftBtn up"], f.Events);
        Assert.True(accel.activeTouches.ContainsKey(1));
        Assert.Equal(left.normalColor, left.buttonImage!.Color);
        Assert.True(f.World.Log.Contains("accelBtn 按下 (ID:1) 位置(POS:(1700.00, 900.00))"));
        Assert.True(f.World.Log.Contains("accelBtn 拖拽 (ID:1)"));
        Assert.True(f.World.Log.Contains("leftBtn 释放 (ID:2)"));
        Assert.True(f.World.Log.Contains("Released touch 2 from button leftBtn"));
        Assert.True(f.World.Log.Contains("TouchUp:True"));
    }

    [Fact]
    public void A_finger_sliding_from_brake_onto_accelerate_releases_brake_and_is_not_taken_by_accelerate()
    {
        var f = new InputFixture();
        var brake = f.Button("barkeBtn", 1300, 800);
        var accel = f.Button("accelBtn", 1600, 800);
        f.Frame();
        // The brake covers x 1300 to 1500 and the accelerator x 1600 to 1800, so the move to x
        // 1700 leaves the first and lands on the second.
        f.Device.PressFinger(5, 1400, 900);
        f.Frame(2);
        f.Device.MoveFinger(5, 1700, 900);
        f.Frame(3);
        // The finger is still on the screen. The brake lets go because the finger left it, and the
        // accelerator takes nothing because the touch did not begin there.
        Assert.Equal(["barkeBtn down", "barkeBtn up"], f.Events);
        Assert.Empty(brake.activeTouches);
        Assert.Empty(accel.activeTouches);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_earlier_in_the_list_takes_the_touch()
    {
        // The inner button lies on the outer one, so neither covers the other for the obstruction test.
        var f = new InputFixture();
        // Made with Element and not Button, so the test sets the list order itself.
        var outer = f.Element<TouchButton>("outer", 500, 500, 300, 300);
        var inner = f.Element<TouchButton>("inner", 50, 50, 100, 100, outer.Transform);
        f.Manager.touchButtons.AddRange([inner, outer]);
        f.Frame();
        // The inner button covers 550 to 650 on both axes, so this point lies on both buttons.
        f.Device.PressFinger(1, 600, 600);
        f.Frame(2);
        Assert.Single(inner.activeTouches);
        Assert.Empty(outer.activeTouches);

        f.Device.ReleaseFinger(1);
        f.Frame(2);
        // Swapped while no finger is down. The layout stays the same, so the list order alone
        // changes the winner.
        f.Manager.touchButtons.Reverse();
        f.Device.PressFinger(2, 600, 600);
        f.Frame(2);
        Assert.Single(outer.activeTouches);
        Assert.Empty(inner.activeTouches);
    }

    [Fact]
    public void Disabling_a_held_button_lets_go_without_an_up_event_and_tints_it_disabled()
    {
        var f = new InputFixture();
        var accel = f.Button("accelBtn", 1600, 800);
        accel.disabledColor = new Color(0.3f, 0.3f, 0.3f, 1f);
        f.Frame();
        f.Device.PressFinger(1, 1700, 900);
        f.Frame(2);
        f.Manager.SetButtonEnabled(accel, false);
        // No frame has run since the call, so SetButtonEnabled itself must drop the touch and set
        // the tint.
        Assert.Empty(accel.activeTouches);
        Assert.Equal(accel.disabledColor, accel.buttonImage!.Color);
        // The button has already forgotten this finger, so lifting it must not fire an up event.
        // The press that follows checks that a disabled button takes no new touch either.
        f.Device.ReleaseFinger(1);
        f.Frame(3);
        Assert.Equal(["accelBtn down"], f.Events);
        f.Device.PressFinger(2, 1700, 900);
        f.Frame(2);
        Assert.Empty(accel.activeTouches);
    }

    [Fact]
    public void A_covered_button_does_not_take_a_touch()
    {
        var f = new InputFixture();
        var accel = f.Button("accelBtn", 1600, 800);
        // Created after the button, so it lies on top, and its 400 by 300 pixels cover the whole
        // button.
        f.Element<Image>("Dialog", 1500, 700, 400, 300);
        f.Frame();
        f.Device.PressFinger(1, 1700, 900);
        f.Frame(2);
        Assert.Empty(accel.activeTouches);
        Assert.Empty(f.Events);
        Assert.True(f.World.Log.Contains("遮挡"));
    }

    [Fact]
    public void An_empty_button_list_is_reported()
    {
        // The fixture's manager starts with an empty list, and this test adds no button to it.
        var f = new InputFixture();
        f.Frame();
        Assert.True(f.World.Log.Contains("面板没有TouchButton"));
    }

    [Fact]
    public void Platform_pointer_events_fire_the_pointer_events_directly()
    {
        var f = new InputFixture();
        var accel = f.Button("accelBtn", 1600, 800);
        // Both kinds of event go into one list, which shows that the pointer event comes before
        // the touch event on press and on release.
        accel.onPointerDown.AddListener(() => f.Events.Add("pointer down"));
        accel.onPointerUp.AddListener(() => f.Events.Add("pointer up"));
        f.Frame();
        f.Device.PressFinger(3, 1700, 900);
        f.Frame(2);
        f.Device.ReleaseFinger(3);
        f.Frame(2);
        Assert.Equal(["pointer down", "accelBtn down", "pointer up", "accelBtn up"], f.Events);
    }
}
