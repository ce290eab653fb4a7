/*
 * Places ad widgets in the world, runs a frame so they make their requests, and then answers as
 * the host would to see which objects stay active. Most widgets hide or show their own scene
 * object from a channel flag or a bool answer. VAutomaticPollingAd instead switches a separate
 * button and brings it back on a timer, and the operation test checks the views created by pushed
 * messages.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Resources;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Bridge;

public sealed class ChannelWidgetTests
{
    private readonly BridgeWorld w = new();

    [Fact]
    public void Oppo_answer_hides_every_visible_turn_entrance_for_good()
    {
        var a = w.Add<AdShowTurn>("TurnA");
        var b = w.Add<AdShowTurn>("TurnB");
        w.World.Step(1 / 60.0);
        // Each widget parks its own request, and a single channel answer serves both.
        Assert.Equal(2, w.Receiver.ActionCh.Count);
        w.Send("callChannel", "{\"channelName\":\"oppo_rpk\"}");
        Assert.False(a.SceneObject.ActiveSelf || b.SceneObject.ActiveSelf);
        // A later answer for another channel does not bring the entrances back, since the requests
        // were already used up by the first one.
        w.Send("callChannel", "{\"channelName\":\"huawei\"}");
        Assert.False(a.SceneObject.ActiveSelf || b.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("{\"showAdIcon\":true,\"showSideCard\":false}", true, false)]
    [InlineData("{\"showAdIcon\":false,\"showSideCard\":true}", false, true)]
    public void Icon_and_side_bar_entrances_follow_their_flags(string channel, bool icon, bool side)
    {
        var i = w.Add<AdShowIcon>("Icon");
        var s = w.Add<AdShowSideBar>("Side");
        w.World.Step(1 / 60.0);
        w.Send("callChannel", channel);
        // The same answer is sent again to show that a repeat does not alter what the first one
        // set.
        w.Send("callChannel", channel);
        Assert.Equal((icon, side), (i.SceneObject.ActiveSelf, s.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void Desktop_entrance_shows_while_the_shortcut_is_missing(string installed, bool visible)
    {
        var d = w.Add<AdShowDesktop>("Desktop");
        w.World.Step(1 / 60.0);
        // The widget asks on its own during its first frame; the test only supplies the answer.
        Assert.Equal("onHasShortcutInstalled", w.LastCall.Method);
        w.Send("callBool", installed);
        Assert.Equal(visible, d.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Icon_anchor_asks_for_the_icon_ad()
    {
        w.Add<AdShowNotBtnView>("Anchor");
        w.World.Step(1 / 60.0);
        Assert.Equal(("showIconNavtive", "0_100"), (w.LastCall.Method, w.LastCall.Param));
    }

    /// <summary>
    /// With "30" the button is still hidden about 29.5 seconds after the ad closes and back at
    /// about 30.5. With "0" it appears once when the time is pushed, but is still hidden 120.5
    /// seconds after the ad.
    /// </summary>
    [Theory]
    [InlineData("30", 30f, true)]
    [InlineData("0", 120f, false)]
    public void Automatic_video_button_comes_back_after_its_cycle(string seconds, float wait, bool back)
    {
        var ad = w.Add<VAutomaticPollingAd>("AutoAd");
        // The button is a separate object and has to be assigned before the first frame, which
        // hides it.
        ad.button = w.World.CreateObject("AutoAdButton");
        w.World.Step(1 / 60.0);
        Assert.False(ad.button.ActiveSelf);
        w.Send("SetAutoVideoAd", seconds);
        Assert.True(ad.button.ActiveSelf);
        ad.ShowReward();
        Assert.Equal(("ADShowVideo", "Get rewards directly"), (w.LastCall.Method, w.LastCall.Param));
        Assert.False(ad.button.ActiveSelf);
        // The ad ends without a reward here, and the button still returns after its cycle.
        w.Send("callFail", "closed");
        w.World.Advance(wait - 0.5f);
        Assert.False(ad.button.ActiveSelf);
        w.World.Advance(1f);
        Assert.Equal(back, ad.button.ActiveSelf);
    }

    [Fact]
    public void Automatic_video_time_that_is_not_an_integer_keeps_the_cycle_but_shows_the_button()
    {
        var ad = w.Add<VAutomaticPollingAd>("AutoAd");
        ad.button = w.World.CreateObject("AutoAdButton");
        w.World.Step(1 / 60.0);
        w.Send("SetAutoVideoAd", "12");
        // Hidden by hand so that the next push has something to show. The text "1.5" is no
        // integer, so CycleTime keeps 12, but the button is shown all the same.
        ad.button.SetActive(false);
        w.Send("SetAutoVideoAd", "1.5");
        Assert.True(ad.button.ActiveSelf);
        Assert.Equal(12, ad.CycleTime);
    }

    [Fact]
    public void Each_pushed_operation_creates_its_own_view()
    {
        var op = w.Receiver.Operation!;
        // The template supplies the view for "Lucky bag rain". Each such push makes another child
        // under the operation object and does not reuse the first; the other two types are checked
        // by their log lines only.
        op.LBR = new Template("LBR", world => world.CreateObject("LuckyBagRain"));
        w.Send("callAcceptOperate", "Lucky bag rain");
        w.Send("callAcceptOperate", "Lucky bag rain");
        w.Send("callAcceptOperate", "Random props");
        w.Send("callAcceptOperate", "Other");
        Assert.Equal(2, op.Transform.Children.Count(c => c.SceneObject.Name == "LuckyBagRain"));
        Assert.Equal(1, w.CountLog("随机道具事件处理"));
        Assert.True(w.World.Log.Contains("接收到类型Other,请求显示"));
    }
}
