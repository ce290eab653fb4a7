/*
 * Checks the static AdShow helpers by the host calls they record and by the callbacks they run
 * once the host answers. Plain placements are compared with a table of method and parameter.
 * Helpers that take callbacks are tested in two steps: the call parks a request, then w.Send posts
 * the host's reply and runs the frame that delivers it. Language choice and day counting are
 * covered as well.
 */
using Parkline.Game.Bridge;
using Parkline.Game.Lang;

namespace Parkline.Game.Tests.Bridge;

public sealed class AdShowTests
{
    /// <summary>
    /// Built anew for each test case. Its constructor resets process-wide state, which the static
    /// AdShow calls depend on.
    /// </summary>
    private readonly BridgeWorld w = new();

    /// <summary>
    /// Each row holds a label, the call to make, and the host method and parameter it must produce.
    /// AdWin and AdLost expect the "Test" form of the method name, unlike the other numbered
    /// placements. The label takes no part in the check.
    /// </summary>
    public static TheoryData<string, Action, string, string> Placements() => new()
    {
        { "AdCom", AdShow.AdCom, "ADShowNative", "101" },
        { "AdLoad", AdShow.AdLoad, "ADShowNative", "102" },
        { "AdWin", AdShow.AdWin, "TestADShowNative", "103" },
        { "AdLost", AdShow.AdLost, "TestADShowNative", "104" },
        { "AdLevelChoose", AdShow.AdLevelChoose, "ADShowNative", "105" },
        { "AdHome", AdShow.AdHome, "ADShowNative", "106" },
        { "AdOther", AdShow.AdOther, "ADShowNative", "107" },
        { "AdInGame", AdShow.AdInGame, "ADShowNative", "108" },
        { "AdInGamePause", AdShow.AdInGamePause, "ADShowNative", "109" },
        { "AdStartToGame", AdShow.AdStartToGame, "ADShowNative", "110" },
        { "AdLoadEnd", AdShow.AdLoadEnd, "ADShowNative", "144" },
        { "AdQuit", AdShow.AdQuit, "ADShowQuit", "" },
        { "AdLogout", AdShow.AdLogout, "onLogout", "" },
        { "AdYscl", AdShow.AdYscl, "YinSiZhengCe", "" },
        { "AdMore", AdShow.AdMore, "ADShowMoreExciting", "" },
        { "AdSideBar", AdShow.AdSideBar, "onShowSideCardView", "" },
        { "AdVibShort", AdShow.AdVibShort, "onVibrateShort", "" },
        { "AdVibLong", AdShow.AdVibLong, "onVibrateLong", "" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_sends_its_host_call(string label, Action placement, string method, string param)
    {
        _ = label;
        placement();
        Assert.Equal((method, param), (w.LastCall.Method, w.LastCall.Param));
    }

    [Fact]
    public void Pause_placement_makes_two_calls_in_order()
    {
        // The world may have recorded calls while it was set up, so only those after this count
        // are compared, in order.
        var before = w.Calls.Count;
        AdShow.AdPause();
        Assert.Equal(
            [("ADShowNative", "101"), ("TestADInterstitial", "")],
            w.Calls.Skip(before).Select(c => (c.Method, c.Param)));
    }

    [Theory]
    [InlineData(Language.Chinese, "抽奖失败!")]
    [InlineData(Language.English, "Lottery failed!")]
    public void Toast_follows_the_language(Language language, string sent)
    {
        LanguageManager.mLanguage = language;
        // The Chinese text comes first and the English second; only the one for the current
        // language reaches the host.
        AdShow.AdAlert("抽奖失败!", "Lottery failed!");
        Assert.Equal(("ADShowAlert", sent), (w.LastCall.Method, w.LastCall.Param));
    }

    /// <summary>
    /// Clock times are ignored: two minutes across midnight count as 1, and 47 hours from 27
    /// February 08:00 to 1 March 07:00 count as 2. An end before the start gives a negative count.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01 23:59", "2026-01-02 00:01", 1)]
    [InlineData("2026-01-02 00:01", "2026-01-01 23:59", -1)]
    [InlineData("2026-02-27 08:00", "2026-03-01 07:00", 2)]
    public void Day_difference_counts_calendar_days(string start, string end, int days) =>
        Assert.Equal(days, AdShow.AdDayDiff(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("{\"showExit\":true}", "dialog")]
    [InlineData("{\"showExit\":false}", "quit")]
    public void Quit_from_opens_the_dialog_only_where_the_channel_wants_it(string channel, string expected)
    {
        var got = "";
        // Neither callback decides anything yet; the choice is made when the channel answer
        // arrives and its showExit is read.
        AdShow.AdQuitFrom(() => got = "dialog", () => got = "quit");
        w.Send("callChannel", channel);
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// This test is narrower than ChannelFamily.IsOppo, which also accepts oppo_rpk. Swapping one
    /// for the other would change which channels run the callback.
    /// </summary>
    [Theory]
    [InlineData("oppo", true)]
    [InlineData("oppo_rpk", false)]
    public void Oppo_test_runs_only_for_the_plain_oppo_channel(string channel, bool runs)
    {
        var ran = false;
        AdShow.AdIsOppo(() => ran = true);
        w.Send("callChannel", "{\"channelName\":\"" + channel + "\"}");
        Assert.Equal(runs, ran);
    }

    [Theory]
    [InlineData("true", "yes", "创建桌面图标成功!")]
    [InlineData("false", "no", "创建桌面图标失败!")]
    public void Desktop_shortcut_request_uses_the_bool_queue(string answer, string expected, string line)
    {
        var got = "";
        AdShow.AdDesktop(() => got = "yes", () => got = "no");
        Assert.Equal("onInstallShortcut", w.LastCall.Method);
        // The answer comes back as callBool and not as callMsg or callFail, so the request has to
        // be waiting in the bool queue. Each answer also writes its own log line.
        w.Send("callBool", answer);
        Assert.Equal(expected, got);
        Assert.True(w.World.Log.Contains(line));
    }
}
