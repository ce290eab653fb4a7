/*
 * Checks which UI element receives which pointer events, and in what order. Tests place elements,
 * change the input through the fixture's device, injected touches or a touch source, and run a
 * frame after each change so that the router sees it. Results are read from a journal shared by
 * the elements or from a count of button clicks. Two input changes made before the same frame are
 * seen together, so the Frame calls are part of what is tested.
 */
using System.Numerics;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

public class PointerRoutingTests
{
    private readonly UiFixture ui = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// Places a box and points its recorder at the shared journal. Coordinates are in screen pixels
    /// from the top left.
    /// </summary>
    private PointerJournal Element(string name, float x, float y, float w = 100, float h = 100)
    {
        var box = ui.Box(name, x, y, w, h);
        var j = box.SceneObject.AddComponent<PointerJournal>();
        j.Journal = journal;
        return j;
    }

    [Fact]
    public void Press_drag_and_release_on_one_element()
    {
        Element("a", 100, 100, 300, 300);
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        // Five pixels are too few to start a drag, so this move adds nothing to the journal. The
        // next one starts the drag and reports its first movement in the same frame.
        ui.Device.MoveFinger(0, 155, 150);
        ui.Frame();
        ui.Device.MoveFinger(0, 200, 160);
        ui.Frame();
        ui.Device.MoveFinger(0, 250, 170);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        // The finger never left the element, so the click still comes after a drag, between the
        // release and the end of the drag.
        Assert.Equal(
            ["a:enter:0", "a:down:0", "a:begindrag:0", "a:drag:0", "a:drag:0", "a:up:0", "a:click:0", "a:enddrag:0", "a:exit:0"],
            journal);
    }

    [Fact]
    public void Two_fingers_hold_two_elements_at_once_and_release_separately()
    {
        Element("accel", 100, 800, 150, 150);
        Element("steer", 1600, 800, 150, 150);
        ui.Device.PressFinger(3, 150, 850);
        ui.Device.PressFinger(7, 1650, 850);
        // The second frame checks that fingers held still produce no further events.
        ui.Frame(2);
        Assert.Equal(["accel:enter:3", "accel:down:3", "steer:enter:7", "steer:down:7"], journal);
        journal.Clear();

        ui.Device.ReleaseFinger(7);
        ui.Frame(2);
        Assert.Equal(["steer:up:7", "steer:click:7", "steer:exit:7"], journal);
        journal.Clear();
        ui.Device.ReleaseFinger(3);
        ui.Frame();
        Assert.Equal(["accel:up:3", "accel:click:3", "accel:exit:3"], journal);
    }

    [Fact]
    public void Finger_sliding_onto_another_element_leaves_the_first_and_clicks_neither()
    {
        Element("brake", 100, 100);
        Element("accel", 300, 100);
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        ui.Device.MoveFinger(0, 350, 150);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        // Enter and exit follow the finger, while drag and release stay with the element that was
        // pressed. "accel" therefore gets no down, up or click, and "brake" gets its release
        // without a click.
        Assert.Equal(
            ["brake:enter:0", "brake:down:0", "brake:exit:0", "accel:enter:0", "brake:begindrag:0", "brake:drag:0", "brake:up:0", "brake:enddrag:0", "accel:exit:0"],
            journal);
    }

    [Fact]
    public void Click_needs_the_release_over_the_pressed_element_even_after_wandering()
    {
        var button = ui.Box("button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        // Outside the button, which covers x 100 to 300 and y 100 to 200; the release there must
        // not click.
        ui.Device.MoveFinger(0, 600, 600);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        Assert.Equal(0, clicks);

        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        ui.Device.MoveFinger(0, 600, 600);
        ui.Frame();
        // Back over the button, at a different point than the press. Having been away in between
        // does not cancel the click.
        ui.Device.MoveFinger(0, 250, 150);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Covered_button_is_not_clicked_until_the_cover_goes()
    {
        var button = ui.Box("button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // Made later, so it lies on top. It listens to nothing, yet it still blocks what is
        // beneath it.
        var cover = ui.Box("cover", 0, 0, 1920, 1080);
        ui.Tap(0, 150, 150);
        Assert.Equal(0, clicks);
        ui.World.Destroy(cover.SceneObject);
        ui.Frame();
        ui.Tap(0, 150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Event_bubbles_to_the_first_parent_that_listens()
    {
        var button = ui.Box("button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        // Neither the label's box nor its text listens for pointers, so the tap has to travel up
        // to the button.
        ui.Box("label", 110, 110, 100, 40, button.Transform).SceneObject.AddComponent<Text>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ui.Tap(0, 120, 120);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// These strings must match the comparisons in the test below; one that matches none would run
    /// as an ordinary tap, which clicks.
    /// </summary>
    public static TheoryData<string> Blockers => ["not interactable", "group not interactable", "finger cancelled"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Button_does_not_click_when(string why)
    {
        var button = ui.Box("button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        if (why == "not interactable")
            button.Interactable = false;
        if (why == "group not interactable")
            button.SceneObject.AddComponent<GroupOpacity>().Interactable = false;
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        // Cancelling takes the place of the release here; the other two cases release normally
        // over the button.
        if (why == "finger cancelled")
            ui.Device.CancelFinger(0);
        else
            ui.Device.ReleaseFinger(0);
        ui.Frame(2);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Injected_fingers_route_like_device_fingers()
    {
        Element("left", 100, 100);
        Element("right", 300, 100);
        ui.World.Input.InjectTouchDown(10, new Vector2(150, 150));
        ui.World.Input.InjectTouchDown(11, new Vector2(350, 150));
        ui.Frame();
        ui.World.Input.InjectTouchUp(10);
        ui.Frame();
        Assert.Equal(["left:enter:10", "left:down:10", "right:enter:11", "right:down:11", "left:up:10", "left:click:10", "left:exit:10"], journal);
        // The ended touch is still listed in the frame that reports its end, and the finger left
        // down shows as Stationary.
        Assert.Equal([Parkline.Platform.Input.TouchPhase.Ended, Parkline.Platform.Input.TouchPhase.Stationary], ui.World.Input.Touches.Select(t => t.Phase));
    }

    [Fact]
    public void Mouse_hovers_presses_and_clicks_as_finger_zero()
    {
        Element("a", 100, 100);
        ui.Device.MovePointer(150, 150);
        ui.Frame();
        ui.Device.PointerDown();
        ui.Frame();
        ui.Device.PointerUp();
        ui.Frame();
        // A mouse keeps hovering after its button is released, so the exit comes only with this
        // move; a lifted finger gets its exit on release.
        ui.Device.MovePointer(600, 600);
        ui.Frame();
        Assert.Equal(["a:enter:0", "a:down:0", "a:up:0", "a:click:0", "a:exit:0"], journal);
    }

    [Fact]
    public void Listener_that_throws_is_logged_and_the_others_still_run()
    {
        var button = ui.Box("button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        // Added first, so that the count can only rise if the remaining listeners run after the
        // exception.
        button.Clicked.AddListener(() => throw new InvalidOperationException("boom"));
        button.Clicked.AddListener(() => clicks++);
        ui.Tap(0, 150, 150);
        Assert.Equal(1, clicks);
        Assert.True(ui.World.Log.Contains("boom"));
    }

    [Fact]
    public void Click_that_destroys_its_own_panel_leaves_routing_sound()
    {
        var panel = ui.Box("panel", 0, 0, 800, 800);
        var button = ui.Box("close", 100, 100, 200, 100, panel.Transform).SceneObject.AddComponent<Button>();
        // Destroys the button and its parent at once, while the click is still being delivered and
        // finger 1 is holding the panel.
        button.Clicked.AddListener(() => ui.World.DestroyNow(panel.SceneObject));
        var below = Element("below", 100, 100);
        // Puts it beneath the panel, so it can be reached only once the panel is gone.
        below.Transform.SetAsFirstSibling();
        ui.Device.PressFinger(0, 150, 150);
        ui.Device.PressFinger(1, 700, 700);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        ui.Device.ReleaseFinger(1);
        ui.Frame();
        ui.Tap(0, 150, 150);
        Assert.False(ui.World.Log.Contains("Exception"));
        // Only the last tap shows up: "below" got nothing from the fingers that were pressed on
        // the panel.
        Assert.Equal(["below:enter:0", "below:down:0", "below:up:0", "below:click:0", "below:exit:0"], journal);
    }

    [Fact]
    public void Element_hidden_while_held_gets_no_events_and_the_finger_moves_on()
    {
        var held = Element("held", 100, 100);
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        // Hidden in mid-press: the element gets no exit, up or click, even though the finger is
        // released over its place.
        held.SceneObject.SetActive(false);
        ui.Device.MoveFinger(0, 160, 150);
        ui.Frame();
        ui.Device.ReleaseFinger(0);
        ui.Frame();
        Assert.Equal(["held:enter:0", "held:down:0"], journal);
        held.SceneObject.SetActive(true);
        ui.Tap(0, 150, 150);
        // Once shown again it goes through a full tap, so nothing from the broken-off press is
        // left behind.
        Assert.Equal(["held:enter:0", "held:down:0", "held:enter:0", "held:down:0", "held:up:0", "held:click:0", "held:exit:0"], journal);
    }

    [Fact]
    public void Touch_source_replaces_device_input_for_the_router()
    {
        Element("a", 100, 100);
        var source = new ListSource();
        ui.World.Ui.TouchSource = source;
        // The device finger stays down for the whole test and must produce nothing while a touch
        // source is set.
        ui.Device.PressFinger(0, 150, 150);
        ui.Frame();
        Assert.Empty(journal);
        source.Touches.Add(new Parkline.Platform.Input.Touch(3, new Vector2(150, 150), Vector2.Zero, Parkline.Platform.Input.TouchPhase.Began));
        ui.Frame();
        // The phase is changed by replacing the touch with a copy; the source does not move phases
        // on by itself.
        source.Touches[0] = source.Touches[0] with { Phase = Parkline.Platform.Input.TouchPhase.Ended };
        ui.Frame();
        Assert.Equal(["a:enter:3", "a:down:3", "a:up:3", "a:click:3", "a:exit:3"], journal);
    }

    [Fact]
    public void A_finger_that_vanishes_without_a_release_lets_go_of_what_it_held_without_clicking()
    {
        Element("a", 100, 100);
        Element("b", 400, 100);
        var source = new ListSource();
        ui.World.Ui.TouchSource = source;
        source.Touches.Add(new Parkline.Platform.Input.Touch(3, new Vector2(150, 150), Vector2.Zero, Parkline.Platform.Input.TouchPhase.Began));
        source.Touches.Add(new Parkline.Platform.Input.Touch(4, new Vector2(450, 150), Vector2.Zero, Parkline.Platform.Input.TouchPhase.Began));
        ui.Frame();
        // Began may stand for one frame only, so both fingers are set to held before the journal
        // is cleared.
        source.Touches[0] = source.Touches[0] with { Phase = Parkline.Platform.Input.TouchPhase.Stationary };
        source.Touches[1] = source.Touches[1] with { Phase = Parkline.Platform.Input.TouchPhase.Stationary };
        ui.Frame();
        journal.Clear();

        // The page stops listing finger 3 without ever reporting its end; finger 4 stays down.
        source.Touches.RemoveAt(0);
        ui.Frame();

        // The element is released and left but not clicked, although the finger was last seen over
        // it. The count below shows that finger 3 is forgotten and finger 4 is still tracked.
        Assert.Equal(["a:up:3", "a:exit:3"], journal);
        Assert.Equal(1, ui.World.Ui.TrackedPointerCount);
    }

    [Fact]
    public void Injected_touch_without_a_usable_position_is_logged_and_ignored()
    {
        Element("a", 100, 100);
        // One coordinate that is not a number is enough for the touch to be refused: it is never
        // counted as a touch, and the log says why.
        ui.World.Input.InjectTouchDown(1, new Vector2(float.NaN, 5));
        ui.Frame();
        Assert.Equal(0, ui.World.Input.TouchCount);
        Assert.True(ui.World.Log.Contains("no usable position"));
    }

    /// <summary>
    /// A touch source backed by a plain list. The router sees exactly what the test has put there,
    /// so tests edit the list between frames and must set each phase themselves.
    /// </summary>
    private sealed class ListSource : ITouchSource
    {
        public List<Parkline.Platform.Input.Touch> Touches { get; } = [];

        public int TouchCount => Touches.Count;

        public Parkline.Platform.Input.Touch GetTouch(int index) => Touches[index];
    }
}
