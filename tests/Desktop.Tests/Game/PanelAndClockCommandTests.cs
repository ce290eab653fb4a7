/*
 * Covers two driver commands, each with accepted and refused input. Accepted requests go through
 * Ok and are checked by their effect after a step; refused ones go through Send, so that the
 * reply's "ok" and error text can be examined. Both tests end with a normal quit, which shows that
 * the refusals left the game running.
 */
namespace Parkline.Desktop.Tests.Game;

public sealed class PanelAndClockCommandTests
{
    [Fact]
    public void Panel_show_opens_any_registered_panel_and_names_the_panels_when_it_does_not_know_one()
    {
        using var game = MenuSession.Start();

        Assert.Equal("GetCoinsPanel", game.Ok("panel.show", new { name = "GetCoinsPanel" }).GetProperty("name").GetString());
        game.Ok("step", new { seconds = 1 });
        Assert.True(game.IsShown("Canvas/GetCoinsPanel"));

        // "Canvas" is an object in the tree and still not a panel name; the empty string must be
        // refused as well. The error has to quote the name and list known panels such as
        // MainPanel.
        foreach (var name in new[] { "NoSuchPanel", "Canvas", "", "Btn/FDBtn" })
        {
            var r = game.Send("panel.show", new { name });
            Assert.False(r.GetProperty("ok").GetBoolean(), name);
            var error = r.GetProperty("error").GetString()!;
            Assert.Contains("no panel named '" + name + "'", error, StringComparison.Ordinal);
            Assert.Contains("MainPanel", error, StringComparison.Ordinal);
        }

        // A name of the wrong JSON type is refused, not converted to text.
        Assert.False(game.Send("panel.show", new { name = 5 }).GetProperty("ok").GetBoolean());
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void Clock_set_moves_the_games_wall_clock_which_then_runs_on_with_the_steps()
    {
        using var game = MenuSession.Start();

        Assert.Equal("2027-01-03T10:00:00", game.Ok("clock.set", new { local = "2027-01-03T10:00:00" }).GetProperty("local").GetString());
        game.Ok("step", new { seconds = 90 });
        // 90 stepped seconds after 10:00:00 make 10:01:30, so the clock follows game time.
        Assert.Equal("2027-01-03T10:01:30", game.Ok("scene").GetProperty("local").GetString());
        // A date alone means midnight, and the clock may be set back.
        Assert.Equal("2026-12-31T00:00:00", game.Ok("clock.set", new { local = "2026-12-31" }).GetProperty("local").GetString());

        // A word, a thirteenth month and a date with slashes: none may be guessed at.
        foreach (var local in new[] { "tomorrow", "2027-13-01T00:00:00", "03/01/2027" })
            Assert.False(game.Send("clock.set", new { local }).GetProperty("ok").GetBoolean(), local);
        Assert.Equal(0, game.Quit());
    }
}
