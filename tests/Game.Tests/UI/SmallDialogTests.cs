/*
 * Opens small dialogs in a fresh UiWorld, presses their buttons through injected touches and reads
 * the outcome from live panels, object state and the calls recorded by the host. The one-second
 * advances let show and hide animations finish before the next tap or check.
 */
using Parkline.Game.UI;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.UI;

/// <summary>The message dialog and the side-card invitation with its entrance on the main menu.</summary>
public sealed class SmallDialogTests
{
    private readonly UiWorld ui = new();

    [Fact]
    public void The_message_shows_the_callers_text_and_ok_closes_it()
    {
        // Shows the panel without UiWorld.Show, so the text is set before a frame runs.
        UiWorld.Manager.ShowPanel<MsgPanel>();
        UiWorld.Manager.GetPanel<MsgPanel>()!.message!.Content = "Buy item successful!";
        ui.World.Advance(1.0);

        Assert.Equal("108", ui.HostCalls("ADShowNative")[^1]);
        Assert.Equal("Buy item successful!", ui.Find("Canvas/MsgPanel/Form/Dialog/message").GetComponent<Text>()!.Content);
        // Clicks is a running total, so the test compares it with its value just before the tap.
        var clicks = UiWorld.Clicks;
        ui.Tap("Canvas/MsgPanel/Form/Dialog/okBtm");
        ui.World.Advance(1.0);
        Assert.False(UiWorld.Manager.IsLive<MsgPanel>());
        Assert.Equal(clicks + 1, UiWorld.Clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_side_bar_icon_shows_only_where_the_channel_has_a_side_card(bool sideCard)
    {
        ui.Show<MainPanel>();
        var json = "{\"showSideCard\":" + (sideCard ? "true" : "false") + "}";
        for (var i = 0; i < 4; i++)
            ui.Send("callChannel", json);

        Assert.Equal(sideCard, ui.Find("Canvas/MainPanel/Form/sideBarBtn").ActiveSelf);
    }

    [Theory]
    [InlineData("okBtm", 1)]
    [InlineData("closeBtn", 0)]
    public void The_side_card_invitation_opens_the_hosts_side_card_or_just_closes(string button, int sideCards)
    {
        ui.Show<MainPanel>();
        ui.Tap("Canvas/MainPanel/Form/sideBarBtn");
        ui.World.Advance(1.0);
        // Takes the last recorded call, since the main panel was shown first and may have made its
        // own.
        Assert.Equal("108", ui.HostCalls("ADShowNative")[^1]);

        ui.Tap("Canvas/SidebarPanel/Form/Dialog/" + button);
        ui.World.Advance(1.0);
        // Both buttons close the dialog, so the call count is what tells them apart: 1 for okBtm,
        // 0 for closeBtn.
        Assert.Equal(sideCards, ui.HostCalls("onShowSideCardView").Count);
        Assert.False(UiWorld.Manager.IsLive<SidebarPanel>());
    }
}
