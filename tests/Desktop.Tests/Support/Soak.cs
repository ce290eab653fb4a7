using System.Globalization;
using System.Text.Json;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// A long run through the automation driver as a player would play: the menu, every reward
/// screen opened and closed, every level won by its kept drive and back home, over and over for
/// a stretch of simulated time. After each round it reads the game's <c>stats</c>, so a caller can
/// see whether objects, tweens, sounds, parked host answers or memory grow.
/// </summary>
public static class Soak
{
    /// <summary>The screens a round opens through panel.show and closes again with their own close button.</summary>
    public static readonly string[] RewardScreens =
        ["SignPanel", "TurnPanel", "GirdPanel", "DrawPanel", "GetCoinsPanel", "BrawnPanel", "PackPanel", "SettingPanel", "ShopPanel", "GaragePanel"];

    private static readonly string[] Closers = ["closeBtn", "CloseBtn", "backBtn", "noBtn", "noThanksBtn", "okBtm", "getBtn", "homeBtn"];

    /// <summary>One round's figures.</summary>
    public sealed record Stats(double Minutes, int Objects, int Tweens, int Sounds, int HostCallbacks, long ManagedBytes, long ResidentBytes);

    /// <summary>Plays at least three rounds, and more until <paramref name="simulatedMinutes"/> have passed; the stats after each round.</summary>
    public static List<Stats> Run(double simulatedMinutes, int[]? levels = null)
    {
        levels ??= [.. Enumerable.Range(1, 10)];
        using var game = GameProcess.Start("--headless", "--host", "dev", "--seed", "4", "--lang", "en");
        game.Ok("prefs.set", new { key = "TestLevels", type = "int", value = 10 });
        game.Ok("prefs.set", new { key = "FirstTestValue", type = "int", value = 1 });
        DriveReplay.Click(game, "VPP/ppView/agreeBtn");
        WaitFor(game, "MenuScene");
        var rounds = new List<Stats>();
        while (rounds.Count < 3 || rounds[^1].Minutes < simulatedMinutes)
        {
            foreach (var screen in RewardScreens)
                OpenAndClose(game, screen);
            foreach (var level in levels)
                PlayLevel(game, level);
            rounds.Add(Read(game));
        }

        return rounds;
    }

    private static Stats Read(GameProcess game)
    {
        var s = game.Ok("stats", new { collect = true });
        var minutes = game.Ok("step", new { frames = 0 }).GetProperty("time").GetDouble() / 60.0;
        return new Stats(minutes, s.GetProperty("objects").GetInt32(), s.GetProperty("tweens").GetInt32(), s.GetProperty("sounds").GetInt32(),
            s.GetProperty("hostCallbacks").GetInt32(), s.GetProperty("managedBytes").GetInt64(), s.GetProperty("residentBytes").GetInt64());
    }

    private static void OpenAndClose(GameProcess game, string panel)
    {
        game.Ok("panel.show", new { name = panel });
        game.Ok("step", new { seconds = 1.0 });
        var closer = game.Ok("tree", new { path = "Canvas/" + panel }).GetProperty("objects").EnumerateArray()
            .FirstOrDefault(o => o.GetProperty("active").GetBoolean() && Closers.Contains(o.GetProperty("name").GetString()) && o.TryGetProperty("interactable", out var i) && i.GetBoolean());
        if (closer.ValueKind == JsonValueKind.Undefined)
            throw new InvalidOperationException(panel + " shows no close button");
        game.Ok("click", new { path = closer.GetProperty("path").GetString() });
        game.Ok("step", new { seconds = 1.5 });
        if (game.Ok("scene").GetProperty("scene").GetString() != "MenuScene")
            WaitFor(game, "MenuScene");
    }

    private static void PlayLevel(GameProcess game, int level)
    {
        var page = "Canvas/LevelPanel/Form/Dialog/Pages/Page" + (level <= 5 ? 1 : 2);
        DriveReplay.Click(game, "Canvas/MainPanel/Form/playBtn");
        if (level > 5)
            DriveReplay.Click(game, "Canvas/LevelPanel/Form/Dialog/PageNextBtn");
        DriveReplay.Click(game, page + "/Level" + level.ToString(CultureInfo.InvariantCulture));
        game.Ok("step", new { seconds = 0.5 });
        if (game.Ok("scene").GetProperty("scene").GetString() == "MenuScene")
        {
            // Out of stamina: the stamina offer is up; watch its video, as a player would.
            DriveReplay.Click(game, "Canvas/BrawnPanel/Form/Dialog/freeBtn");
            game.Ok("step", new { seconds = 2.5 });
            if (game.Find("Canvas/TipsPanel") is not null)
                DriveReplay.Click(game, "Canvas/TipsPanel/Form/Dialog/getBtn");
            DriveReplay.Click(game, page + "/Level" + level.ToString(CultureInfo.InvariantCulture));
        }

        WaitFor(game, "GameScene");
        var from = game.Ok("log", new { since = 0 }).GetProperty("count").GetInt32();
        DriveReplay.Play(game, DriveReplay.KeptDrive(level));
        for (var settle = 0; settle < 300 && DriveReplay.Outcome(game, from).Length == 0; settle += 30)
            game.Ok("step", new { frames = 30 });
        game.Ok("step", new { seconds = 2.0 });
        var home = game.Ok("tree").GetProperty("objects").EnumerateArray()
            .First(o => o.GetProperty("name").GetString() == "homeBtn" && o.GetProperty("active").GetBoolean());
        DriveReplay.Click(game, home.GetProperty("path").GetString()!);
        WaitFor(game, "MenuScene");
    }

    private static void WaitFor(GameProcess game, string scene)
    {
        for (var i = 0; i < 120; i++)
        {
            if (game.Ok("scene").GetProperty("scene").GetString() == scene)
            {
                game.Ok("step", new { seconds = 1.5 });
                return;
            }

            game.Ok("step", new { seconds = 0.25 });
        }

        throw new InvalidOperationException("never reached " + scene + "\n" + game.Errors);
    }
}
