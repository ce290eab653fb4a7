/*
 * Drives the touch scene in-process, without a child game: the constructor loads the scene and
 * runs two frames, and Send passes a JSON line to the driver and parses its reply. The bridge
 * keeps its state in static fields, which Dispose puts back after the test.
 */
using System.Text.Json;
using Parkline.Automation;
using Parkline.Game.Input.Web;
using Parkline.Platform.Runtime;
using Parkline.Running;

namespace Parkline.Desktop.Tests.Automation;

/// <summary>The touch developer scene: a click reaches the button only by way of the page's messages.</summary>
public sealed class WebTouchSceneTests : IDisposable
{
    private readonly World world = new();
    private readonly AutomationDriver driver;

    public WebTouchSceneTests()
    {
        DevScenes.Load(world, "touch");
        driver = new AutomationDriver(world);
        driver.Handle("{\"id\":0,\"cmd\":\"step\",\"frames\":2}");
    }

    public void Dispose()
    {
        // These statics outlive this world, so a later test in the same process would otherwise
        // meet a bridge bound to it.
        VTWebGLTouchInputOverride.WebPlayerBuild = false;
        VTWebGLTouchInputOverride._instance = null;
    }

    private JsonElement Send(string line) => JsonDocument.Parse(driver.Handle(line)).RootElement;

    [Fact]
    public void A_click_goes_through_the_bridge_as_start_and_end_messages()
    {
        Send("{\"id\":1,\"cmd\":\"click\",\"path\":\"Canvas/TapButton\"}");
        Send("{\"id\":2,\"cmd\":\"step\",\"frames\":2}");

        var count = Send("{\"id\":3,\"cmd\":\"tree\",\"path\":\"Canvas/Count/Text\"}").GetProperty("objects")[0].GetProperty("text").GetString();
        Assert.Equal("点击 Taps: 1", count);
        Assert.True(world.Log.Contains("Touch start: id=9"));
        Assert.True(world.Log.Contains("Touch end: id=9"));
        // Ties the count to the bridge: the UI takes its touches from this very instance.
        Assert.Same(VTWebGLTouchInputOverride._instance, world.Ui.TouchSource);
    }
}
