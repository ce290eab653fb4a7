/*
 * Checks how ClientIdeSystem.Control turns its overloads into host calls and where it keeps
 * callbacks until an answer comes. The table fixes the method name and parameter text each
 * overload sends. The remaining tests follow the callback path: it is parked on the receiver, the
 * host is called, and a later or immediate message takes it out again. They also cover a host that
 * fails, a missing receiver and codes out of range.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Tests.Bridge;

public sealed class ClientIdeSystemTests
{
    private readonly BridgeWorld w = new();

    /// <summary>
    /// A true test flag puts "Test" before the method name. Audio codes are turned into a name and
    /// a parameter of text, flag and two times joined by underscores: "a", true, 0f, 1.5f gives
    /// "a_true_0_1.5", and left-out arguments give "_true_0_0". The name sent can differ from the
    /// constant, as SetMusic sends "OpenMusic", and code 0 sends an empty name.
    /// </summary>
    public static TheoryData<string, Action, string, string> Overloads() => new()
    {
        { "name", () => ClientIdeSystem.Control("onReady"), "onReady", "" },
        { "name, test", () => ClientIdeSystem.Control("ADInterstitial", true), "TestADInterstitial", "" },
        { "name, test false", () => ClientIdeSystem.Control("ADInterstitial", false), "ADInterstitial", "" },
        { "name, parameter", () => ClientIdeSystem.Control("ADShowNative", "106"), "ADShowNative", "106" },
        { "name, parameter, test", () => ClientIdeSystem.Control("ADShowNative", "103", true), "TestADShowNative", "103" },
        { "video with callback", () => ClientIdeSystem.Control("ADShowVideo", "Coins", true, _ => { }), "TestADShowVideo", "Coins" },
        { "name, index", () => ClientIdeSystem.Control("onReqOperate", 3), "onReqOperate", "3" },
        { "name, bool callback", () => ClientIdeSystem.Control("onHasShortcutInstalled", (bool _) => { }), "onHasShortcutInstalled", "" },
        { "name, parameter, bool callback", () => ClientIdeSystem.Control("ADShowVideo", "Lucky bag rain", (bool _) => { }), "ADShowVideo", "Lucky bag rain" },
        { "name, text callback", () => ClientIdeSystem.Control("YinSiZhengCeVal", (string _) => { }), "YinSiZhengCeVal", "" },
        { "name, path callback", () => ClientIdeSystem.Control("onAbPath", (List<string> _) => { }), "onAbPath", "" },
        { "name, parameter, picture callback", () => ClientIdeSystem.Control("CustomizeImg", "1", (Picture? _) => { }), "CustomizeImg", "1" },
        { "name, int, picture callback", () => ClientIdeSystem.Control("CustomizeImg", 2, (Picture? _) => { }), "CustomizeImg", "2" },
        { "name, channel callback", () => ClientIdeSystem.Control("onChannelInfo", (ChannelObj _) => { }), "onChannelInfo", "" },
        { "name, parameter, channel callback", () => ClientIdeSystem.Control("onChannelInfo", "x", (ChannelObj _) => { }), "onChannelInfo", "x" },
        { "name, ad-info callback", () => ClientIdeSystem.Control("getAdInfo", (RpkADInfo _) => { }), "getAdInfo", "" },
        { "audio code", () => ClientIdeSystem.Control(ClientIde.PlayMusic), "PlayMusic", "_true_0_0" },
        { "audio code, flag", () => ClientIdeSystem.Control(ClientIde.StopMusic, false), "StopMusic", "_false_0_0" },
        { "audio code, text", () => ClientIdeSystem.Control(ClientIde.PlaySound, "click"), "PlaySound", "click_true_0_0" },
        { "audio code, text, loop", () => ClientIdeSystem.Control(ClientIde.SetMusic, "bgm", false), "OpenMusic", "bgm_false_0_0" },
        { "audio code, times", () => ClientIdeSystem.Control(ClientIde.PauseSound, "a", true, 0f, 1.5f), "PauseSound", "a_true_0_1.5" },
        { "audio code 0", () => ClientIdeSystem.Control(0), "", "_true_0_0" },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void Each_overload_sends_its_method_and_parameter(string label, Action call, string method, string param)
    {
        _ = label;
        var before = w.Calls.Count;
        call();
        // Each overload must reach the host exactly once, so an overload that forwards to another
        // must not send as well.
        Assert.Equal(before + 1, w.Calls.Count);
        Assert.Equal((method, param), (w.LastCall.Method, w.LastCall.Param));
    }

    [Fact]
    public void Plain_call_logs_the_blue_cell_line()
    {
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, _ => { });
        // The whole line is matched, including its spacing and the spelling "parame", so a change
        // to the log format has to be made here too.
        Assert.True(w.World.Log.Contains("<color=#005aff> ============== Cell: TestADShowVideo , parame: Coins ============ </color>"));
    }

    /// <summary>
    /// Code 0 is accepted, as the table above shows; -1 and 9 lie outside the range and throw
    /// before anything is sent.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void Audio_code_out_of_range_fails_and_sends_nothing(int code)
    {
        var before = w.Calls.Count;
        Assert.Throws<ArgumentOutOfRangeException>(() => ClientIdeSystem.Control(code, "x"));
        Assert.Equal(before, w.Calls.Count);
    }

    [Fact]
    public void Bool_callback_of_a_shortcut_name_queues_and_of_other_names_is_dropped()
    {
        var answers = new List<string>();
        // The method name decides what happens to a bool callback. This call still goes to the
        // host, but its callback is neither queued nor put in Action, so it does not take the
        // answer meant for the next one.
        ClientIdeSystem.Control("onVibrateShort", (bool b) => answers.Add("vib " + b));
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => answers.Add("has " + b));
        Assert.Single(w.Receiver.ActionBool);
        Assert.Null(w.Receiver.Action);
        w.Send("callBool", "true");
        Assert.Equal(["has True"], answers);
    }

    [Fact]
    public void Callback_is_parked_before_the_call_so_a_synchronous_answer_finds_it()
    {
        bool? got = null;
        // OnCall runs while Control is still calling the host, and Receive skips the frame queue.
        // The answer therefore arrives before Control returns, and a callback parked after the
        // call would miss it and stay behind.
        w.Host.OnCall = (method, _) =>
        {
            w.Receiver.Receive("callMsg", "ok");
            return true;
        };
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, ok => got = ok);
        Assert.True(got);
        // The slot is emptied when the answer is delivered, so the same callback cannot run again.
        Assert.Null(w.Receiver.Action);
    }

    [Fact]
    public void Failing_host_keeps_the_callback_parked_for_the_next_answer()
    {
        bool? got = null;
        // The failure is logged and not thrown to the caller. The callback keeps waiting, and
        // callFail later completes it with false.
        w.Host.Fail = true;
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, ok => got = ok);
        Assert.NotNull(w.Receiver.Action);
        Assert.True(w.World.Log.Contains("宿主调用失败: TestADShowVideo"));
        w.Send("callFail", "no fill");
        Assert.False(got);
    }

    [Fact]
    public void Without_a_receiver_a_parking_request_sends_nothing()
    {
        // Building a second world resets the process-wide state, so the receiver made for w is no
        // longer the one the bridge finds.
        var bare = new BridgeWorld(receiver: false);
        var before = bare.Calls.Count;
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj _) => { });
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, _ => { });
        Assert.Equal(before, bare.Calls.Count);
        Assert.Equal(2, bare.CountLog("ClientIdeMessage 不存在"));
        // A call without a callback needs no receiver, so it still reaches the host.
        ClientIdeSystem.Control("onVibrateShort");
        Assert.Equal("onVibrateShort", bare.LastCall.Method);
    }
}
