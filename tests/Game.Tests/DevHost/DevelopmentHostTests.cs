/*
 * Checks what DevelopmentHost does with the game's calls, mostly with its overlay switched off:
 * channel data, video answers, toasts, pictures, policy text and quitting. Requests go out through
 * ClientIdeSystem.Control or AdShow, and replies to the Control requests come back through the
 * callback once the world has been stepped or advanced. A test that reads a reply straight after
 * the request would find nothing. Install must come before the request, since it puts the host in
 * place.
 */
using Parkline.Game.Bridge;
using Parkline.Game.DevHost;
using Parkline.Game.Tests.Bridge;
using Parkline.Platform.Pictures;

namespace Parkline.Game.Tests.DevHost;

public sealed class DevelopmentHostTests
{
    private readonly BridgeWorld w = new();

    /// <summary>
    /// Options passed in replace the default as a whole, so a test with its own options has to set
    /// ShowOverlay to false again.
    /// </summary>
    private DevelopmentHost Install(DevelopmentHostOptions? options = null) =>
        DevelopmentHost.Create(w.World, options ?? new DevelopmentHostOptions { ShowOverlay = false });

    [Fact]
    public void Channel_answer_arrives_in_a_later_frame_not_inside_the_call()
    {
        Install();
        ChannelObj? got = null;
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got = c);
        // Still null right after the request: the reply must not run inside the call, or game code
        // would see its callback before Control has returned.
        Assert.Null(got);
        w.World.Step(1 / 60.0);
        Assert.Equal(Channel.test, got!.initChannel);
        Assert.Equal(1, got.AGE);
        Assert.NotEqual("", got.SCIauthor);
    }

    [Theory]
    [InlineData(Parkline.Game.Lang.Language.English, "Copyright holder: Parkline team", "Registration no.: 2026SR0000001")]
    [InlineData(Parkline.Game.Lang.Language.Chinese, "著作权人: Parkline 开发组", "登记号: 2026SR0000001")]
    public void The_built_in_channel_sends_its_credit_lines_in_the_players_language(Parkline.Game.Lang.Language language, string author, string number)
    {
        // The language is set before the request, because the credit lines are expected to arrive
        // already translated.
        Parkline.Game.Lang.LanguageManager.mLanguage = language;
        Install();
        ChannelObj? got = null;
        ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got = c);
        w.World.Step(1 / 60.0);

        Assert.Equal((author, number), (got!.SCIauthor, got.SCInumber));
    }

    [Fact]
    public void Channel_file_is_the_answer_and_an_unreadable_one_falls_back_to_the_built_in_channel()
    {
        // The Guid keeps test runs that share the temp folder from touching each other's file.
        var path = Path.Combine(Path.GetTempPath(), "parkline-channel-" + Guid.NewGuid() + ".json");
        File.WriteAllText(path, "{\"channelName\":\"oppo\",\"showExit\":false}\n");
        try
        {
            Install(new DevelopmentHostOptions { ShowOverlay = false, ChannelFile = path });
            var got = new List<Channel>();
            ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got.Add(c.initChannel));
            w.World.Step(1 / 60.0);
            // Deleting the file between two requests shows that it is read for each request and
            // not once at creation: the first reply is oppo, the second falls back to test and
            // logs why.
            File.Delete(path);
            ClientIdeSystem.Control("onChannelInfo", (ChannelObj c) => got.Add(c.initChannel));
            w.World.Step(1 / 60.0);
            Assert.Equal([Channel.oppo, Channel.test], got);
            Assert.True(w.World.Log.Contains("unreadable, using the built-in channel"));
        }
        finally
        {
            // Covers a failure before the delete above; File.Delete does nothing if the file is
            // already gone.
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(DevVideoAnswer.Success, true)]
    [InlineData(DevVideoAnswer.Fail, false)]
    public void Video_is_answered_after_the_delay_in_real_time(DevVideoAnswer answer, bool expected)
    {
        Install(new DevelopmentHostOptions { ShowOverlay = false, VideoAnswer = answer, VideoDelay = 1.0 });
        var got = new List<bool>();
        w.World.Clock.TimeScale = 0f;
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, got.Add);
        // With a delay of 1.0 there is no answer at 0.9 seconds, and there is one at 1.1. Game
        // time is stopped, so the delay has to count real time.
        w.World.Advance(0.9);
        Assert.Empty(got);
        w.World.Advance(0.2);
        Assert.Equal([expected], got);
    }

    [Fact]
    public void Newer_video_request_replaces_the_one_playing_and_gets_the_one_answer()
    {
        var host = Install();
        var got = new List<string>();
        ClientIdeSystem.Control("ADShowVideo", "Coins", true, ok => got.Add("coins " + ok));
        w.World.Advance(0.5);
        // Comes 0.5 seconds into the first video. The coins callback is dropped without any
        // answer, and the single log line below shows that only one reply was sent for the two
        // requests.
        ClientIdeSystem.Control("ADShowVideo", "Brawns", true, ok => got.Add("brawns " + ok));
        w.World.Advance(3);
        Assert.Equal(["brawns True"], got);
        Assert.Equal(1, w.World.Log.Since(0).Count(l => l.Text == "接收成功"));
        _ = host;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Ask_setting_waits_for_the_testers_choice(bool watch, bool expected)
    {
        var host = Install(new DevelopmentHostOptions { ShowOverlay = false, VideoAnswer = DevVideoAnswer.Ask });
        var got = new List<bool>();
        ClientIdeSystem.Control("ADShowVideo", "sign", true, got.Add);
        // Five seconds without a reply show that Ask has no timeout here. PendingPrompt holds the
        // parameter of the waiting request and goes back to null once it is answered.
        w.World.Advance(5);
        Assert.Empty(got);
        Assert.Equal("sign", host.PendingPrompt);
        host.AnswerPrompt(watch);
        w.World.Step(1 / 60.0);
        Assert.Equal([expected], got);
        Assert.Null(host.PendingPrompt);
    }

    [Fact]
    public void More_games_shows_a_toast_that_says_what_a_host_would_open()
    {
        var host = Install();
        AdShow.AdMore();
        // Assert.Single returns the only element, so this also fails if a second toast appears.
        Assert.Equal(DevelopmentHost.MoreGamesToast, Assert.Single(host.VisibleToasts()).Text);
    }

    [Fact]
    public void Toasts_are_kept_and_visible_for_two_seconds()
    {
        var host = Install();
        AdShow.AdAlert("今日已签到!", "Signed in!");
        Assert.Equal("今日已签到!", Assert.Single(host.VisibleToasts()).Text);
        w.World.Advance(2.1);
        // VisibleToasts leaves out a toast after its two seconds, while Toasts keeps it as a
        // record.
        Assert.Empty(host.VisibleToasts());
        Assert.Single(host.Toasts);
    }

    [Fact]
    public void Picture_shortcut_and_policy_requests_are_answered()
    {
        Install();
        Picture? picture = null;
        bool? installed = null;
        string? policy = null;
        ClientIdeSystem.Control("CustomizeImg", 2, (Picture? p) => picture = p);
        ClientIdeSystem.Control("onHasShortcutInstalled", (bool b) => installed = b);
        ClientIdeSystem.Control("YinSiZhengCeVal", (string s) => policy = s);
        w.World.Step(1 / 60.0);
        // The requested number counts from one: picture 2 is index 1 of the array, and the very
        // same object is handed over.
        Assert.Same(w.Receiver.Operation!.customizeImgArr[1], picture);
        Assert.False(installed);
        Assert.Contains("Parkline", policy, StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_request_ends_the_game_and_other_calls_are_recorded()
    {
        var host = Install();
        AdShow.AdHome();
        Assert.False(w.World.QuitRequested);
        AdShow.AdQuit();
        Assert.True(w.World.QuitRequested);
        // Only the last two entries are compared, so earlier calls do not matter. The quit call is
        // recorded as well as carried out, and it takes effect without a step.
        Assert.Equal([("ADShowNative", "106"), ("ADShowQuit", "")], host.Recent.TakeLast(2).Select(c => (c.Method, c.Param)));
    }

    /// <summary>
    /// Starting from the default Success, three steps give Fail, Ask and Success again, so the
    /// cycle closes.
    /// </summary>
    [Fact]
    public void Video_answer_setting_cycles_through_its_three_values()
    {
        var host = Install();
        var seen = new List<DevVideoAnswer>();
        for (var i = 0; i < 3; i++)
        {
            host.CycleVideoAnswer();
            seen.Add(host.VideoAnswer);
        }

        Assert.Equal([DevVideoAnswer.Fail, DevVideoAnswer.Ask, DevVideoAnswer.Success], seen);
    }
}
