/*
 * Tests the log file sink in two ways: through a world, where AddFileSink puts parkline.log into a
 * folder and a step brings the lines to disk, and directly on FileLogSink, where the test itself
 * writes, flushes and disposes. xUnit builds a new instance of the class for each test case, so
 * each one works in its own TempFolder. Sinks are held in using declarations or blocks, so they
 * are closed before the folder is disposed.
 */
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Tests.Storage;

namespace Parkline.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_reach_the_file_at_the_end_of_each_frame_not_before()
    {
        var world = new World();
        using var sink = world.Log.AddFileSink(folder.Path);
        var path = folder.File("parkline.log");
        var obj = world.CreateObject("talker");
        obj.AddComponent<Talker>();

        world.Log.Info("before the frame");
        // The file must already exist here, since ReadAllText throws on a missing one, but the
        // line is still waiting for the end of the frame.
        Assert.Equal("", File.ReadAllText(path));
        world.Step(1 / 60.0);

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // The first line was logged before any step and so carries f0, while Talker logs inside
        // the first step and carries f1. The second space after [info] keeps the column in line
        // with the longer [error].
        Assert.EndsWith("[info]  f0 before the frame", lines[0], StringComparison.Ordinal);
        Assert.Contains("[warn]  f1 talking in frame", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Store_trouble_logged_before_the_world_reaches_the_log_file()
    {
        // Plain words at the database's path make the store log its trouble while no sink exists
        // yet. The sink added further down must therefore also be given lines logged before it.
        File.WriteAllText(folder.File(SqliteKeyValueStore.FileName), "not a database, only words");
        var log = new Log();
        using var store = SqliteKeyValueStore.InFolder(folder.Path, log);
        var world = new World(new WorldOptions { Log = log, Store = store, DataFolder = folder.Path });

        using var sink = world.Log.AddFileSink(folder.Path);
        world.Step(1 / 60.0);

        Assert.Contains("moved aside", File.ReadAllText(folder.File("parkline.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_after_a_reopen_are_appended()
    {
        var path = folder.File("parkline.log");
        using (var first = new FileLogSink(path))
        {
            // There is no Flush here, so this line reaches the file only if Dispose writes out
            // what is pending.
            first.Write(new LogLine(LogLevel.Error, "first run", 3));
        }

        using (var second = new FileLogSink(path))
        {
            second.Write(new LogLine(LogLevel.Info, "second run", 1));
            second.Flush();
        }

        var lines = File.ReadAllLines(path);
        Assert.Contains("[error] f3 first run", lines[0], StringComparison.Ordinal);
        Assert.Contains("second run", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_rotates_before_it_would_pass_its_limit_and_keeps_only_the_newest_files(bool flushEachLine)
    {
        var path = folder.File("parkline.log");
        // Forty lines of over 300 bytes make more than 12,000 bytes, while the live file and two
        // kept ones hold at most 6,144, so old files have to be dropped.
        using (var sink = new FileLogSink(path, maxBytes: 2048, keptFiles: 2))
        {
            for (var frame = 0; frame < 40; frame++)
            {
                // The two Chinese characters take three bytes each in UTF-8, so a size counted in
                // characters would fall four bytes short on each line.
                sink.Write(new LogLine(LogLevel.Info, "frame " + frame + " " + new string('x', 300) + "停车", frame));
                if (flushEachLine)
                    sink.Flush();
            }

            sink.Write(new LogLine(LogLevel.Info, "huge " + new string('y', 10_000), 40));
            sink.Write(new LogLine(LogLevel.Info, "frame 41 after the huge one", 41));
        }

        Assert.True(File.Exists(path + ".1"));
        Assert.True(File.Exists(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        foreach (var file in new[] { path, path + ".1", path + ".2" })
            Assert.True(new FileInfo(file).Length <= 2048, file + " has " + new FileInfo(file).Length + " bytes");
        Assert.Contains("frame 41 ", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
        // The message of 5 + 10,000 characters can't fit into 2048 bytes and is cut, with its full
        // length noted. It may lie on either side of the last rotation, so both files are
        // searched.
        Assert.Contains("… (10005 chars)", File.ReadAllText(path + ".1") + File.ReadAllText(path), StringComparison.Ordinal);
        var older = File.ReadAllLines(path + ".2");
        var newer = File.ReadAllLines(path + ".1");
        // Consecutive frame numbers across the two files show that the rotation between them
        // neither lost nor repeated a line.
        Assert.Equal(FrameOf(older[^1]) + 1, FrameOf(newer[0]));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_costs_the_file_not_the_game()
    {
        // A directory at the log's path makes opening the file fail, and neither AddFileSink nor
        // the step may throw because of it.
        Directory.CreateDirectory(folder.File("parkline.log"));
        var world = new World();

        using var sink = world.Log.AddFileSink(folder.Path);
        world.Log.Info("still running");
        world.Step(1 / 60.0);

        Assert.True(world.Log.Contains("still running"));
    }

    /// <summary>
    /// Takes the number from the message, not from the f stamp. A line without " frame N " gives an
    /// empty group, on which int.Parse throws.
    /// </summary>
    private static int FrameOf(string line) =>
        int.Parse(System.Text.RegularExpressions.Regex.Match(line, @" frame (\d+) ").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    private sealed class Talker : Parkline.Platform.Scenes.Component
    {
        protected internal override void OnFrame() => Log.Warning("talking in frame");
    }
}
