/*
 * Sends input commands to a driver over the developer UI scene and checks what reaches the
 * buttons, the input state and the replies. The constructor steps two frames so that the scene is
 * up before a test looks up a path or clicks. Button presses are observed through the host calls
 * that the scene's buttons make, filtered by ButtonCalls.
 */
using System.Text.Json;
using Parkline.Automation;
using Parkline.Platform.Input;
using Parkline.Platform.Runtime;
using Parkline.Platform.UI;
using Parkline.Running;

namespace Parkline.Desktop.Tests.Automation;

/// <summary>Clicks, held fingers and keys through the driver, on the developer UI scene, headless.</summary>
public class AutomationInputTests
{
    private readonly World world = new();
    private readonly AutomationDriver driver;

    public AutomationInputTests()
    {
        DevScenes.Load(world, "ui");
        driver = new AutomationDriver(world);
        Send("{\"id\":0,\"cmd\":\"step\",\"frames\":2}");
    }

    /// <summary>
    /// Unlike a bare Handle call, this fails the test on an error reply, so a broken setup command
    /// is reported where it happens.
    /// </summary>
    private JsonElement Send(string line)
    {
        var r = JsonDocument.Parse(driver.Handle(line)).RootElement;
        Assert.True(r.GetProperty("ok").GetBoolean(), r.ToString());
        return r;
    }

    private List<string> ButtonCalls() => world.Host.Calls.Where(c => c.Method == DevScenes.ButtonCall).Select(c => c.Param).ToList();

    [Fact]
    public void A_click_by_path_goes_through_ray_casting_and_fires_the_listener()
    {
        // No step follows, so click must itself run the frames that press and release need. The
        // point it reports is the centre of the button's rectangle: 320 + 480 / 2 = 560 and 345 +
        // 150 / 2 = 420.
        var r = Send("{\"id\":1,\"cmd\":\"click\",\"path\":\"Canvas/StartButton\"}");

        Assert.Equal(["start"], ButtonCalls());
        Assert.Equal("Canvas/StartButton", r.GetProperty("hit").GetString());
        Assert.Equal(new System.Numerics.Vector2(560, 420), new System.Numerics.Vector2(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle()));
    }

    [Fact]
    public void A_covered_button_is_not_clicked_and_the_cover_is_reported()
    {
        // The ray cast takes the top-most graphic, so the press lands on Cover and the button
        // beneath never becomes a click target.
        var r = Send("{\"id\":1,\"cmd\":\"click\",\"path\":\"Canvas/CoveredButton\"}");

        Assert.Empty(ButtonCalls());
        Assert.Equal("Canvas/Cover", r.GetProperty("hit").GetString());
    }

    [Fact]
    public void A_click_on_a_point_and_a_held_press_released_elsewhere()
    {
        Send("{\"id\":1,\"cmd\":\"click\",\"x\":560,\"y\":420}");
        Send("{\"id\":2,\"cmd\":\"press\",\"path\":\"Canvas/StartButton\",\"finger\":3}");
        Send("{\"id\":3,\"cmd\":\"step\",\"frames\":5}");
        Assert.True(world.Input.TryGetTouch(3, out _));
        Assert.True(world.FindByPath("Canvas/StartButton")!.GetComponent<Button>()!.IsPressed);

        // The point (5, 5) lies outside the button, so the object under the release no longer
        // leads to the pressed click target and no click is sent. The single "start" below comes
        // from the first click alone.
        Send("{\"id\":4,\"cmd\":\"release\",\"finger\":3,\"x\":5,\"y\":5}");
        Send("{\"id\":5,\"cmd\":\"step\",\"frames\":2}");

        Assert.Equal(["start"], ButtonCalls());
        Assert.False(world.Input.TryGetTouch(3, out _));
    }

    [Fact]
    public void Keys_are_held_until_released()
    {
        Send("{\"id\":1,\"cmd\":\"key\",\"key\":\"space\",\"down\":true}");
        Send("{\"id\":2,\"cmd\":\"step\"}");
        Assert.True(world.Input.GetKey(Key.Space));

        // The key name differs in case from the one used to press it, so names must match
        // regardless of case.
        Send("{\"id\":3,\"cmd\":\"key\",\"key\":\"Space\",\"down\":false}");
        Send("{\"id\":4,\"cmd\":\"step\"}");
        Assert.False(world.Input.GetKey(Key.Space));
        // Calls the driver directly because Send would fail the test on the error expected here.
        var bad = JsonDocument.Parse(driver.Handle("{\"id\":5,\"cmd\":\"key\",\"key\":\"Hyper\",\"down\":true}")).RootElement;
        Assert.False(bad.GetProperty("ok").GetBoolean());
    }

    [Fact]
    public void Focus_away_lets_go_of_held_keys_and_fingers_until_it_comes_back()
    {
        Send("{\"id\":1,\"cmd\":\"key\",\"key\":\"Up\",\"down\":true}");
        Send("{\"id\":2,\"cmd\":\"press\",\"path\":\"Canvas/StartButton\",\"finger\":3}");
        Send("{\"id\":3,\"cmd\":\"step\",\"frames\":2}");
        Send("{\"id\":4,\"cmd\":\"focus\",\"focused\":false}");
        // Exactly one step: GetKeyUp and the Cancelled phase describe the frame in which the focus
        // loss is processed. The router ends a cancelled press without a click, hence no button
        // call.
        Send("{\"id\":5,\"cmd\":\"step\"}");

        Assert.False(world.Input.HasFocus);
        Assert.True(world.Input.GetKeyUp(Key.Up));
        Assert.Equal(TouchPhase.Cancelled, world.Input.Touches.Single().Phase);
        Assert.Empty(ButtonCalls());

        Send("{\"id\":6,\"cmd\":\"focus\",\"focused\":true}");
        Send("{\"id\":7,\"cmd\":\"step\"}");
        Assert.True(world.Input.HasFocus);
        // Regaining focus does not restore the key, although no key-up command was ever sent for
        // it.
        Assert.False(world.Input.GetKey(Key.Up));
    }

    [Fact]
    public void Tree_gives_ui_objects_their_text_screen_rectangle_and_interactable_flag()
    {
        world.FindByPath("Canvas/StartButton")!.GetComponent<Button>()!.Interactable = false;

        var objects = Send("{\"id\":1,\"cmd\":\"tree\",\"path\":\"Canvas/StartButton\"}").GetProperty("objects").EnumerateArray().ToList();

        var button = objects[0];
        Assert.False(button.GetProperty("interactable").GetBoolean());
        var rect = button.GetProperty("rect");
        Assert.Equal((320, 345, 480, 150), (rect.GetProperty("x").GetInt32(), rect.GetProperty("y").GetInt32(), rect.GetProperty("width").GetInt32(), rect.GetProperty("height").GetInt32()));
        Assert.Equal("开始 Start", objects[1].GetProperty("text").GetString());
        // The label has no interactable property at all, rather than one set to null or false.
        Assert.False(objects[1].TryGetProperty("interactable", out _));
    }
}
