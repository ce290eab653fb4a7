/*
 * Checks the stamina refill, which compares the wall clock with a stored start time and grants one
 * point for each 300 seconds, up to a cap of 10. RefillTick does the work and returns the timer
 * text and whether the interval restarted. Tests move the simulated clock by stepping the World,
 * setting the time or reopening the profile later. The remaining tests cover the text form of the
 * stored time, including missing and unreadable values.
 */
using System.Globalization;
using Parkline.Game.Profile;

namespace Parkline.Game.Tests.Profile;

public class BrawnRefillTests
{
    /// <summary>
    /// Points are the whole intervals in the time away: 599 / 300 gives 1 and 600 / 300 gives 2.
    /// They are granted all or none, so 9 + 2 = 11 adds nothing while 7 + 3 = 10 is accepted.
    /// </summary>
    [Theory]
    [InlineData(9, 11 * 60, 9)] // 2 points would pass the cap: nothing at all
    [InlineData(7, 16 * 60, 10)] // 3 points fit exactly
    [InlineData(10, 6 * 60, 10)]
    [InlineData(13, 60 * 60, 13)] // a reward lifted it above the cap
    [InlineData(4, 301, 5)]
    [InlineData(4, 599, 5)]
    [InlineData(4, 600, 6)]
    public void Time_away_grants_whole_points_only_when_they_fit(int brawns, int secondsAway, int expected)
    {
        var first = StartedProfile(brawns);

        var run = first.Reopen(TimeSpan.FromSeconds(secondsAway));
        var tick = ProfileTestWorld.Profile.RefillTick();

        // The interval restarts even when the grant is refused, and the stored time becomes now.
        // Leftover seconds are lost: after 599 seconds, one point is granted and the other 299
        // seconds do not count.
        Assert.True(tick.Restarted);
        Assert.Equal(expected, ProfileTestWorld.Profile.Brawns);
        Assert.Equal(expected, run.Store.GetInt("TestBrawns"));
        Assert.Equal(BrawnManager.FormatTime(run.Clock.LocalNow), run.Store.GetString("TestBrawnsTime"));
    }

    [Fact]
    public void After_a_refused_grant_the_next_point_comes_a_full_interval_later()
    {
        var run = StartedProfile(9).Reopen(TimeSpan.FromMinutes(11));
        var profile = ProfileTestWorld.Profile;
        profile.RefillTick();
        Assert.Equal(9, profile.Brawns);

        // Exactly 300 seconds is not enough; the interval has to be exceeded. At 301 the single
        // point fits, because 9 + 1 = 10.
        run.Clock.SetLocalNow(run.Clock.LocalNow.AddSeconds(300));
        Assert.False(profile.RefillTick().Restarted);
        run.Clock.SetLocalNow(run.Clock.LocalNow.AddSeconds(1));
        Assert.True(profile.RefillTick().Restarted);
        Assert.Equal(10, profile.Brawns);
    }

    [Fact]
    public void The_tick_follows_the_wall_clock_frame_by_frame()
    {
        var run = StartedProfile(2);
        var profile = ProfileTestWorld.Profile;
        var texts = new List<string>();
        for (var frame = 1; frame <= 4 * 601; frame++)
        {
            run.World.Step(0.25); // exact in binary, so the 300 s boundary is crossed at a known frame
            var tick = profile.RefillTick();
            // Samples half a minute into each minute, at 30, 90, 150 seconds and so on, well away
            // from the restarts.
            if (frame % (4 * 60) == 4 * 30)
                texts.Add(tick.TimerText);
        }

        Assert.Equal(["0:30", "1:30", "2:30", "3:30", "4:30", "0:30", "1:30", "2:30", "3:30", "4:30"], texts);
        Assert.Equal(4, profile.Brawns);
        // The restart comes at 300.25 seconds but is stored in whole seconds as 300, so the next
        // falls at 600.25 and is stored as 600. Quarter seconds therefore do not add up, and the
        // second half repeats the same timer texts.
        Assert.Equal(BrawnManager.FormatTime(ProfileTestWorld.Start.AddSeconds(600)), run.Store.GetString("TestBrawnsTime"));
    }

    [Fact]
    public void A_clock_set_back_shows_negative_components_and_refills_only_300_s_past_the_stored_time()
    {
        var run = StartedProfile(5);
        var profile = ProfileTestWorld.Profile;

        run.Clock.SetLocalNow(ProfileTestWorld.Start.AddSeconds(-90));
        var tick = profile.RefillTick();
        // Minutes and seconds of a negative TimeSpan are both negative, so -90 seconds shows as -1
        // and -30.
        Assert.Equal("-1:-30", tick.TimerText);
        Assert.False(tick.Restarted);

        run.Clock.SetLocalNow(ProfileTestWorld.Start.AddDays(-2));
        Assert.False(profile.RefillTick().Restarted);
        // Still measured from the original start: had the ticks with the clock set back stored a
        // new time, this would already be past the interval.
        run.Clock.SetLocalNow(ProfileTestWorld.Start.AddSeconds(300));
        Assert.False(profile.RefillTick().Restarted);
        run.Clock.SetLocalNow(ProfileTestWorld.Start.AddSeconds(301));
        Assert.True(profile.RefillTick().Restarted);
        Assert.Equal(6, profile.Brawns);
    }

    [Theory]
    [InlineData(247, "4:7")]
    [InlineData(0, "0:0")]
    [InlineData(3600 + 125, "2:5")] // the minutes of the span, not the total minutes
    [InlineData(-61, "-1:-1")]
    public void Timer_text_has_no_leading_zeros(int seconds, string expected) =>
        Assert.Equal(expected, BrawnManager.FormatTimer(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Without_a_stored_time_the_clock_starts_at_the_first_read_without_storing()
    {
        var run = new ProfileTestWorld();
        var profile = ProfileTestWorld.Profile;
        // This first read fixes the start time in memory, so it must come before the clock moves;
        // the 200 seconds that follow then show as 3:20.
        Assert.Equal(BrawnManager.FormatTime(ProfileTestWorld.Start), profile.GetBrawnsTime);
        Assert.False(run.Store.HasKey("TestBrawnsTime"));

        run.Clock.SetLocalNow(ProfileTestWorld.Start.AddSeconds(200));
        Assert.Equal("3:20", profile.RefillTick().TimerText);
    }

    /// <summary>
    /// The last row has the right shape but names a day that does not exist, so matching the
    /// pattern is not enough.
    /// </summary>
    [Theory]
    [InlineData("14/03/2026 09:00:00")]
    [InlineData("garbage")]
    [InlineData("2026-02-30T09:00:00")]
    public void An_unreadable_stored_time_restarts_the_clock_now_with_a_warning(string stored)
    {
        var run = new ProfileTestWorld();
        run.Store.SetString("TestBrawnsTime", stored);
        run.Store.SetInt("TestBrawns", 3);

        var tick = ProfileTestWorld.Profile.RefillTick();

        Assert.Equal("0:0", tick.TimerText);
        Assert.Equal(3, ProfileTestWorld.Profile.Brawns);
        // Unlike a missing time, an unreadable one is overwritten by the tick, with no points
        // granted.
        Assert.Equal(BrawnManager.FormatTime(ProfileTestWorld.Start), run.Store.GetString("TestBrawnsTime"));
        Assert.Contains(run.World.Log.Since(0), l => l.Level == Platform.Logging.LogLevel.Warning && l.Text.Contains(stored, StringComparison.Ordinal));
    }

    /// <summary>
    /// Thai and Saudi cultures use non-Gregorian calendars by default, so formatting with the
    /// current culture would write a different year.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    public void The_time_text_reads_back_to_the_same_second_under_any_culture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The 750 ms must be cut off and not rounded, since rounding up would give second 59.
            var time = new DateTime(2026, 12, 31, 23, 59, 58, 750, DateTimeKind.Local);
            Assert.True(BrawnManager.TryParseTime(BrawnManager.FormatTime(time), out var back));
            Assert.Equal(time.AddMilliseconds(-750), back);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    private static ProfileTestWorld StartedProfile(int brawns)
    {
        var run = new ProfileTestWorld();
        ProfileTestWorld.Profile.InitFirstRun();
        // Set after InitFirstRun, which stores the start time but also fills the stamina to 10.
        ProfileTestWorld.Profile.Brawns = brawns;
        return run;
    }
}
