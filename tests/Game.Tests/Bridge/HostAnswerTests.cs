/*
 * Pins how the host's answers are matched to the requests the game made earlier. A test makes
 * requests through ClientIdeSystem.Control, which parks the callback on the receiver, then plays
 * the host by sending the answering message, and checks which callbacks ran and with what. Video,
 * privacy text and path requests share one slot per kind, where a newer request replaces the
 * older; channel, shortcut, picture and ad-info requests wait in queues. xUnit makes a new
 * instance for each test, so each starts with its own BridgeWorld.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Tests.Bridge;

public sealed class HostAnswerTests
{
    private readonly BridgeWorld w = new();

    [Fact]
    public void Video_slot_keeps_only_the_latest_request()
    {
        var answers = new List<string>();
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, ok => answers.Add("first " + ok));
        ClientIdeSystem.Control("ADShowVideo", "Brawns", true, ok => answers.Add("second " + ok));
        w.Send("callMsg", "ok");
        // The first answer empties the slot, so this second one finds no callback and adds
        // nothing.
        w.Send("callMsg", "ok");
        Assert.Equal(["second True"], answers);
    }

    [Fact]
    public void Video_answers_empty_success_keeps_waiting_and_failure_answers_false()
    {
        var answers = new List<bool>();
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, answers.Add);
        w.Send("callMsg", "");
        Assert.Empty(answers);
        // An empty answer does not use up the request: the callback stays parked until a failure
        // or a non-empty answer arrives.
        Assert.NotNull(w.Receiver.Action);
        w.Send("callFail", "x");
        Assert.Equal([false], answers);
        Assert.True(w.World.Log.Contains("err：x"));
        w.Send("callMsg", "ok");
        Assert.Single(answers);
    }

    [Fact]
    public void Channel_requests_are_answered_oldest_first_one_per_answer()
    {
        var order = new List<(int, Channel)>();
        for (var i = 1; i <= 3; i++)
        {
            // The copy gives each callback its own number; capturing i itself would make them all
            // report the loop's final value.
            var n = i;
            ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => order.Add((n, c.initChannel)));
        }

        w.Send("callChannel", "{\"channelName\":\"vivo\"}");
        Assert.Equal([(1, Channel.vivo)], order);
        w.Send("callChannel", "{\"channelName\":\"oppo\"}");
        // An empty payload still answers the oldest request, with the channel cached from the
        // previous answer, which is why the third entry is oppo again.
        w.Send("callChannel", "");
        Assert.Equal([(1, Channel.vivo), (2, Channel.oppo), (3, Channel.oppo)], order);
        // With no request left, the message still updates the cache: an object without channelName
        // sets the channel back to Null.
        w.Send("callChannel", "{}");
        Assert.Equal(3, order.Count);
        Assert.Equal(Channel.Null, w.Receiver.initChannel);
    }

    [Fact]
    public void Answers_that_arrive_in_one_frame_reach_their_requests_in_the_order_both_were_made()
    {
        var order = new List<string>();
        // Setting up the world may already have called the host, so only calls made after this
        // point are compared.
        var before = w.Calls.Count;
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => order.Add("bool 1 " + b));
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => order.Add("channel 1 " + c.initChannel));
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => order.Add("bool 2 " + b));
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => order.Add("channel 2 " + c.initChannel));
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => order.Add("bool 3 " + b));
        Assert.Equal(["onHasShortcutInstalled", "onChannelInfo", "onHasShortcutInstalled", "onChannelInfo", "onHasShortcutInstalled"], w.Calls.Skip(before).Select(c => c.Method));

        // The host queues its answers while the game is between frames; one frame delivers them all.
        w.World.Host.Post("callBool", "true");
        w.World.Host.Post("callChannel", "{\"channelName\":\"vivo\"}");
        w.World.Host.Post("callBool", "false");
        w.World.Host.Post("callChannel", "{\"channelName\":\"oppo\"}");
        w.World.Host.Post("callBool", "true");
        // A single step delivers all five posts. The bool and channel requests wait in separate
        // queues, so the interleaved result holds only if posts are handled strictly in the order
        // they were queued.
        w.World.Step(1 / 60.0);

        Assert.Equal(["bool 1 True", "channel 1 vivo", "bool 2 False", "channel 2 oppo", "bool 3 True"], order);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("", false)]
    [InlineData("1", false)]
    public void Shortcut_answer_is_true_only_for_exact_true(string payload, bool expected)
    {
        bool? got = null;
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => got = b);
        w.Send("callBool", payload);
        Assert.Equal(expected, got);
        // Even an answer read as false takes its request off the queue.
        Assert.Empty(w.Receiver.ActionBool);
    }

    [Theory]
    [InlineData("callBool", "true")]
    [InlineData("callImgArr", "1_VTL_")]
    [InlineData("callRpkAdInfo", "{\"BannerId\":\"b\"}")]
    public void Answer_with_nothing_queued_is_dropped_with_an_error(string message, string payload)
    {
        // Errors are counted before and after, so ones logged during set-up do not matter and
        // exactly one new error is required.
        var errors = w.World.Log.Since(0).Count(l => l.Level == Parkline.Platform.Logging.LogLevel.Error);
        w.Send(message, payload);
        Assert.Equal(errors + 1, w.World.Log.Since(0).Count(l => l.Level == Parkline.Platform.Logging.LogLevel.Error));
    }

    [Theory]
    [InlineData("1_VTL_", 0)]
    [InlineData("2_VTL_", 1)]
    [InlineData("3_VTL_", 2)]
    public void Empty_picture_data_answers_with_the_fallback_of_the_index(string payload, int fallback)
    {
        var got = new List<Picture?>();
        ClientIdeSystem.Control("CustomizeImg", 3, got.Add);
        w.Send("callImgArr", payload);
        // The index in the payload picks the fallback, not the index in the request: it counts
        // from 1, so "2_VTL_" yields element 1 although picture 3 was asked for.
        Assert.Same(w.Receiver.Operation!.customizeImgArr[fallback], Assert.Single(got));
        Assert.True(w.World.Log.Contains("没有自定义图片使用默认参数"));
    }

    [Fact]
    public void Picture_data_is_decoded_for_the_oldest_request_whatever_its_index()
    {
        var got = new List<string>();
        ClientIdeSystem.Control("CustomizeImg", 1, (Picture? p) => got.Add("a " + p?.Width));
        ClientIdeSystem.Control("CustomizeImg", 2, (Picture? p) => got.Add("b " + p?.Width));
        // The answer names index 2, yet it goes to the request for picture 1, because that one has
        // waited longest.
        w.Send("callImgArr", "2_VTL_" + TestPng.Base64(7, 5));
        Assert.Equal(["a 7"], got);
        // These four bytes are valid base64 but no picture, so the callback gets null and the
        // width prints as nothing. The request is used up, unlike with text that is not base64 at
        // all.
        w.Send("callImgArr", "1_VTL_" + Convert.ToBase64String([1, 2, 3, 4]));
        Assert.Equal(["a 7", "b "], got);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("x_VTL_")]
    [InlineData("-1_VTL_")]
    [InlineData("4_VTL_")]
    [InlineData("0_VTL_")]
    [InlineData("1_VTL_not*base64")]
    public void Bad_picture_answer_is_dropped_and_the_request_stays_queued(string payload)
    {
        var got = new List<Picture?>();
        ClientIdeSystem.Control("CustomizeImg", 1, got.Add);
        w.Send("callImgArr", payload);
        Assert.Empty(got);
        // A payload with no separator, a non-numeric index, an index outside 1 to 3 or broken
        // base64 must leave the request in place, so that the next good answer can still reach it.
        Assert.Single(w.Receiver.ActionIMG);
        w.Send("callImgArr", "1_VTL_");
        Assert.Single(got);
    }

    [Fact]
    public void Privacy_text_slot_takes_the_latest_request_and_also_empty_text()
    {
        var got = new List<string>();
        ClientIdeSystem.Control("YinSiZhengCeVal", (string s) => got.Add("old " + s));
        ClientIdeSystem.Control("YinSiZhengCeVal", (string s) => got.Add("new " + s));
        w.Send("callYSVal", "");
        w.Send("callYSVal", "later");
        // Empty text counts as a full answer and clears the slot, so "later" has nobody to go to.
        // The video slot differs: there an empty answer keeps waiting.
        Assert.Equal(["new "], got);
        Assert.True(w.World.Log.Contains("没有接收到参数"));
    }

    [Fact]
    public void Ad_info_is_read_with_exact_names_and_bad_json_is_dropped()
    {
        var got = new List<RpkADInfo>();
        ClientIdeSystem.Control("getAdInfo", got.Add);
        w.Send("callRpkAdInfo", "{not json");
        // The number is given as a string, which is rejected rather than converted. The request
        // survives both bad payloads and is answered by the next good one.
        w.Send("callRpkAdInfo", "{\"bannerInterval\":\"30\"}");
        Assert.Empty(got);
        w.Send("callRpkAdInfo", "{\"bannerInterval\":30,\"BannerId\":\"b1\",\"bannerid\":\"x\",\"AdMask\":true}");
        var info = Assert.Single(got);
        // Names are matched by case, so "bannerid" does not overwrite BannerId, and the missing
        // NativeId reads as an empty string rather than null.
        Assert.Equal((30, "b1", true, ""), (info.bannerInterval, info.BannerId, info.AdMask, info.NativeId));
        w.Send("callRpkAdInfo", "");
        Assert.True(w.World.Log.Contains("未获取到参数"));
    }

    [Fact]
    public void Path_callback_is_a_single_slot()
    {
        var got = new List<string>();
        ClientIdeSystem.Control("onAbPath", (List<string> l) => got.Add("old"));
        ClientIdeSystem.Control("onAbPath", (List<string> l) => got.Add(string.Join(",", l)));
        // This callback takes a list, so the receiver is called directly instead of through a
        // posted text message.
        w.Receiver.callAbPath(["a", "b"]);
        w.Receiver.callAbPath(["c"]);
        Assert.Equal(["a,b"], got);
    }
}
