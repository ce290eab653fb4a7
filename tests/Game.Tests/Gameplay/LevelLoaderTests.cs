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
        Assert.DoesNotContain(log.Since(0), l => l.Level == LogLevel.Error);
        Assert.NotEmpty(file.Objectives);
        Assert.All(file.Objectives, o => Assert.False(string.IsNullOrWhiteSpace(o.Instruction)));
        Assert.True(file.Timed);
        Assert.True(file.Track.Count >= 2);
        Assert.NotNull(new LevelLoader().LoadDrive(level, log));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    public void An_unreadable_level_file_logs_an_error_and_gives_an_empty_level(string text)
    {
        var (file, log) = LoadText(3, text);
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Error && l.Text.StartsWith("Level file Level03.json", StringComparison.Ordinal));
        Assert.Empty(file.Objectives);
    }

    [Fact]
    public void A_missing_level_file_logs_an_error()
    {
        var log = new Log();
        var file = new LevelLoader(Path.Combine(Path.GetTempPath(), "parkline-no-such-folder")).Load(7, log);
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Error && l.Text.Contains("Level07.json", StringComparison.Ordinal));
        Assert.Empty(file.Objectives);
    }

    [Fact]
    public void Nonsense_entries_are_dropped_and_a_timed_level_without_time_runs_untimed()
    {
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

        Assert.Equal(["", LoseReasons.OffRoad], file.Water.Select(b => b.Reason));
        Assert.Single(log.Since(0), l => l.Level == LogLevel.Warning && l.Text.Contains("'lava'", StringComparison.Ordinal));
    }

    /// <summary>Reads level <paramref name="level"/> from a temporary folder holding <paramref name="text"/> as its file.</summary>
    private static (LevelFile File, Log Log) LoadText(int level, string text)
    {
        var folder = Directory.CreateTempSubdirectory("parkline-levels").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, LevelLoader.FileName(level)), text);
            var log = new Log();
            return (new LevelLoader(folder).Load(level, log), log);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
