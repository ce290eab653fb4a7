/*
 * Opens the main menu and tries its ways into the reward screens, including the host's automatic
 * video button. Taps go through the menu's paths, and what the host sends decides which doors are
 * visible.
 */
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The main menu's doors to the reward screens.</summary>
public sealed class RewardEntranceTests
{
    private const string Menu = "Canvas/MainPanel/Form/";
    private readonly UiWorld ui = new();

    [Theory]
    [InlineData("signBtn", nameof(SignPanel))]
    [InlineData("turnBtn", nameof(TurnPanel))]
    [InlineData("girdBtn", nameof(GirdPanel))]
    [InlineData("luckyDrawBtn", nameof(DrawPanel))]
    public void Each_reward_door_opens_its_screen(string door, string panel)
    {
        ui.Show<MainPanel>();
        ui.Tap(Menu + door);
        ui.World.Advance(1.0);
        // A panel that was never made gives null here, which Assert.True rejects just as it does
        // false.
        Assert.True(ui.World.FindByPath("Canvas/" + panel)?.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("oppo_rpk", false)]
    [InlineData("huawei", true)]
    public void The_wheel_door_hides_on_the_oppo_channels(string channel, bool shown)
    {
        ui.Show<MainPanel>();
        // One answer may be used up by another request waiting for the channel, so several are
        // sent before the doors are read.
        for (var i = 0; i < 4; i++)
            ui.Send("callChannel", "{\"channelName\":\"" + channel + "\"}");
        Assert.Equal(shown, ui.Find(Menu + "turnBtn").ActiveSelf);
        Assert.True(ui.Find(Menu + "signBtn").ActiveSelf);
    }

    [Fact]
    public void The_hosts_automatic_video_button_sits_on_the_menu_and_comes_back_after_its_cycle()
    {
        ui.Show<MainPanel>();
        var button = Menu + "AutoVideoAd/autoVideoBtn";
        Assert.False(ui.Find(button).ActiveSelf);

        ui.Send("SetAutoVideoAd", "30");
        Assert.True(ui.Find(button).ActiveSelf);
        ui.Tap(button);
        Assert.Equal(["Get rewards directly"], ui.HostCalls("ADShowVideo"));
        Assert.False(ui.Find(button).ActiveSelf);
        ui.AnswerVideo(completed: true);
        // With a cycle of 30 s the button must still be hidden 29 s after the video and be back at
        // 30.5 s.
        ui.World.Advance(29.0);
        Assert.False(ui.Find(button).ActiveSelf);
        ui.World.Advance(1.5);
        Assert.True(ui.Find(button).ActiveSelf);
    }
}
