/*
 * Checks how LevelLoader turns level files into LevelFile objects and how it reports what it
 * cannot use. The authored levels are read with a loader that is given no folder; the other tests
 * point a loader at a temporary or missing folder. Load still returns a LevelFile when the source
 * is absent or broken, so the tests judge failure by the lines in the Log passed in, then look at
 * what is left in the lists. LoadText serves the tests with fixed JSON, while the BadEntries table
 * is spliced into a small valid level, one bad entry at a time.
 */
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Levels;
using Parkline.Platform.Logging;

namespace Parkline.Game.Tests.Gameplay;

public class LevelLoaderTests
{
    public static TheoryData<int> AllLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_authored_level_reads_cleanly_with_a_timed_objective_list(int level)
    {
        var log = new Log();
        var file = new LevelLoader().Load(level, log);
        // Since(0) takes the log from its beginning. Warnings may be present; an error line fails
        // the level.
        Assert.DoesNotContain(log.Since(0), l => l.Level == LogLevel.Error);
        Assert.NotEmpty(file.Objectives);
        Assert.All(file.Objectives, o => Assert.False(string.IsNullOrWhiteSpace(o.Instruction)));
        Assert.True(file.Timed);
        Assert.True(file.Track.Count >= 2);
        Assert.NotNull(new LevelLoader().LoadDrive(level, log));
    }

    /// <summary>
    /// The last case is well-formed JSON, so a syntax check alone would let it through without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    public void An_unreadable_level_file_logs_an_error_and_gives_an_empty_level(string text)
    {
        var (file, log) = LoadText(3, text);
        // The level number is padded to two digits in the file name, so level 3 must be reported
        // as Level03.json.
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Error && l.Text.StartsWith("Level file Level03.json", StringComparison.Ordinal));
        Assert.Empty(file.Objectives);
    }

    [Fact]
    public void A_missing_level_file_logs_an_error()
    {
        var log = new Log();
        // The folder is not created, so the loader has to cope with a missing directory as well as
        // a missing file.
        var file = new LevelLoader(Path.Combine(Path.GetTempPath(), "parkline-no-such-folder")).Load(7, log);
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Error && l.Text.Contains("Level07.json", StringComparison.Ordinal));
        Assert.Empty(file.Objectives);
    }

    [Fact]
    public void Nonsense_entries_are_dropped_and_a_timed_level_without_time_runs_untimed()
    {
        // Three errors are expected: a timed level of 0 min 0 s, a wall with width -1 and the type
        // "teleport". The second wall and the "park" objective are sound and must survive beside
        // their bad neighbours.
        var (file, log) = LoadText(1, """
            { "timed": true, "minutes": 0, "seconds": 0,
              "walls": [ { "x": 0, "z": 0, "width": -1, "length": 2 }, { "x": 1, "z": 1, "width": 1, "length": 1 } ],
              "objectives": [ { "type": "teleport" }, { "type": "park", "x": 2, "z": 3, "instruction": "Park" } ] }
            """);
        Assert.False(file.Timed);
        Assert.Single(file.Walls);
        Assert.Equal("park", Assert.Single(file.Objectives).Type);
        Assert.Equal(3, log.Since(0).Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void An_unknown_fail_reason_is_logged_and_the_zone_names_its_kind()
    {
        var (file, log) = LoadText(1, """
            { "timed": true, "minutes": 0, "seconds": 30,
              "water": [ { "x": 0, "z": 9, "width": 4, "length": 4, "reason": "lava" }, { "x": 9, "z": 9, "width": 4, "length": 4, "reason": "offroad" } ],
              "objectives": [ { "type": "finish", "x": 2, "z": 3, "instruction": "Go" } ] }
            """);

        // Both zones stay, in file order: a bad reason costs a warning, not the zone.
        Assert.Equal(["", LoseReasons.OffRoad], file.Water.Select(b => b.Reason));
        Assert.Single(log.Since(0), l => l.Level == LogLevel.Warning && l.Text.Contains("'lava'", StringComparison.Ordinal));
    }

    /// <summary>Reads level <paramref name="level"/> from a temporary folder holding <paramref name="text"/> as its file.</summary>
    private static (LevelFile File, Log Log) LoadText(int level, string text)
    {
        // A uniquely named folder keeps tests that run at the same time from overwriting each
        // other's level files.
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(level)), text);
            var log = new Log();
            // Load finishes before the finally block deletes the folder, so callers can inspect
            // the result afterwards.
            return (new LevelLoader(folder).Load(level, log), log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A level file with one bad entry, the log line it must give, and what must be left.</summary>
    public static TheoryData<string, string, Func<LevelFile, bool>> BadEntries => new()
    {
        { "\"rewards\": [ { \"minTime\": 0, \"maxTime\": 9, \"items\": null } ]", "rewards[0] has no items; dropped", f => f.Rewards.Count == 0 },
        { "\"rewards\": [ null ]", "rewards[0] is empty; dropped", f => f.Rewards.Count == 0 },
        { "\"rewards\": [ { \"maxTime\": 9, \"items\": [ null, { \"amount\": 5 } ] } ]", "rewards[0].items[0] is empty; dropped", f => f.Rewards[0].Items.Count == 1 },
        { "\"rewards\": [ { \"maxTime\": 9, \"items\": [ { \"amount\": -5 } ] } ]", "rewards[0].items[0] has an amount of -5; dropped", f => f.Rewards[0].Items.Count == 0 },
        { "\"cones\": [ null, { \"x\": 1, \"z\": 2 } ]", "cones[0] is empty; dropped", f => f.Cones.Count == 1 },
        { "\"parkedCars\": [ { \"x\": \"left\", \"z\": 0 } ]", "parkedCars[0] cannot be read; dropped", f => f.ParkedCars.Count == 0 },
        { "\"gates\": [ { \"x\": 1e20, \"z\": 0 } ]", "gates[0] lies beyond 5000 m; dropped", f => f.Gates.Count == 0 },
        { "\"route\": [ { \"x\": \"NaN\", \"z\": 0 } ]", "route[0] cannot be read; dropped", f => f.Route.Count == 0 },
        { "\"route\": [ { \"x\": 1, \"z\": 0, \"speed\": -4 } ]", "route[0] has a speed of -4; dropped", f => f.Route.Count == 0 },
        { "\"objectives\": [ { \"type\": \"park\", \"instruction\": \"Park\" } ]", "objectives[0] has no x or z; dropped", f => f.Objectives.Count == 0 },
        { "\"track\": [ { \"x\": 0, \"z\": 0, \"width\": -3 } ]", "track[0] has a width of -3; dropped", f => f.Track.Count == 0 },
        { "\"walls\": [ { \"x\": 0, \"z\": 0, \"height\": 1e30 } ]", "walls[0] has a height of 1E+30; dropped", f => f.Walls.Count == 0 },
        { "\"walls\": { \"x\": 0 }", "'walls' has the wrong type; its default is used", f => f.Walls.Count == 0 },
        { "\"minutes\": \"two\"", "'minutes' has the wrong type; its default is used", f => f.Minutes == 0 && f.Seconds == 60 },
        { "\"minutes\": 2000000000", "a level time of 2000000000 min 60 s is too long; 5999 s are given", f => (f.Minutes * 60) + f.Seconds == 5999 },
        { "\"start\": null", "start is missing; the car starts at the centre", f => f.Start.X == 0f },
    };

    /// <summary>
    /// Each row runs against level 2, and its third value is a predicate on the LevelFile that
    /// comes back.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_logged_with_its_file_list_and_index_and_only_it_is_dropped(string entry, string line, Func<LevelFile, bool> left)
    {
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            // A sound objective is added unless the row brings its own list, which avoids two
            // "objectives" keys in one object. It has just x and z and must load without an error
            // line.
            var objective = entry.Contains("objectives", StringComparison.Ordinal) ? "" : "\"objectives\": [ { \"x\": 0, \"z\": 30 } ], ";
            // The 60 seconds stand before the entry, so a rejected "minutes" leaves 0 min 60 s.
            // With 2000000000 minutes the time is cut to 5999 s, or 99 min 59 s; that many minutes
            // in seconds would not fit an int.
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(2)), "{ \"timed\": true, \"seconds\": 60, " + objective + entry + " }");
            var log = new Log();
            var file = new LevelLoader(folder).Load(2, log);

            // Comparing the whole list demands exactly one error, so a follow-on message fails
            // too. It also shows that leaving "start" out is accepted, while the row that sets it
            // to null must log a line.
            Assert.Equal(["Level02.json: " + line], log.Since(0).Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
            Assert.True(left(file));
            // Losing one entry must not mark the whole level as unavailable.
            Assert.False(file.Unavailable);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
