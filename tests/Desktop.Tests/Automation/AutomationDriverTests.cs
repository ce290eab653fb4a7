/*
 * Drives an AutomationDriver with JSON request lines and checks both its replies and their effect
 * on the world behind it. xUnit builds a new instance for each test case, so the constructor gives
 * every case its own world and driver, with the Sample scene queued but not yet up. A test that
 * needs the scene's objects must therefore send a step first. Send returns the parsed reply
 * without checking its ok flag, so error replies can be inspected as well.
 */
using System.Text.Json;
using Parkline.Automation;
using Parkline.Platform.Host;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Desktop.Tests.Automation;

public class AutomationDriverTests
{
    private readonly World world = new();
    private readonly AutomationDriver driver;

    public AutomationDriverTests()
    {
        // This builder runs only once a frame brings the scene up. The path, order and activity
        // checks in the tests rely on these names, this creation order and Off being inactive.
        world.Scenes.Register("Sample", w =>
        {
            var root = w.CreateObject("Root");
            var child = w.CreateObject("Child", root.Transform);
            child.AddComponent<Counter>();
            w.CreateObject("Off", root.Transform).SetActive(false);
        });
        world.Scenes.Load("Sample");
        driver = new AutomationDriver(world);
    }

    private JsonElement Send(string line) => JsonDocument.Parse(driver.Handle(line)).RootElement;

    /// <summary>
    /// The rows cover text that is not JSON, a root that is not an object, missing or unknown
    /// commands, and arguments that are absent, out of range or of the wrong type. The second value
    /// is the id the error must echo, or null where no integer id can be read: the row with id "x"
    /// expects null although its command is valid.
    /// </summary>
    [Theory]
    [InlineData("not json", null)]
    [InlineData("[1,2]", null)]
    [InlineData("{\"id\":3}", 3)]
    [InlineData("{\"id\":\"x\",\"cmd\":\"scene\"}", null)]
    [InlineData("{\"id\":4,\"cmd\":\"fly\"}", 4)]
    [InlineData("{\"id\":5,\"cmd\":\"step\",\"frames\":-1}", 5)]
    [InlineData("{\"id\":6,\"cmd\":\"step\",\"frames\":\"many\"}", 6)]
    [InlineData("{\"id\":7,\"cmd\":\"tree\",\"path\":\"Nowhere\"}", 7)]
    [InlineData("{\"id\":8,\"cmd\":\"prefs.get\",\"key\":\"k\",\"type\":\"bool\"}", 8)]
    [InlineData("{\"id\":9,\"cmd\":\"prefs.set\",\"key\":\"k\",\"type\":\"int\",\"value\":\"5\"}", 9)]
    [InlineData("{\"id\":10,\"cmd\":\"prefs.set\",\"key\":\"k\",\"type\":\"int\",\"value\":1.5}", 10)]
    [InlineData("{\"id\":11,\"cmd\":\"screenshot\",\"file\":\"x.png\"}", 11)]
    [InlineData("{\"id\":12,\"cmd\":\"host.send\"}", 12)]
    public void A_bad_request_gets_an_error_and_the_next_one_is_served(string line, int? id)
    {
        var bad = Send(line);
        var good = Send("{\"id\":99,\"cmd\":\"scene\"}");

        Assert.False(bad.GetProperty("ok").GetBoolean());
        Assert.False(string.IsNullOrEmpty(bad.GetProperty("error").GetString()));
        if (id is null)
            Assert.Equal(JsonValueKind.Null, bad.GetProperty("id").ValueKind);
        else
            Assert.Equal(id, bad.GetProperty("id").GetInt32());
        Assert.True(good.GetProperty("ok").GetBoolean());
        Assert.Equal(99, good.GetProperty("id").GetInt32());
    }

    [Fact]
    public void Nothing_runs_until_stepped_and_step_counts_frames_or_seconds()
    {
        // The constructor has already called Load, yet no scene is current, because loading waits
        // for a frame to run.
        Assert.Equal("(none)", Send("{\"id\":1,\"cmd\":\"scene\"}").GetProperty("scene").GetString());

        var r = Send("{\"id\":2,\"cmd\":\"step\",\"frames\":3}");
        Assert.Equal(3, r.GetProperty("frame").GetInt64());
        Assert.Equal("Sample", Send("{\"id\":3,\"cmd\":\"scene\"}").GetProperty("scene").GetString());

        // Half a second must add 30 frames, so one stepped frame stands for 1/60 second and the
        // clock ends at 3 + 30 = 33.
        Send("{\"id\":4,\"cmd\":\"step\",\"seconds\":0.5}");
        Assert.Equal(33, world.Clock.FrameCount);
        Assert.Equal(3 + 30, driver.FramesStepped);
        var counter = world.FindByPath("Root/Child")!.GetComponent<Counter>()!;
        Assert.Equal(32, counter.Frames); // the scene came up at the end of the first frame
    }

    [Fact]
    public void Tree_lists_every_object_with_path_activity_and_components()
    {
        Send("{\"id\":1,\"cmd\":\"step\"}");

        var all = Send("{\"id\":2,\"cmd\":\"tree\"}").GetProperty("objects").EnumerateArray().ToList();
        var under = Send("{\"id\":3,\"cmd\":\"tree\",\"path\":\"Root/Child\"}").GetProperty("objects").EnumerateArray().ToList();

        // Parents come before their children and siblings keep their creation order; the inactive
        // Off is listed too.
        Assert.Equal(["Root", "Root/Child", "Root/Off"], all.Select(o => o.GetProperty("path").GetString()));
        Assert.False(all[2].GetProperty("active").GetBoolean());
        Assert.Equal("Off", all[2].GetProperty("name").GetString());
        Assert.Equal(["Counter"], all[1].GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        Assert.Single(under);
    }

    [Fact]
    public void Tree_gives_world_objects_their_world_position()
    {
        Send("{\"id\":1,\"cmd\":\"step\"}");
        var root = world.FindByPath("Root")!.Transform;
        root.Position = new System.Numerics.Vector3(1, 2, 3);
        world.FindByPath("Root/Child")!.Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 0, -1);

        // No step follows the moves, so the reply must reflect the transforms as they stand now.
        // Root is only translated, which makes the sum (1 + 0.5, 2 + 0, 3 - 1) = (1.5, 2, 2);
        // these values are exact in binary, so no tolerance is needed.
        var child = Send("{\"id\":2,\"cmd\":\"tree\",\"path\":\"Root/Child\"}").GetProperty("objects")[0].GetProperty("position");

        Assert.Equal((1.5, 2.0, 2.0), (child.GetProperty("x").GetDouble(), child.GetProperty("y").GetDouble(), child.GetProperty("z").GetDouble()));
    }

    [Fact]
    public void Prefs_round_trip_by_type_and_a_missing_key_reads_null()
    {
        Assert.Equal(JsonValueKind.Null, Send("{\"id\":1,\"cmd\":\"prefs.get\",\"key\":\"TestCoins\",\"type\":\"int\"}").GetProperty("value").ValueKind);

        Send("{\"id\":2,\"cmd\":\"prefs.set\",\"key\":\"TestCoins\",\"type\":\"int\",\"value\":2500}");
        Send("{\"id\":3,\"cmd\":\"prefs.set\",\"key\":\"MusicValue\",\"type\":\"float\",\"value\":0.25}");
        Send("{\"id\":4,\"cmd\":\"prefs.set\",\"key\":\"Name\",\"type\":\"string\",\"value\":\"停车 park\"}");

        // Reading the store directly proves that prefs.set wrote to the world's own store, which a
        // prefs.get alone would not.
        Assert.Equal(2500, world.Store.GetInt("TestCoins"));
        Assert.Equal(0.25f, Send("{\"id\":5,\"cmd\":\"prefs.get\",\"key\":\"MusicValue\",\"type\":\"float\"}").GetProperty("value").GetSingle());
        Assert.Equal("停车 park", Send("{\"id\":6,\"cmd\":\"prefs.get\",\"key\":\"Name\",\"type\":\"string\"}").GetProperty("value").GetString());
    }

    [Fact]
    public void Host_calls_since_an_index_and_host_send_reaches_the_receiver_between_frames()
    {
        var receiver = new Receiver();
        world.Host.Receiver = receiver;
        world.Host.Call("onReady", "");
        world.Host.Call("TestADShowVideo", "Coins");

        // The since value is an index into the recorded calls, so 1 skips onReady. The count
        // checked below is still 2, the total recorded and not the number returned.
        var calls = Send("{\"id\":1,\"cmd\":\"host.calls\",\"since\":1}");
        Send("{\"id\":2,\"cmd\":\"host.send\",\"method\":\"callMsg\",\"payload\":\"ok\"}");
        // The message is held until a frame runs; delivery from inside Handle would already show
        // up here.
        Assert.Empty(receiver.Got);
        Send("{\"id\":3,\"cmd\":\"step\"}");

        Assert.Equal(2, calls.GetProperty("count").GetInt32());
        var only = Assert.Single(calls.GetProperty("calls").EnumerateArray());
        Assert.Equal("TestADShowVideo", only.GetProperty("method").GetString());
        Assert.Equal("Coins", only.GetProperty("param").GetString());
        Assert.Equal([("callMsg", "ok")], receiver.Got);
    }

    [Fact]
    public void Log_lines_since_an_index_carry_their_level()
    {
        world.Log.Info("first");
        world.Log.Warning("缺少 second");
        world.Log.Error("third");

        // Index 1 skips "first". A total of exactly 3 also requires that creating the world and
        // queuing the scene log nothing.
        var r = Send("{\"id\":1,\"cmd\":\"log\",\"since\":1}");

        var lines = r.GetProperty("lines").EnumerateArray().ToList();
        Assert.Equal(3, r.GetProperty("count").GetInt32());
        Assert.Equal(["warning", "error"], lines.Select(l => l.GetProperty("level").GetString()));
        Assert.Equal("缺少 second", lines[0].GetProperty("text").GetString());
    }

    [Fact]
    public void Quit_answers_and_asks_the_world_to_end()
    {
        var r = Send("{\"id\":1,\"cmd\":\"quit\"}");

        Assert.True(r.GetProperty("ok").GetBoolean());
        Assert.True(world.QuitRequested);
        Assert.True(driver.QuitRequested);
    }

    /// <summary>
    /// Counts the frames its object really lived through, which separates them from the frames
    /// stepped: 33 stepped, less the one that ended with the scene coming up, leaves 32.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }

    private sealed class Receiver : IHostMessageReceiver
    {
        public List<(string, string)> Got { get; } = [];

        public void Receive(string message, string payload) => Got.Add((message, payload));
    }
}
