/*
 * Plays the lucky bag by touch: taps fill a bar that drains with time, a full bar asks the host
 * for a video, and a completed video pays a prize. Push sends the host's message, lowers the
 * number of taps needed and waits for the opening. The panel stops the game clock while it is
 * open, so the tests advance real time and check that the time scale returns to 1 when it closes.
 */
using Parkline.Game.Profile;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The lucky bag pushed by the host ("Random props"), tapped through input on real time.</summary>
public sealed class LuckyBagTests
{
    private const string Form = "Canvas/FDPanel/Form/";
    private readonly UiWorld ui = new();

    /// <summary>
    /// The limit can be set only once the panel exists, hence the frames before it is fetched.
    /// Callers get the panel half a second into its life, which counts towards the five-second wait
    /// for the close button.
    /// </summary>
    private FDPanel Push(int taps = 3)
    {
        ui.Send("callAcceptOperate", "Random props");
        ui.World.StepFrames(3);
        var panel = UIManager.Instance.GetPanel<FDPanel>()!;
        panel.btnMax = taps;
        ui.World.Advance(0.5);
        return panel;
    }

    [Fact]
    public void Three_quick_taps_fill_the_bar_ask_for_the_video_and_a_watched_one_pays_a_prize()
    {
        var panel = Push();
        Assert.Equal(0f, ui.World.Clock.TimeScale);
        // Three fingers at once: quicker than any drain.
        var centre = UiWorld.Centre(ui.Find(Form + "openBtn"));
        for (var finger = 0; finger < 3; finger++)
            ui.World.Input.InjectTouchDown(finger, centre);
        // The touches go down in one frame and up in the next, so each finger makes a complete tap
        // of its own.
        ui.World.Step(1 / 60.0);
        for (var finger = 0; finger < 3; finger++)
            ui.World.Input.InjectTouchUp(finger);
        ui.World.Step(1 / 60.0);

        Assert.Equal(["Random props"], ui.HostCalls("ADShowVideo"));
        Assert.Equal(3, ui.HostCalls("onVibrateShort").Count);
        Assert.True(panel.IsHiding);
        Assert.Equal(1f, ui.World.Clock.TimeScale);
        ui.AnswerVideo(completed: true);
        ui.World.Advance(1.0);

        Assert.Equal(1, ui.CountLog("获得道具"));
        var tips = UIManager.Instance.GetPanel<TipsPanel>()!;
        var paid = BrawnManager.Instance.Coins + BrawnManager.Instance.Brawns;
        // The prize is drawn at random, so the amount shown is checked against the whole prize
        // table and not against one fixed row.
        Assert.Contains(LuckyPrize.Rows, row => row.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) == tips.countText!.Content);
        Assert.True(paid > 0);
        Assert.False(UIManager.Instance.IsLive<FDPanel>());
    }

    [Fact]
    public void Taps_more_than_a_second_apart_drain_away_and_never_fill_the_bar()
    {
        var panel = Push();
        for (var i = 0; i < 6; i++)
        {
            // Six taps would fill a bar of three twice over if nothing drained. At 1.1 s apart
            // each one is lost before the next, so the bar ends below 1, and the six vibrations
            // prove that the taps did arrive.
            ui.Tap(Form + "openBtn");
            ui.World.Advance(1.1);
        }

        Assert.Empty(ui.HostCalls("ADShowVideo"));
        Assert.True(panel.btnNum < 1f);
        Assert.Equal(6, ui.HostCalls("onVibrateShort").Count);
    }

    [Fact]
    public void The_close_button_comes_after_five_seconds_and_ends_the_event_without_a_prize()
    {
        Push();
        // Until its time comes the button is there but scaled to zero, so it is found by path and
        // its scale is read.
        Assert.Equal(0f, ui.Find(Form + "closeBtn").Transform.LocalScale.X);
        ui.World.Advance(5.0);
        ui.Tap(Form + "closeBtn");
        ui.World.Advance(1.0);

        Assert.False(UIManager.Instance.IsLive<FDPanel>());
        Assert.Empty(ui.HostCalls("ADShowVideo"));
        Assert.Equal(1f, ui.World.Clock.TimeScale);
    }

    [Fact]
    public void Two_pushes_leave_one_panel_and_closing_it_removes_both_event_objects()
    {
        var panel = Push();
        var look = panel.fdIndex;
        ui.Send("callAcceptOperate", "Random props");
        ui.World.StepFrames(3);

        // The second message keeps the same panel and its look, yet adds a second object tagged
        // FD; closing the one panel has to remove both.
        Assert.Same(panel, UIManager.Instance.GetPanel<FDPanel>());
        Assert.Equal(look, panel.fdIndex);
        Assert.Equal(2, ui.World.FindAllWithTag("FD").Count);
        ui.World.Advance(5.0);
        ui.Tap(Form + "closeBtn");
        ui.World.Advance(1.0);
        Assert.Empty(ui.World.FindAllWithTag("FD"));
        Assert.Equal(1f, ui.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0, "连续点击助力打开福袋!")]
    [InlineData(3, "连续点击摇一摇抽取神秘道具!")]
    public void Each_look_has_its_own_instruction(int look, string context)
    {
        Assert.Equal(context, FDPanel.Looks[look].Context.Ch);
        var panel = Push();
        // The row's look only checks the table. The opened panel has its own index, so its text
        // and its single active object are compared with that.
        Assert.Equal(FDPanel.Looks[panel.fdIndex].Context.Ch, panel.fdContext!.Content);
        Assert.True(panel.FdTypeObj[panel.fdIndex]!.ActiveSelf);
        Assert.Single(panel.FdTypeObj, o => o!.ActiveSelf);
    }
}
