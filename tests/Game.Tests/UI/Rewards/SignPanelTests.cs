/*
 * Runs the seven-day sign-in against a store and a clock that the tests control. A test first
 * writes the saved state it needs, then opens the panel, which works out the day from the saved
 * start date, and reads the result back through State, the records and the coin balance. Today's
 * day is signed by a tap, and other days cost a completed video. The store must be prepared before
 * Open, because the panel's state is checked straight after it is shown.
 */
using System.Globalization;
using Parkline.Game.Profile;
using Parkline.Game.UI;

namespace Parkline.Game.Tests.UI.Rewards;

/// <summary>The seven-day sign-in on the simulated wall clock, tapped through input.</summary>
public sealed class SignPanelTests
{
    private const string Dialog = "Canvas/SignPanel/Form/Dialog/";
    private readonly UiWorld ui = new();

    private SignPanel Open()
    {
        var panel = ui.Show<SignPanel>();
        return panel;
    }

    private void Close()
    {
        ui.Tap(Dialog + "closeBtn");
        ui.World.Advance(1.0);
    }

    private void Collect()
    {
        ui.Tap("Canvas/TipsPanel/Form/Dialog/getBtn");
        ui.World.Advance(1.0);
    }

    /// <summary>Which of a day's state children is shown: "Missed", "Later", "Open", "Signed" or "" for none.</summary>
    private string State(int day)
    {
        // A missing node counts as not shown. The four answers are joined, so two states visible
        // at once would give a word such as "MissedOpen" and fail the comparison.
        string Shown(string child) => ui.World.FindByPath(Dialog + "Day" + day + "/" + child)?.ActiveInHierarchy == true ? child.Replace("Pending/", "", StringComparison.Ordinal) : "";
        return Shown("Pending/Missed") + Shown("Pending/Later") + Shown("Open") + Shown("Signed");
    }

    private List<string> States() => Enumerable.Range(1, 7).Select(State).ToList();

    /// <summary>
    /// Index 0 is day 1. A signed day holds 2, an unsigned one 1, and a key that was never written
    /// reads as 0.
    /// </summary>
    private int[] Records() => Enumerable.Range(0, 7).Select(i => ui.Store.GetInt("CheckInRecord" + i)).ToArray();

    /// <summary>The store as left by a first sign-in <paramref name="daysAgo"/> days back.</summary>
    private void SignedDaysAgo(int daysAgo, string? date = null)
    {
        // Leaves day 1 signed and the other six unsigned, with a count of one. A negative number
        // of days puts the start in the future, and a given date text replaces the computed one,
        // even if it cannot be parsed.
        ui.Store.SetInt(SignPanel.CountKey, 1);
        ui.Store.SetString(SignPanel.DayKey, date ?? UiWorld.Start.AddDays(-daysAgo).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        ui.Store.SetInt("CheckInRecord0", 2);
        for (var i = 1; i < 7; i++)
            ui.Store.SetInt("CheckInRecord" + i, 1);
    }

    [Fact]
    public void The_first_sign_in_pays_day_one_through_the_notice_and_starts_the_cycle_today()
    {
        var menu = ui.Show<MainPanel>();
        Open();
        Assert.Equal(["Open", "Later", "Later", "Later", "Later", "Later", "Later"], States());

        ui.Tap(Dialog + "Day1");
        Assert.Equal(200, BrawnManager.Instance.Coins);
        Assert.Equal("200", UIManager.Instance.GetPanel<TipsPanel>()!.countText!.Content);
        Assert.Equal(1, ui.Store.GetInt(SignPanel.CountKey));
        Assert.Equal("2026-03-14", ui.Store.GetString(SignPanel.DayKey));
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], Records());
        Assert.Equal(1, ui.CountLog("今日签到成功，未签到天数为0"));
        Assert.Equal("Signed", State(1));

        // The coins are credited at the sign-in itself; the menu's figure is checked once the
        // notice has been taken.
        Collect();
        Assert.Equal("200", menu.coins!.Content);
    }

    [Fact]
    public void A_second_sign_in_the_same_day_only_says_so()
    {
        Open();
        ui.Tap(Dialog + "Day1");
        Collect();
        Close();
        // Twelve hours later still falls on the same sign-in day, so reopening the panel must not
        // allow a second payment.
        ui.Clock.SetLocalNow(UiWorld.Start.AddHours(12));

        Open();
        ui.Tap(Dialog + "Day1");
        Assert.Equal(["今日已签到!"], ui.Toasts);
        Assert.Equal(200, BrawnManager.Instance.Coins);
        Assert.Equal(1, ui.Store.GetInt(SignPanel.CountKey));
    }

    [Fact]
    public void Three_days_later_day_four_is_open_the_two_missed_days_read_as_missed_and_signing_pays_700()
    {
        SignedDaysAgo(3);
        var panel = Open();
        // The difference counts from zero: a start 3 days back makes index 3, which is day 4,
        // today's day.
        Assert.Equal(3, panel.diffDay);
        Assert.Equal(["Signed", "Missed", "Missed", "Open", "Later", "Later", "Later"], States());

        ui.Tap(Dialog + "Day4");
        Assert.Equal(700, BrawnManager.Instance.Coins);
        Assert.Equal(2, ui.Store.GetInt(SignPanel.CountKey));
        // Signing today leaves the two missed days at 1, so they can still be made up later.
        Assert.Equal([2, 1, 1, 2, 1, 1, 1], Records());
        Assert.Empty(ui.HostCalls("TestADShowVideo"));
    }

    [Theory]
    [InlineData(2, 3, 400)]
    [InlineData(7, 0, 5000)]
    [InlineData(1, 3, 200)]
    public void A_day_other_than_today_is_made_up_for_a_completed_video(int day, int daysAgo, int coins)
    {
        // Zero days means no saved cycle at all, so day 7 is bought ahead of time while day 1 is
        // today.
        if (daysAgo > 0)
            SignedDaysAgo(daysAgo);
        // The helper marks day 1 as signed, so its record is put back to unsigned to let it be
        // made up.
        if (day == 1)
            ui.Store.SetInt("CheckInRecord0", 1);
        var count = ui.Store.GetInt(SignPanel.CountKey);
        Open();

        ui.Tap(Dialog + "Day" + day);
        Assert.Equal(["sign"], ui.HostCalls("TestADShowVideo"));
        ui.AnswerVideo(completed: true);

        Assert.Equal(coins, BrawnManager.Instance.Coins);
        Assert.Equal(2, ui.Store.GetInt("CheckInRecord" + (day - 1)));
        // A make-up pays and marks the day but leaves the count of regular sign-ins alone.
        Assert.Equal(count, ui.Store.GetInt(SignPanel.CountKey));
        Assert.Equal("Signed", State(day));
        // The log uses the zero-based index, so making up day 2 is logged with 1.
        Assert.Equal(1, ui.CountLog("补签" + (day - 1)));
    }

    [Fact]
    public void A_day_before_today_that_was_never_marked_reads_as_missed()
    {
        SignedDaysAgo(3);
        // Zero stands for a record never written, as opposed to 1 for an unsigned day; both must
        // read as missed once the day has passed.
        ui.Store.SetInt("CheckInRecord1", 0);
        Open();
        Assert.Equal(["Signed", "Missed", "Missed", "Open", "Later", "Later", "Later"], States());
    }

    [Fact]
    public void A_make_up_without_a_completed_video_changes_nothing()
    {
        SignedDaysAgo(2);
        Open();
        ui.Tap(Dialog + "Day2");
        ui.AnswerVideo(completed: false);

        Assert.Equal(["观看完整视频才能补签成功!"], ui.Toasts);
        Assert.Equal(0, BrawnManager.Instance.Coins);
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], Records());
        Assert.Equal("Missed", State(2));
    }

    [Theory]
    [InlineData(10, null, "签到周期已过10天")]
    [InlineData(7, null, "签到周期已过7天")]
    [InlineData(0, "14 Mar of some year", "签到开始日期无法读取")]
    public void A_cycle_that_is_over_or_unreadable_gives_way_to_a_new_one_opening_on_day_one(int daysAgo, string? date, string log)
    {
        // A cycle covers differences 0 to 6, so 7 is the first that is over. An unreadable date is
        // treated the same way: the count goes back to 0 and today becomes day 1.
        SignedDaysAgo(daysAgo, date);
        var panel = Open();

        Assert.Equal(1, ui.CountLog(log));
        Assert.Equal(0, panel.diffDay);
        Assert.Equal(["Open", "Later", "Later", "Later", "Later", "Later", "Later"], States());
        Assert.Equal(0, ui.Store.GetInt(SignPanel.CountKey));

        ui.Tap(Dialog + "Day1");
        Assert.Equal(200, BrawnManager.Instance.Coins);
        Assert.Equal(1, ui.Store.GetInt(SignPanel.CountKey));
        Assert.Equal("2026-03-14", ui.Store.GetString(SignPanel.DayKey));
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], Records());
    }

    [Fact]
    public void A_start_date_in_the_future_shows_no_open_day_and_a_sign_in_only_says_it_is_done()
    {
        SignedDaysAgo(-2);
        // Clears the record the helper wrote, so that day 1 is not shown as signed and all seven
        // days can read as later.
        ui.Store.SetInt("CheckInRecord0", 0);
        var panel = Open();

        Assert.Equal(-2, panel.diffDay);
        Assert.DoesNotContain("Open", States());
        Assert.All(States(), s => Assert.Equal("Later", s));
        panel.Sign(1);
        Assert.Equal(["今日已签到!"], ui.Toasts);
        Assert.Equal(0, BrawnManager.Instance.Coins);
    }
}
