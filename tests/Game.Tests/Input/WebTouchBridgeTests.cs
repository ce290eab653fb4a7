/*
 * Tests the bridge that takes touch messages from a web page and offers them to the UI as its
 * touch source. A message holds an identifier, x, y and a time, separated by commas; its handler
 * updates the touch list at once, and the next frames pass the touches to the canvas and drop the
 * ended ones. Whether the bridge acts at all depends on the static WebPlayerBuild flag, and a
 * static instance field lets one bridge live at a time. Both statics outlast a test, so the
 * classes here set them up and reset them.
 */
using System.Numerics;
using Parkline.Game.Input.Web;
using Parkline.Platform.Input;
using Parkline.Platform.Logging;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Input;

public sealed class WebTouchBridgeTests : IDisposable
{
    private readonly InputFixture f = new();
    private readonly VTWebGLTouchInputOverride bridge;
    private readonly List<string> clicks = [];

    public WebTouchBridgeTests() : this(web: true)
    {
    }

    private WebTouchBridgeTests(bool web)
    {
        // Set before the bridge is added, so that the bridge starts in web mode.
        VTWebGLTouchInputOverride.WebPlayerBuild = web;
        var button = f.Element<Button>("okBtn", 100, 50, 200, 100);
        button.Clicked.AddListener(() => clicks.Add("ok"));
        var host = f.World.CreateObject("UiInput");
        // The bridge needs this component on the same object; without it, it logs an error and
        // installs nothing.
        host.AddComponent<PointerRouting>();
        bridge = host.AddComponent<VTWebGLTouchInputOverride>();
        f.Frame();
    }

    public void Dispose()
    {
        VTWebGLTouchInputOverride.WebPlayerBuild = false;
        // Otherwise the bridge of the next test would find this one registered and remove itself
        // as a second.
        VTWebGLTouchInputOverride._instance = null;
    }

    private IEnumerable<LogLine> Lines => f.World.Log.Since(0);

    private bool Logged(LogLevel level, string text) => Lines.Any(l => l.Level == level && l.Text == text);

    [Fact]
    public void A_start_message_creates_the_touch_where_the_page_says_and_a_tap_clicks_through_the_ui()
    {
        // The host was created as "UiInput", so the bridge has renamed it.
        Assert.Equal("EventSystem", bridge.SceneObject.Name);
        Assert.Same(bridge, f.World.Ui.TouchSource);

        bridge.OnWebGLTouchStart("3,120.5,88,1735000000000");

        var t = bridge.GetTouch(0);
        // Read before any frame has run: the message handler creates the touch itself.
        Assert.Equal((1, 3, new Vector2(120.5f, 88f), TouchPhase.Began), (bridge.touchCount, t.fingerId, t.position, t.phase));
        Assert.Equal((1f, 1, 0.1f, TouchKind.Direct), (t.pressure, t.tapCount, t.radiusVariance, t.type));
        Assert.True(Logged(LogLevel.Info, "Touch start: id=3, x=120.5, y=88"));

        // Lets the UI see the press before the end message changes the phase.
        f.Frame();
        bridge.OnWebGLTouchEnd("3,130,90,1735000000050");
        // An end message moves the touch too: 130 - 120.5 = 9.5 and 90 - 88 = 2.
        Assert.Equal(new Vector2(9.5f, 2f), bridge.GetTouch(0).deltaPosition);
        f.Frame();
        // Press and release both lie on the button, which covers x 100 to 300 and y 50 to 150, so
        // they make one click. The ended touch is gone after the same frame.
        Assert.Equal(["ok"], clicks);
        Assert.Equal(0, bridge.touchCount);
    }

    [Fact]
    public void Moves_follow_the_last_position_and_an_ended_touch_is_read_once_before_it_goes()
    {
        bridge.OnWebGLTouchStart("1,500,500,0");
        bridge.OnWebGLTouchStart("2,600,600,0");
        // The delta is the new position less the last one: 510 - 500 = 10 and 495 - 500 = -5.
        bridge.OnWebGLTouchMove("1,510,495,1");
        bridge.OnWebGLTouchCancel("2,600,610,1");

        Assert.Equal((new Vector2(10f, -5f), TouchPhase.Moved), (bridge.GetTouch(0).deltaPosition, bridge.GetTouch(0).phase));
        Assert.Equal(TouchPhase.Cancelled, bridge.GetTouch(1).phase);
        f.Frame();
        // The cancelled touch still reaches the UI in this frame, so the UI can end its pointer.
        // One frame later it has left the list.
        Assert.Equal(2, f.World.Ui.TrackedPointerCount);
        f.Frame();
        Assert.Equal([1], bridge._touches.Select(t => t.touch.fingerId));

        // Identifier 1 is still in the list. A new start replaces that entry, so the delta is zero
        // and not the jump from (510, 495) to (50, 60).
        bridge.OnWebGLTouchStart("1,50,60,2");
        Assert.Equal((TouchPhase.Began, Vector2.Zero, new Vector2(50f, 60f)), (bridge.GetTouch(0).phase, bridge.GetTouch(0).deltaPosition, bridge.GetTouch(0).position));
        Assert.Single(bridge._touches);
    }

    /// <summary>
    /// Too few fields give the format error. An empty message splits into one empty field, hence
    /// length 1. With four fields, a bad identifier, a NaN coordinate or an unreadable time gives
    /// the parsing error.
    /// </summary>
    [Theory]
    [InlineData("3,120.5,88", LogLevel.Error, "Invalid touch data format: 3,120.5,88 (length: 3)")]
    [InlineData("", LogLevel.Error, "Invalid touch data format:  (length: 1)")]
    [InlineData("x,120.5,88,0", LogLevel.Error, "Error parsing touch data: ")]
    [InlineData("1,NaN,88,0", LogLevel.Error, "Error parsing touch data: ")]
    [InlineData("1,12,88,soon", LogLevel.Error, "Error parsing touch data: ")]
    public void A_malformed_message_is_logged_and_changes_nothing(string message, LogLevel level, string start)
    {
        bridge.OnWebGLTouchStart(message);

        Assert.Contains(Lines, l => l.Level == level && l.Text.StartsWith(start, StringComparison.Ordinal));
        // The start counter stays at 0 as well, so a message counts once it has been parsed.
        Assert.Equal((0, 0), (bridge.touchCount, bridge._touchStartCount));
    }

    [Fact]
    public void A_move_end_or_cancel_for_an_unknown_identifier_is_counted_and_changes_no_touch()
    {
        bridge.OnWebGLTouchStart("1,10,10,0");
        bridge.OnWebGLTouchMove("7,20,20,1");
        bridge.OnWebGLTouchEnd("7,20,20,1");
        bridge.OnWebGLTouchCancel("7,20,20,1");

        // The counters follow the messages received, so they rise even where no touch matches.
        Assert.Equal((1, 1, 1, 1), (bridge._touchStartCount, bridge._touchMoveCount, bridge._touchEndCount, bridge._touchCancelCount));
        Assert.Equal((new Vector2(10f, 10f), TouchPhase.Began), (bridge.GetTouch(0).position, bridge.GetTouch(0).phase));
        Assert.True(Logged(LogLevel.Warning, "Touch move received for unknown identifier: 7"));
        Assert.True(Logged(LogLevel.Warning, "Touch end received for unknown identifier: 7"));
        Assert.True(Logged(LogLevel.Warning, "Touch cancel received for unknown identifier: 7"));
        // An index out of range gives a default touch and a warning, not an exception.
        Assert.Equal(default, bridge.GetTouch(5));
        Assert.True(Logged(LogLevel.Warning, "GetTouch: index 5 out of range, touchCount=1"));
    }

    [Fact]
    public void Disabling_hands_the_ui_back_to_the_device_and_logs_the_counters()
    {
        bridge.OnWebGLTouchStart("1,10,10,0");
        // Takes effect without a frame: the source is withdrawn, the touches are cleared and the
        // counters are logged.
        bridge.Enabled = false;

        Assert.Null(f.World.Ui.TouchSource);
        Assert.Empty(bridge._touches);
        Assert.True(Logged(LogLevel.Info, "Touch events: Start=1, Move=0, End=0, Cancel=0"));
        // These two follow the web build flag and not the enabled state, so they keep their
        // values.
        Assert.Equal((true, false), (bridge.touchSupported, bridge.mousePresent));
    }

    [Fact]
    public void A_second_bridge_removes_itself_and_the_first_stays_live()
    {
        var other = f.World.CreateObject("Other");
        // With its own routing component, the second bridge has no reason to go except that the
        // first is registered.
        other.AddComponent<PointerRouting>();
        var second = other.AddComponent<VTWebGLTouchInputOverride>();
        f.Frame();

        Assert.True(second.IsDestroyed);
        Assert.Same(bridge, VTWebGLTouchInputOverride._instance);
        // The name is unchanged, so the second bridge stopped before renaming its host.
        Assert.Equal("Other", other.Name);
    }

    [Fact]
    public void Without_the_routing_component_the_error_is_logged_and_nothing_is_installed()
    {
        // Hides the bridge from the constructor, so the new one counts as the first. Clearing the
        // touch source makes the null check below say something about the new bridge.
        VTWebGLTouchInputOverride._instance = null;
        f.World.Ui.TouchSource = null;
        var lone = f.World.CreateObject("Lone").AddComponent<VTWebGLTouchInputOverride>();
        f.Frame();

        Assert.Contains(Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Standard input module", StringComparison.Ordinal));
        Assert.Null(f.World.Ui.TouchSource);
        Assert.Equal("Lone", lone.SceneObject.Name);
    }

    /// <summary>
    /// xUnit runs a nested class on its own, without the outer constructor, so it has its own
    /// fixture and bridge with the web flag off.
    /// </summary>
    public sealed class InTheDesktopBuild : IDisposable
    {
        private readonly InputFixture f = new();
        private readonly VTWebGLTouchInputOverride bridge;
        private int clicks;

        public InTheDesktopBuild()
        {
            // Both statics are set before the bridge is added, because it reads them when it
            // starts.
            VTWebGLTouchInputOverride._instance = null;
            VTWebGLTouchInputOverride.WebPlayerBuild = false;
            f.Element<Button>("okBtn", 100, 100, 200, 100).Clicked.AddListener(() => clicks++);
            var host = f.World.CreateObject("UiInput");
            host.AddComponent<PointerRouting>();
            bridge = host.AddComponent<VTWebGLTouchInputOverride>();
            f.Frame();
        }

        public void Dispose() => VTWebGLTouchInputOverride._instance = null;

        [Fact]
        public void A_start_message_is_ignored_and_the_device_touches_keep_working()
        {
            // The message is well formed, so the build flag is what makes the bridge drop it,
            // without even counting it.
            bridge.OnWebGLTouchStart("3,120.5,88,0");

            Assert.Equal((0, 0), (bridge.touchCount, bridge._touchStartCount));
            Assert.Null(f.World.Ui.TouchSource);
            Assert.True(f.World.Log.Contains("Not in WebGL platform, using default input system"));
            Assert.Equal((false, true), (bridge.touchSupported, bridge.mousePresent));

            // With no touch source installed the UI reads the device, and this press and release
            // on the button give one click.
            f.Device.PressFinger(1, 150, 150);
            f.Frame();
            f.Device.ReleaseFinger(1);
            f.Frame();
            Assert.Equal(1, clicks);
        }
    }
}
