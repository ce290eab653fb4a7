/*
 * Checks how ClientIdeMessage, the component that receives the host's messages, starts up, stays
 * the single receiver and copes with messages it cannot fully serve. Tests build a BridgeWorld,
 * deliver messages through Send or Host.Post, and read the recorded host calls, the receiver's
 * fields and the log. Failures while handling a message surface as log lines and not as exceptions
 * at the sender, so many assertions depend on the exact log text.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Logging;

namespace Parkline.Game.Tests.Bridge;

public sealed class ReceiverLifecycleTests
{
    [Fact]
    public void Start_up_registers_keeps_across_loads_creates_the_operation_and_says_ready()
    {
        var w = new BridgeWorld();
        Assert.Same(w.Receiver, ClientIdeMessage.Instance);
        Assert.Same(w.Receiver, w.World.Host.Receiver);
        Assert.NotNull(w.Receiver.Operation);
        Assert.Equal(1, w.Calls.Count(c => c.Method == "onReady"));
        Assert.True(w.World.Log.Contains("赋值自身instance"));
        // Loading another scene and running a frame would expose a receiver that belonged to the
        // old scene; this one has to survive and still be found by Locate.
        w.World.Scenes.Load(1);
        w.World.Step(1 / 60.0);
        Assert.False(w.Receiver.IsDestroyed);
        Assert.Same(w.Receiver, ClientIdeMessage.Locate(w.World));
    }

    [Fact]
    public void Second_receiver_removes_itself_and_leaves_the_first_intact()
    {
        var w = new BridgeWorld();
        var answers = new List<bool>();
        // A video request is left open before the second receiver appears. Its callback must still
        // get the answer afterwards, which shows that the newcomer took over neither the host
        // registration nor the waiting callback.
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, answers.Add);
        var second = w.AddReceiver();
        w.World.Step(1 / 60.0);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, w.CountLog("销毁自身"));
        Assert.Equal(1, w.Calls.Count(c => c.Method == "onReady"));
        Assert.Same(w.Receiver, w.World.Host.Receiver);
        w.Send("callMsg", "ok");
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Missing_templates_are_logged_and_messages_needing_the_operation_fail_safely()
    {
        var w = new BridgeWorld(templates: false);
        Assert.True(w.World.Log.Contains("没有添加隐私政策UI!"));
        Assert.Null(w.Receiver.Operation);
        ChannelObj? got = null;
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got = c);
        // Without the operation object the message is handled only in part: initChannel becomes
        // vivo, but AGE stays 0 although the payload says 2, and the callback stays queued in
        // ActionCh without being called.
        w.Send("callChannel", "{\"channelName\":\"vivo\",\"entrance\":\"true\",\"AGE\":2}");
        Assert.Null(got);
        Assert.Equal(Channel.vivo, w.Receiver.initChannel);
        Assert.Equal(0, w.Receiver.AGE);
        Assert.Single(w.Receiver.ActionCh);
        w.Send("ADDetailsShow", "");
        Assert.True(w.World.Log.Contains("没有添加广告UI!"));
    }

    [Fact]
    public void Unknown_message_is_logged_and_dropped()
    {
        var w = new BridgeWorld();
        w.Send("noSuchMessage", "x");
        Assert.True(w.World.Log.Contains("未知的宿主消息, 已丢弃: noSuchMessage"));
    }

    [Fact]
    public void Callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        var w = new BridgeWorld();
        var ran = false;
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, _ => throw new InvalidOperationException("boom"));
        // Both messages and the scheduled action fall into the same step. The exception from the
        // first must not stop the second message or the scheduler.
        w.World.Host.Post("callMsg", "ok");
        w.World.Host.Post("callFail", "after");
        w.World.Scheduler.After(0f, () => ran = true);
        w.World.Step(1 / 60.0);
        Assert.True(ran);
        Assert.Contains(w.World.Log.Since(0), l => l.Level == LogLevel.Error && l.Text.Contains("宿主消息 callMsg 处理失败", StringComparison.Ordinal));
        // The callback is cleared even though it threw, so a later answer cannot run it again.
        Assert.Null(w.Receiver.Action);
        Assert.True(w.World.Log.Contains("err：after"));
    }

    /// <summary>
    /// The last column is the component name that the error must contain, so the log tells which
    /// component the message was meant for.
    /// </summary>
    [Theory]
    [InlineData("IconSetActive", "true", "ADCanvasIconInfo")]
    [InlineData("abMask", "", "VADMask")]
    [InlineData("SetAutoVideoAd", "30", "VAutomaticPollingAd")]
    [InlineData("callSHowPP", "jump", "VPrivacyPolicy")]
    public void Message_for_a_component_not_in_the_scenes_is_dropped_with_an_error(string message, string payload, string component)
    {
        var w = new BridgeWorld();
        w.Send(message, payload);
        Assert.Contains(w.World.Log.Since(0), l => l.Level == LogLevel.Error && l.Text.Contains(component, StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty payload is logged as a failed load. Any other payload here, even "{}", gets past
    /// that check and ends at the line about the missing prefab; only hideIconNavite has an ICON
    /// wording of its own for that.
    /// </summary>
    [Theory]
    [InlineData("callNaviteData", "", "原生加载失败")]
    [InlineData("callNaviteData", "{\"code\":200}", "请添加广告预制体")]
    [InlineData("callIconNaviteData", "", "原生ICON加载失败")]
    [InlineData("callIconNaviteData", "{}", "请添加广告预制体")]
    [InlineData("hideNavite", "", "请添加广告预制体")]
    [InlineData("hideIconNavite", "", "请添加ICON广告预制体")]
    public void Native_ad_messages_without_a_view_log_their_line(string message, string payload, string line)
    {
        var w = new BridgeWorld();
        w.Send(message, payload);
        Assert.True(w.World.Log.Contains(line));
    }

    [Fact]
    public void Open_privacy_policy_loads_the_policy_scene_which_forwards_to_the_second_scene()
    {
        var w = new BridgeWorld();
        w.World.Scenes.Register(VPrivacyPolicy.SceneName, world => world.CreateObject("Policy").AddComponent<VPrivacyPolicy>());
        w.Send("OpenPrivacyPolicy", "");
        // The policy scene is active as soon as the message is handled; the component in it needs
        // frames to forward to build index 1.
        Assert.Equal(VPrivacyPolicy.SceneName, w.World.Scenes.ActiveScene.Name);
        w.World.StepFrames(2);
        Assert.Equal(1, w.World.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData("jump", "Second")]
    [InlineData("", VPrivacyPolicy.SceneName)]
    public void Show_policy_message_jumps_into_the_game_or_opens_the_policy_scene(string payload, string scene)
    {
        var w = new BridgeWorld();
        // The scene is registered empty and the component is disabled, so nothing forwards by
        // itself and the scene reached is the one the message handler chose.
        w.World.Scenes.Register(VPrivacyPolicy.SceneName, _ => { });
        var policy = w.Add<VPrivacyPolicy>("Policy");
        policy.Enabled = false;
        w.Send("callSHowPP", payload);
        Assert.Equal(scene, w.World.Scenes.ActiveScene.Name);
    }
}
