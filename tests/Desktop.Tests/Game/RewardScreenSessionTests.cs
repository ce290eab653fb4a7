/*
 * Plays four ways of earning a prize, and each ends at the same notice, whose button pays it out.
 * The prizes of the wheel, the grid and the bag rain are not fixed in the tests: they find out
 * what was drawn from the log, the saved flags or the notice, then check that the balance agrees.
 * Coins start from none unless a test sets them, and the stamina is noted before the draw. Clicks
 * take effect over the game time stepped after them.
 */
namespace Parkline.Desktop.Tests.Game;

/// <summary>The reward screens played through the driver as a player would: clicks, host answers, the store.</summary>
public sealed class RewardScreenSessionTests
{
    private const string Tips = "Canvas/TipsPanel/Form/Dialog/";

    [Fact]
    public void A_sign_in_from_the_menu_pays_200_coins_through_the_notice_and_the_menu_shows_them()
    {
        using var game = MenuSession.Start();
        game.Ok("click", new { path = "Canvas/MainPanel/Form/signBtn" });
        game.Ok("step", new { seconds = 1 });
        game.Ok("click", new { path = "Canvas/SignPanel/Form/Dialog/Day1" });
        game.Ok("step", new { seconds = 1 });
        Assert.Equal("200", game.Find(Tips + "countText")?.GetProperty("text").GetString());

        game.Ok("click", new { path = Tips + "getBtn" });
        game.Ok("step", new { seconds = 1 });
        Assert.Equal(200, game.Int("TestCoins"));
        Assert.Equal("200", game.Find("Canvas/MainPanel/Form/CoinBar/coins")?.GetProperty("text").GetString());
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void A_paid_wheel_spin_pays_the_prize_of_the_segment_it_stops_on()
    {
        using var game = MenuSession.Start();
        // The paid spin uses up all 500, since CollectAndCheck later expects just the prize, or
        // nothing, as the balance.
        game.Ok("prefs.set", new { key = "TestCoins", type = "int", value = 500 });
        var brawns = game.Int("TestBrawns");
        game.Ok("click", new { path = "Canvas/MainPanel/Form/turnBtn" });
        game.Ok("step", new { seconds = 1 });
        // Number of log lines before the spin; passing it as "since" below keeps earlier lines
        // out, so Single can insist on one landing message.
        var since = game.Ok("log").GetProperty("count").GetInt32();
        game.Ok("click", new { path = "Canvas/TurnPanel/Form/Dialog/Side/coinDrawBtn" });
        game.Ok("step", new { seconds = 4.5 });

        var landed = game.Ok("log", new { since }).GetProperty("lines").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).Single(t => t.StartsWith("奖牌ID:", StringComparison.Ordinal));
        // The number after the prefix is the segment, so a line ending in 3 gives segment 3.
        var segment = int.Parse(landed["奖牌ID:".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // Taken from the game's own table, so the test holds for whichever segment comes up.
        var (type, amount) = Parkline.Game.UI.TurnPanel.Prize(segment);
        var wheel = Centre(game, "Canvas/TurnPanel/Form/Dialog/Wheel");
        var prize = Centre(game, "Canvas/TurnPanel/Form/Dialog/Wheel/turnTable/Segment" + segment + "/Icon");
        // Checks the picture against the logged result: the icon's centre must have a y more than
        // 150 below the wheel's in value and an x within 20 of it. For a wheel at (960, 540), an
        // icon at (965, 380) passes, as 380 is less than 390.
        Assert.True(prize.Y < wheel.Y - 150 && Math.Abs(prize.X - wheel.X) < 20, "segment " + segment + " is not under the pointer: " + prize + " " + wheel);
        CollectAndCheck(game, type, amount, brawns);
    }

    [Fact]
    public void The_nine_grid_opened_with_panel_show_pays_the_box_it_opens()
    {
        using var game = MenuSession.Start();
        game.Ok("panel.show", new { name = "GirdPanel" });
        game.Ok("step", new { seconds = 1 });
        var brawns = game.Int("TestBrawns");
        game.Ok("click", new { path = "Canvas/GirdPanel/Form/Dialog/Side/freeBtn" });
        game.Ok("step", new { seconds = 1.2 });

        // Just one of the nine saved flags may be 1; boxes without a stored number read as 0.
        var opened = Enumerable.Range(0, 9).Single(i => game.Int("GirdBox" + i) == 1);
        var (type, amount) = Parkline.Game.UI.GirdPanel.Prizes[opened];
        var box = "Canvas/GirdPanel/Form/Dialog/Boxes/Box" + opened;
        Assert.False(game.IsShown(box + "/Cover"));
        // The opened box must show the amount that the prize table holds for its index.
        Assert.Equal("×" + amount, game.Find(box + "/Prize/Amount")?.GetProperty("text").GetString());
        CollectAndCheck(game, type, amount, brawns);
    }

    [Fact]
    public void Catching_bags_of_a_pushed_rain_asks_for_a_video_and_a_watched_one_pays_a_prize()
    {
        using var game = MenuSession.Start();
        game.Ok("host.send", new { method = "callAcceptOperate", payload = "Lucky bag rain" });
        game.Ok("step", new { seconds = 1 });
        // The opening form halts the game's time scale, yet the panel still responds while steps
        // are run.
        Assert.Equal(0, game.Ok("scene").GetProperty("timeScale").GetDouble());
        game.Ok("click", new { path = "Canvas/FDYPanel/Form/OpenForm/openBtn" });
        game.Ok("step", new { seconds = 1.5 });

        // At most 60 tries of 0.2 seconds, 12 seconds of game time; the loop ends as soon as the
        // game has asked the host for the video.
        for (var tries = 0; tries < 60 && !game.Calls().Contains(("ADShowVideo", "Lucky bag rain")); tries++)
        {
            // Picks the first active bag whose centre lies well inside the screen area, x between
            // 100 and 1820 and y between 100 and 980. Bags move, so the search is repeated on each
            // try, and a try without a candidate only steps on.
            var bag = game.Ok("tree", new { path = "Canvas" }).GetProperty("objects").EnumerateArray()
                .Where(o => o.GetProperty("name").GetString()!.StartsWith("FDBtn", StringComparison.Ordinal) && o.GetProperty("active").GetBoolean())
                .Select(o => o.GetProperty("path").GetString()!)
                .FirstOrDefault(p => Centre(game, p) is { Y: > 100 and < 980, X: > 100 and < 1820 });
            if (bag is not null)
                Assert.StartsWith(bag, game.Ok("click", new { path = bag }).GetProperty("hit").GetString(), StringComparison.Ordinal);
            game.Ok("step", new { seconds = 0.2 });
        }

        Assert.Contains(("ADShowVideo", "Lucky bag rain"), game.Calls());
        game.Ok("step", new { seconds = 1 });
        // The panel is gone and time runs again before the host has answered; the prize waits for
        // that answer.
        Assert.Null(game.Find("Canvas/FDYPanel"));
        Assert.Equal(1, game.Ok("scene").GetProperty("timeScale").GetDouble());
        // The host's word that the video was watched; only after it is the notice read.
        game.Ok("host.send", new { method = "callMsg", payload = "ok" });
        game.Ok("step", new { seconds = 1 });
        var amount = int.Parse(game.Find(Tips + "countText")!.Value.GetProperty("text").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        game.Ok("click", new { path = Tips + "getBtn" });
        game.Ok("step", new { seconds = 1 });
        // The notice does not say which kind of prize it is, so either balance may match. An
        // amount of 5 must leave 5 coins or, from the starting stamina of 10, a stamina of 15.
        Assert.True(game.Int("TestCoins") == amount || game.Int("TestBrawns") == 10 + amount, "prize " + amount);
        Assert.Equal(0, game.Quit());
    }

    // The notice shows the amount; collecting it leaves the coins (from none) or the stamina raised by it.
    private static void CollectAndCheck(Support.GameProcess game, int type, int amount, int brawns)
    {
        // Call this last in a test, with the notice open and no coins left: it also quits the
        // game.
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Find(Tips + "countText")?.GetProperty("text").GetString());
        game.Ok("click", new { path = Tips + "getBtn" });
        game.Ok("step", new { seconds = 1 });
        // Type 1 pays coins and type 2 stamina, and the other balance must not move. Type 2 with
        // amount 3 and a stamina of 10 before leaves 0 coins and 13 stamina.
        Assert.Equal(type == 1 ? amount : 0, game.Int("TestCoins"));
        Assert.Equal(brawns + (type == 2 ? amount : 0), game.Int("TestBrawns"));
        Assert.Equal(0, game.Quit());
    }

    /// <summary>
    /// The object must exist, or reading Value throws. A rect with x 100 and width 40 has its
    /// centre at x 120.
    /// </summary>
    private static System.Numerics.Vector2 Centre(Support.GameProcess game, string path)
    {
        var rect = game.Find(path)!.Value.GetProperty("rect");
        return new(rect.GetProperty("x").GetSingle() + (rect.GetProperty("width").GetSingle() / 2f), rect.GetProperty("y").GetSingle() + (rect.GetProperty("height").GetSingle() / 2f));
    }
}
