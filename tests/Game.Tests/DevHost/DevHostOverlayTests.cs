/*
 * Drives the development host's on-screen overlay: the F1 panel, the list of registered panels,
 * toasts and the video prompt. The constructor installs DevelopmentHost in a ConsentWorld, and the
 * test framework makes a new instance for each test, so no overlay state carries over. Tests act
 * through keys, taps or ordinary game calls, let frames run, and then find the overlay's objects
 * by path. Renaming an object in the overlay therefore breaks these tests.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Content.Pictures;
using Parkline.Game.Content.UI;
using Parkline.Game.DevHost;
using Parkline.Game.Tests.Bridge;
using Parkline.Game.UI;
using Parkline.Game.UI.Templates;
using Parkline.Platform.Input;
using Parkline.Platform.UI;

namespace Parkline.Game.Tests.DevHost;

public sealed class DevHostOverlayTests
{
    private readonly ConsentWorld c = new();
    private readonly DevelopmentHost host;

    public DevHostOverlayTests()
    {
        // Ask makes a video request wait for the tester, which the prompt tests rely on. The step
        // after it gives the overlay a frame before its objects are looked up.
        host = DevelopmentHost.Create(c.World, new DevelopmentHostOptions { VideoAnswer = DevVideoAnswer.Ask });
        c.World.Step(1 / 60.0);
    }

    /// <summary>
    /// Press and release get a frame each, so that the next call counts as a new press and toggles
    /// the panel back.
    /// </summary>
    private void PressF1()
    {
        c.World.Input.InjectKey(Key.F1, true);
        c.World.Step(1 / 60.0);
        c.World.Input.InjectKey(Key.F1, false);
        c.World.Step(1 / 60.0);
    }

    [Fact]
    public void F1_toggles_the_panel_which_lists_calls_and_pushes_operations()
    {
        Assert.False(c.IsShown("DevHostOverlay/DevPanel"));
        PressF1();
        Assert.True(c.IsShown("DevHostOverlay/DevPanel"));
        AdShow.AdHome();
        c.World.Step(1 / 60.0);
        // The list writes a call as its method, two spaces and its parameter; AdHome reaches the
        // host as ADShowNative with 106.
        Assert.Contains("ADShowNative  106", c.Find("DevHostOverlay/DevPanel/Calls").GetComponent<Text>()!.Content, StringComparison.Ordinal);

        c.Tap("DevHostOverlay/DevPanel/luckyBagRainBtn");
        c.World.Step(1 / 60.0);
        Assert.True(c.World.Log.Contains("福袋雨事件处理"));
        // The setting starts at Ask, the last value of the cycle, so one tap wraps round to
        // Success and the button's label changes with it.
        c.Tap("DevHostOverlay/DevPanel/videoAnswerBtn");
        Assert.Equal(DevVideoAnswer.Success, host.VideoAnswer);
        Assert.Equal("Video: success", c.Find("DevHostOverlay/DevPanel/videoAnswerBtn/Text").GetComponent<Text>()!.Content);
        PressF1();
        Assert.False(c.IsShown("DevHostOverlay/DevPanel"));
    }

    [Fact]
    public void F1_lists_every_registered_panel_even_one_registered_later_and_opens_the_one_tapped()
    {
        UIManager.Reset();
        UiTemplates.Register(c.World);
        PressF1();
        Assert.True(c.IsShown("DevHostOverlay/PanelList/Panels/MainPanel"));
        Assert.Null(c.World.FindByPath("DevHostOverlay/PanelList/Panels/Canvas"));
        Assert.Null(c.World.FindByPath("DevHostOverlay/PanelList/Panels/LatePanel"));
        PressF1();

        // Registered while the list is closed. It shows up at the next opening, so the list cannot
        // be one that was fixed when the overlay was created.
        UiTemplates.Register(c.World, "LatePanel", w => w.CreateObject("LatePanel"));
        PressF1();
        Assert.True(c.IsShown("DevHostOverlay/PanelList/Panels/LatePanel"));
        c.Tap("DevHostOverlay/PanelList/Panels/GetCoinsPanel");
        // Time for the tapped panel to open; both overlay panels must have closed by then so that
        // they do not cover it.
        c.World.Advance(1.0);

        Assert.True(c.IsShown("Canvas/GetCoinsPanel"));
        Assert.False(c.IsShown("DevHostOverlay/PanelList"));
        Assert.False(c.IsShown("DevHostOverlay/DevPanel"));
    }

    [Fact]
    public void Toast_is_on_screen_for_two_seconds()
    {
        AdShow.AdAlert("今日已签到!", "Signed in!");
        c.World.Step(1 / 60.0);
        Assert.True(c.IsShown("DevHostOverlay/Toast"));
        Assert.Equal(AdShow.AdFanYi("今日已签到!", "Signed in!"), c.Find("DevHostOverlay/Toast/Text").GetComponent<Text>()!.Content);
        // Just past the two seconds; at exactly 2.0 the check would depend on how the frames add
        // up.
        c.World.Advance(2.1);
        Assert.False(c.IsShown("DevHostOverlay/Toast"));
    }

    [Theory]
    [InlineData("watchBtn", true)]
    [InlineData("skipBtn", false)]
    public void Video_prompt_answers_with_the_testers_choice(string button, bool expected)
    {
        var got = new List<bool>();
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, got.Add);
        // The prompt is still open after 1.2 seconds, because under Ask the answer comes from the
        // button. The list then holds exactly one value, so the callback ran once.
        c.World.Advance(1.2);
        Assert.True(c.IsShown("DevHostOverlay/VideoPrompt"));
        c.Tap("DevHostOverlay/VideoPrompt/" + button);
        c.World.Step(1 / 60.0);
        Assert.Equal([expected], got);
        Assert.False(c.IsShown("DevHostOverlay/VideoPrompt"));
    }

    [Fact]
    public void A_video_plays_full_screen_on_real_time_counting_down_and_completes_at_its_end()
    {
        var got = new List<bool>();
        var screen = c.Find("DevHostOverlay/VideoPrompt/Screen").GetComponent<Image>()!;
        // No picture is set until a video is requested; the prompt fills it in when it opens.
        Assert.Null(screen.Picture);
        // Game time is stopped, so a countdown that still moves must be running on real time.
        c.World.Clock.TimeScale = 0f;
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, got.Add);
        c.World.Step(1 / 60.0);
        Assert.True(c.IsShown("DevHostOverlay/VideoPrompt"));
        Assert.Same(GamePictures.ParkingLot(), screen.Picture);
        Assert.NotNull(c.Find("DevHostOverlay/VideoPrompt/Screen/Car").GetComponent<Image>()!.Picture);
        Assert.Equal("Rewarded video: Coins", c.Find("DevHostOverlay/VideoPrompt/Text").GetComponent<Text>()!.Content);
        Assert.Equal("0:10", c.Find("DevHostOverlay/VideoPrompt/Screen/Countdown/Text").GetComponent<Text>()!.Content);

        // One frame and 6 seconds leave about 3.98 of the 10 seconds, shown as 0:04, with the bar
        // near 0.6. Another 4.2 seconds pass the end, and true arrives without a tap.
        c.World.Advance(6.0);
        Assert.Equal("0:04", c.Find("DevHostOverlay/VideoPrompt/Screen/Countdown/Text").GetComponent<Text>()!.Content);
        Assert.InRange(c.Find("DevHostOverlay/VideoPrompt/Progress/fillImg").GetComponent<Image>()!.FillAmount, 0.55f, 0.65f);
        Assert.Empty(got);

        c.World.Advance(4.2);
        Assert.Equal([true], got);
        Assert.False(c.IsShown("DevHostOverlay/VideoPrompt"));
    }

    [Fact]
    public void Policy_button_opens_the_games_own_policy_view()
    {
        c.Tap("VPP/ppView/policyBtn");
        // The policy text is requested from the host and answered in a later frame, so the view
        // needs a few frames before its content can be read.
        c.World.StepFrames(3);
        Assert.True(c.IsShown("ClientIdeMessage/DPrivacyPolicy/View"));
        Assert.Contains("Parkline", c.Find("ClientIdeMessage/DPrivacyPolicy/View/Panel/scrollView/contetText").GetComponent<Text>()!.Content, StringComparison.Ordinal);
        c.Tap("ClientIdeMessage/DPrivacyPolicy/View/Panel/closeBtn");
        Assert.False(c.IsShown("ClientIdeMessage/DPrivacyPolicy/View"));
    }
}
