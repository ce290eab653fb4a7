/*
 * Walks through the consent flow from start-up to the next scene, with taps, host answers and time
 * all driven by the test. The first start waits at the consent view. Agreeing stores the consent,
 * tells the host, shows the health notice and starts a delay of 1.5 seconds before the scene
 * changes. A second ConsentWorld on the same store acts as a later start, and the channel answer
 * only decides what the notice shows, not when the game moves on.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Flow;
using Parkline.Platform.Storage;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.Bridge;

public sealed class ConsentTests
{
    [Fact]
    public void First_start_waits_at_the_consent_view()
    {
        var c = new ConsentWorld();
        // Ten seconds is well past the notice delay, so without a tap no timer moves the scene on.
        c.World.Advance(10);
        Assert.Equal(ConsentScene.SceneName, c.SceneName);
        Assert.True(c.IsShown("VPP/ppView"));
        Assert.True(c.IsShown("VPP/ppView/agreeBtn") && c.IsShown("VPP/ppView/refuseBtn") && c.IsShown("VPP/ppView/policyBtn"));
        Assert.False(c.IsShown("VPP/hdView"));
        Assert.Equal(0, c.CallCount("onEnterGame"));
        Assert.Equal(1, c.CallCount("onReady"));
    }

    [Fact]
    public void Agree_stores_consent_shows_the_notice_and_moves_on_after_one_and_a_half_seconds()
    {
        var c = new ConsentWorld();
        c.Tap("VPP/ppView/agreeBtn");
        Assert.Equal(Consent.Agreed, c.World.Store.GetString(Consent.Key));
        Assert.Equal(1, c.CallCount("onEnterGame"));
        Assert.Equal(1, c.CallCount("onChannelInfo"));
        Assert.False(c.IsShown("VPP/ppView"));
        Assert.True(c.IsShown("VPP/hdView"));
        // The two steps lie on either side of the 1.5 second limit: 1.4 is too early and 1.6 is
        // past it.
        c.World.Advance(1.4);
        Assert.Equal(ConsentScene.SceneName, c.SceneName);
        c.World.Advance(0.2);
        Assert.Equal(ConsentWorld.StartScene, c.SceneName);
        // The receiver must outlive the scene change, because later scenes still depend on it for
        // host answers.
        Assert.True(ClientIdeMessage.Instance.IsAliveReceiver());
    }

    [Fact]
    public void Later_start_skips_the_consent_view_and_shows_the_notice_at_once()
    {
        // Only the store is shared between the two worlds, so anything the second one knows about
        // consent was read from it.
        var store = new MemoryKeyValueStore();
        new ConsentWorld(store).Tap("VPP/ppView/agreeBtn");
        var c = new ConsentWorld(store);
        Assert.False(c.IsShown("VPP/ppView"));
        Assert.True(c.IsShown("VPP/hdView"));
        // The host is told about entering on this start too, with no tap needed.
        Assert.Equal(1, c.CallCount("onEnterGame"));
        c.World.Advance(1.5);
        Assert.Equal(ConsentWorld.StartScene, c.SceneName);
    }

    [Fact]
    public void Refuse_asks_the_host_to_quit_and_stores_nothing()
    {
        var c = new ConsentWorld();
        c.Tap("VPP/ppView/refuseBtn");
        Assert.Equal(1, c.CallCount("ADShowQuit"));
        Assert.False(c.World.Store.HasKey(Consent.Key));
        // Refusing leaves the view open, so the player can still read the policy or agree.
        Assert.True(c.IsShown("VPP/ppView"));
        c.Tap("VPP/ppView/policyBtn");
        Assert.Equal(1, c.CallCount("YinSiZhengCe"));
    }

    [Fact]
    public void Pressing_agree_twice_enters_once()
    {
        var c = new ConsentWorld();
        // The button is fetched once and clicked directly, so the second click reaches it even
        // though the first has hidden the view.
        var agree = c.Find("VPP/ppView/agreeBtn").GetComponent<Button>()!;
        agree.Click();
        agree.Click();
        Assert.Equal(1, c.CallCount("onEnterGame"));
    }

    /// <summary>
    /// AGE counts from 1, so 3 picks the third mark, "Age16+". AGE 5 is past the four marks and
    /// shows none, which the row writes as mark 0. An empty or missing credit text hides its line.
    /// </summary>
    [Theory]
    [InlineData("{\"AGE\":3,\"SCIauthor\":\"\",\"SCInumber\":\"N-42\"}", 3, false, true)]
    [InlineData("{\"AGE\":5,\"SCIauthor\":\"A\",\"SCInumber\":\"N\"}", 0, true, true)]
    [InlineData("{\"AGE\":1}", 1, false, false)]
    public void Health_notice_shows_the_mark_and_the_credit_lines_the_channel_sends(string channel, int mark, bool author, bool number)
    {
        var c = new ConsentWorld();
        c.Tap("VPP/ppView/agreeBtn");
        c.Send("callChannel", channel);
        Assert.Equal(mark > 0, c.IsShown("VPP/hdView/AGE"));
        if (mark > 0)
            Assert.Equal("Age" + new[] { "8+", "12+", "16+", "18+" }[mark - 1], c.Find("VPP/hdView/AGE").GetComponent<Image>()!.Picture!.Name);
        Assert.Equal(author, c.IsShown("VPP/hdView/SCI_author"));
        Assert.Equal(number, c.IsShown("VPP/hdView/SCI_number"));
        if (number)
            Assert.StartsWith("N", c.Find("VPP/hdView/SCI_number").GetComponent<Text>()!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_channel_answer_the_notice_has_no_mark_and_the_game_still_moves_on()
    {
        var c = new ConsentWorld();
        c.Tap("VPP/ppView/agreeBtn");
        c.World.Advance(1.6);
        Assert.Equal(ConsentWorld.StartScene, c.SceneName);
        // The request made by the notice is still parked after the scene change. The late answer
        // must take it out of the queue without failing on a notice that is no longer on screen.
        c.Send("callChannel", "{\"AGE\":2,\"SCIauthor\":\"late\"}");
        Assert.Empty(ClientIdeMessage.Instance!.ActionCh);
    }

    [Fact]
    public void Opening_the_policy_scene_forwards_at_once_to_the_second_scene()
    {
        var c = new ConsentWorld();
        c.Send("OpenPrivacyPolicy", "");
        // Send has already run one frame, so the policy scene has three frames in all to forward.
        c.World.StepFrames(2);
        Assert.Equal(ConsentWorld.StartScene, c.SceneName);
    }
}
