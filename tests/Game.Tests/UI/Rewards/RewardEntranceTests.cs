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
    public void Each_reward_door_opens_its_screen(string door, string panel)
    {
        ui.Show<MainPanel>();
        ui.Tap(Menu + door);
        ui.World.Advance(1.0);
        Assert.True(ui.World.FindByPath("Canvas/" + panel)?.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("oppo_rpk", false)]
    [InlineData("huawei", true)]
    public void The_wheel_door_hides_on_the_oppo_channels(string channel, bool shown)
    {
        ui.Show<MainPanel>();
        for (var i = 0; i < 4; i++)
            ui.Send("callChannel", "{\"channelName\":\"" + channel + "\"}");
        Assert.Equal(shown, ui.Find(Menu + "turnBtn").ActiveSelf);
        Assert.True(ui.Find(Menu + "signBtn").ActiveSelf);
    }
}
