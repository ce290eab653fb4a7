/*
 * Feeds channel payloads to the receiver and checks both the ChannelObj given to the caller and
 * the values the receiver keeps. Ask does the round trip: it parks a request, posts the payload
 * and returns the record, or null if the request is still waiting. Many tests first apply Full, so
 * that a reset field can be told from an untouched one. The cases separate three kinds of payload:
 * an empty string keeps the current values, an object overwrites or resets fields, and a bad one
 * is not answered.
 */
using Parkline.Game.Bridge;
using HostPlatform = Parkline.Game.Bridge.Platform;

namespace Parkline.Game.Tests.Bridge;

public sealed class ChannelConfigurationTests
{
    /// <summary>
    /// Gives each field a value other than its start value, so a field that fails to reset shows up
    /// in the later checks.
    /// </summary>
    private const string Full =
        "{\"channelName\":\"huawei\",\"mail\":\"m@x.cn\",\"moreGames\":true,\"ysclBtn\":true,\"showMail\":true," +
        "\"showAdIcon\":true,\"showExit\":true,\"showLogout\":true,\"platform\":\"Ios\",\"showSideCard\":true," +
        "\"safeSize\":44,\"entrance\":\"true\",\"SCIauthor\":\"A\",\"SCInumber\":\"N\",\"AGE\":3}";

    private readonly BridgeWorld w = new();

    /// <summary>
    /// A null result means the callback did not run in that frame. The request then stays in
    /// ActionCh, and a later valid answer will still serve it.
    /// </summary>
    private ChannelObj? Ask(string payload)
    {
        ChannelObj? got = null;
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got = c);
        w.Send("callChannel", payload);
        return got;
    }

    [Fact]
    public void Empty_answer_before_any_configuration_gives_the_start_values()
    {
        // The empty string is answered from the values the receiver already holds, which here are
        // the start values. It does not reset anything, unlike "{}".
        var c = Ask("")!;
        Assert.Equal((Channel.Null, HostPlatform.Null, 0, "", 0), (c.initChannel, c.platform, c.safeSize, c.mail, c.AGE));
        Assert.False(c.moreGames || c.ysclBtn || c.showMail || c.showAdIcon || c.showLogout || c.showExit || c.showSideCard);
        Assert.Empty(c.entranceArr);
        Assert.True(w.World.Log.Contains("使用默认参数"));
    }

    [Fact]
    public void Example_payload_sets_its_fields_and_resets_the_others()
    {
        Ask(Full);
        var c = Ask("{\"channelName\":\"vivo\",\"moreGames\":true,\"ysclBtn\":true,\"platform\":\"Android\",\"safeSize\":60,\"entrance\":\"true_false\",\"AGE\":2}")!;
        Assert.Equal((Channel.vivo, HostPlatform.Android, 60, 2), (c.initChannel, c.platform, c.safeSize, c.AGE));
        Assert.True(c.moreGames && c.ysclBtn);
        // Keys missing from the payload fall back to their start values, although Full had set
        // them.
        Assert.False(c.showMail || c.showAdIcon || c.showExit || c.showLogout || c.showSideCard);
        Assert.Equal(("", "", ""), (c.mail, c.SCIauthor, c.SCInumber));
        Assert.Equal([true, false], c.entranceArr);
    }

    [Fact]
    public void Empty_object_resets_every_field_after_a_full_configuration()
    {
        var full = Ask(Full)!;
        Assert.Equal((Channel.huawei, HostPlatform.Ios, "m@x.cn", "A", "N", 3, 44), (full.initChannel, full.platform, full.mail, full.SCIauthor, full.SCInumber, full.AGE, full.safeSize));
        Assert.True(full.showExit && full.showSideCard && full.showLogout);
        var c = Ask("{}")!;
        Assert.Equal((Channel.Null, HostPlatform.Null, "", "", "", 0, 0), (c.initChannel, c.platform, c.mail, c.SCIauthor, c.SCInumber, c.AGE, c.safeSize));
        Assert.False(c.showExit || c.showSideCard || c.moreGames);
        Assert.Empty(c.entranceArr);
    }

    [Fact]
    public void Entrance_with_an_empty_piece_gives_false_and_one_error()
    {
        // The text is split at each underscore into "true", "" and "false". The empty piece still
        // takes its place in the list as false, so positions are kept, and it logs one error.
        var c = Ask("{\"entrance\":\"true__false\"}")!;
        Assert.Equal([true, false, false], c.entranceArr);
        Assert.Equal(1, w.CountLog("无法将字符串 '' 转换为布尔值"));
    }

    /// <summary>
    /// Values are not converted: the text "true" is no boolean, 1.5 is no integer, "android"
    /// differs in case from Android, and null is no number.
    /// </summary>
    [Theory]
    [InlineData("{\"channelName\":\"vivo\",\"moreGames\":\"true\",\"safeSize\":5}", "moreGames")]
    [InlineData("{\"channelName\":\"vivo\",\"mail\":\"n@x\",\"safeSize\":1.5}", "safeSize")]
    [InlineData("{\"channelName\":\"vivo\",\"platform\":\"android\"}", "platform")]
    [InlineData("{\"channelName\":\"vivo\",\"AGE\":null}", "AGE")]
    public void Wrong_typed_key_stops_there_and_the_request_waits(string payload, string badKey)
    {
        Ask(Full);
        var got = Ask(payload);
        Assert.Null(got);
        // The failed answer leaves the request parked; the empty payload sent below is what
        // finally releases it.
        Assert.Single(w.Receiver.ActionCh);
        Assert.True(w.World.Log.Contains("渠道参数 " + badKey + " 类型错误"));
        // channelName is read before each of the bad keys, so it is already applied, while AGE
        // still has the 3 from Full.
        Assert.Equal(Channel.vivo, w.Receiver.initChannel);
        Assert.Equal(3, w.Receiver.AGE);
        w.Send("callChannel", "");
        Assert.Empty(w.Receiver.ActionCh);
    }

    [Fact]
    public void Keys_before_a_bad_key_keep_their_new_values_and_later_ones_their_old()
    {
        Ask(Full);
        Ask("{\"channelName\":\"oppo\",\"showExit\":1}");
        var r = w.Receiver;
        // Fields are handled in the receiver's own order and not by what the payload contains:
        // mail, moreGames and showAdIcon are absent here, yet were reset before showExit failed.
        // From showExit on, the old values remain, so an answer can be half applied.
        Assert.Equal((Channel.oppo, "", false, false), (r.initChannel, r.mail, r.moreGames, r.showAdIcon));
        Assert.True(r.showExit && r.showLogout && r.showSideCard);
        Assert.Equal((HostPlatform.Ios, 44, 3), (r.platform, r.safeSize, r.AGE));
    }

    /// <summary>
    /// Stricter than Enum.TryParse, which would trim the blank in " vivo" and accept the comma
    /// list. A number counts only as text and only if the enum defines it: "7" gives oppo, "99" is
    /// refused, and so is the bare JSON number 1.
    /// </summary>
    [Theory]
    [InlineData("\"oppo_rpk\"", true, Channel.oppo_rpk)]
    [InlineData("\"7\"", true, Channel.oppo)]
    [InlineData("\"Vivo\"", false, Channel.Null)]
    [InlineData("\"99\"", false, Channel.Null)]
    [InlineData("\"vivo, huawei\"", false, Channel.Null)]
    [InlineData("\" vivo\"", false, Channel.Null)]
    [InlineData("1", false, Channel.Null)]
    public void Channel_names_are_exact_and_numbers_must_be_defined(string json, bool accepted, Channel expected)
    {
        var c = Ask("{\"channelName\":" + json + "}");
        Assert.Equal(accepted, c is not null);
        // After a refusal the receiver still has Null, the start value of this fresh world.
        Assert.Equal(expected, w.Receiver.initChannel);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{")]
    [InlineData("null")]
    public void Payload_that_is_not_an_object_changes_nothing(string payload)
    {
        // The earlier configuration makes it visible that a rejected payload clears nothing, not
        // even the channel name.
        Ask(Full);
        Assert.Null(Ask(payload));
        Assert.Equal(Channel.huawei, w.Receiver.initChannel);
    }

    [Fact]
    public void Each_answer_is_a_fresh_record()
    {
        var a = Ask("{\"entrance\":\"true\"}")!;
        // Changing the list in one record must not reach the receiver or later records, so b still
        // has only the single true.
        a.entranceArr.Add(false);
        var b = Ask("")!;
        Assert.NotSame(a, b);
        Assert.Equal([true], b.entranceArr);
    }

    [Theory]
    [InlineData(Channel.oppo, true)]
    [InlineData(Channel.oppo_rpk, true)]
    [InlineData(Channel.oppo_o_rpk, true)]
    [InlineData(Channel.vivo, false)]
    [InlineData(Channel.other, false)]
    [InlineData(Channel.Null, false)]
    public void Oppo_family_is_the_three_oppo_channels(Channel channel, bool oppo) => Assert.Equal(oppo, ChannelFamily.IsOppo(channel));
}
