using System.Globalization;
using System.Text.Json;
using Parkline.Game.Gameplay.Levels;
using Parkline.Platform.Logging;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// Plays a level's kept drive as a player would: the game runs as a child process under the
/// automation driver, is taken from the consent page through the menu to the level select and the
/// level's button, and once the level appears (plus <c>phase</c> extra frames) the drive's keys
/// are pressed and let go through the driver's <c>key</c> command, frame by frame.
/// </summary>
public static class DriveReplay
{
    private const string Won = "游戏胜利";
    private const string Lost = "游戏失败";
    private const int SettleFrames = 5 * 60;

    /// <summary>What one replay came to: a win or not, and the countdown's seconds at the end.</summary>
    public sealed record Result(int Level, int Phase, bool Won, int SecondsLeft, int LevelSeconds, string Detail)
    {
        public double ShareLeft => LevelSeconds == 0 ? 0 : SecondsLeft / (double)LevelSeconds;

        public override string ToString() =>
            $"level {Level} phase {Phase}: " + (Won ? "won" : "not won") + $", {SecondsLeft} s of {LevelSeconds} left ({ShareLeft:P0}){Detail}";
    }

    /// <summary>The level's kept drive (its "LevelNN.drive.json").</summary>
    public static DriveScript KeptDrive(int level) =>
        new LevelLoader().LoadDrive(level, new Log()) ?? throw new InvalidOperationException("no drive for level " + level);

    /// <summary>Every start phase of every level: the six frame offsets cover each way the 60 frames fall against the 50 physics steps a second.</summary>
    public static readonly int[] Phases = [0, 1, 2, 3, 4, 5];

    /// <summary>
    /// Replays <paramref name="script"/> (the kept drive when null) on level <paramref name="level"/>,
    /// in the garage's vehicle <paramref name="vehicle"/> (put in use beforehand) when one is given.
    /// </summary>
    public static Result Run(int level, int phase, DriveScript? script = null, int? vehicle = null)
    {
        script ??= KeptDrive(level);
        var file = new LevelLoader().Load(level, new Log());
        var seconds = (file.Minutes * 60) + file.Seconds;
        using var game = GameProcess.Start("--headless", "--host", "automation", "--seed", "1", "--lang", "en");
        game.Ok("prefs.set", new { key = "TestLevels", type = "int", value = 10 });
        game.Ok("prefs.set", new { key = "TestBrawns", type = "int", value = 10 });
        game.Ok("prefs.set", new { key = "FirstTestValue", type = "int", value = 1 });
        if (vehicle is { } v)
        {
            game.Ok("prefs.set", new { key = "RunItemBike0", type = "int", value = 1 });
            game.Ok("prefs.set", new { key = "RunItemBike" + v.ToString(CultureInfo.InvariantCulture), type = "int", value = 2 });
            game.Ok("prefs.set", new { key = "CurrentBikeNum", type = "int", value = v });
        }

        Click(game, "VPP/ppView/agreeBtn");
        Click(game, "Canvas/MainPanel/Form/playBtn");
        var page = "Canvas/LevelPanel/Form/Dialog/Pages/Page" + (level <= 5 ? 1 : 2);
        Click(game, page == "Canvas/LevelPanel/Form/Dialog/Pages/Page1" ? page + "/Level" + level : "Canvas/LevelPanel/Form/Dialog/PageNextBtn");
        if (level > 5)
            Click(game, page + "/Level" + level);
        var frames = 0;
        while (game.Ok("scene").GetProperty("scene").GetString() != "GameScene")
        {
            game.Ok("step");
            if (++frames > 20 * 60)
                throw new InvalidOperationException("level " + level + " did not appear\n" + game.Errors);
        }

        if (vehicle is { } driven && !game.Send("tree", new { path = "PlayerCar/BikeModel" + driven.ToString(CultureInfo.InvariantCulture) }).GetProperty("ok").GetBoolean())
            throw new InvalidOperationException("level " + level + " is not driven in vehicle " + driven);
        if (phase > 0)
            game.Ok("step", new { frames = phase });
        var logFrom = game.Ok("log", new { since = 0 }).GetProperty("count").GetInt32();
        Play(game, script);
        var outcome = "";
        for (var settle = 0; settle < SettleFrames && outcome.Length == 0; settle += 30)
        {
            outcome = Outcome(game, logFrom);
            if (outcome.Length == 0)
                game.Ok("step", new { frames = 30 });
        }

        var left = SecondsShown(game);
        return new Result(level, phase, outcome == Won, left, seconds, outcome == Lost ? ", lost" : outcome.Length == 0 ? ", no result" : "");
    }

    /// <summary>Presses and lets go of each step's keys, then holds them for the step's frames.</summary>
    public static void Play(GameProcess game, DriveScript script)
    {
        var held = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var step in script.Steps)
        {
            var wanted = new HashSet<string>(step.Keys, StringComparer.OrdinalIgnoreCase);
            foreach (var key in held.Where(k => !wanted.Contains(k)).ToList())
                game.Ok("key", new { key, down = false });
            foreach (var key in wanted.Where(k => !held.Contains(k)).ToList())
                game.Ok("key", new { key, down = true });
            held = wanted;
            var frames = DriveScript.Frames(step.For);
            if (frames > 0)
                game.Ok("step", new { frames });
        }

        foreach (var key in held)
            game.Ok("key", new { key, down = false });
    }

    public static string Outcome(GameProcess game, int since)
    {
        var lines = game.Ok("log", new { since }).GetProperty("lines").EnumerateArray().Select(l => l.GetProperty("text").GetString()).ToList();
        return lines.Contains(Lost) ? Lost : lines.Contains(Won) ? Won : "";
    }

    /// <summary>The HUD's countdown ("mm:ss") in seconds.</summary>
    private static int SecondsShown(GameProcess game)
    {
        var text = game.Ok("tree", new { path = "Canvas/GamePanel" }).GetProperty("objects").EnumerateArray()
            .First(o => o.GetProperty("name").GetString() == "timeText").GetProperty("text").GetString()!;
        var parts = text.Split(':');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture) * 60) + int.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Steps until the object is on screen and takes presses, lets its panel's animation settle, then clicks it.</summary>
    public static void Click(GameProcess game, string path)
    {
        for (var waited = 0; waited < 20 * 60; waited += 10)
        {
            game.Ok("step", new { frames = 10 });
            if (!Ready(game, path))
                continue;
            game.Ok("step", new { frames = 40 });
            var hit = game.Ok("click", new { path }).GetProperty("hit");
            if (hit.ValueKind == JsonValueKind.String && (hit.GetString() == path || hit.GetString()!.StartsWith(path + "/", StringComparison.Ordinal)))
                return;
        }

        throw new InvalidOperationException("never could click " + path + "\n" + game.Errors);
    }

    private static bool Ready(GameProcess game, string path) =>
        game.Find(path) is { } o && o.GetProperty("active").GetBoolean()
            && (!o.TryGetProperty("interactable", out var i) || i.GetBoolean());
}
