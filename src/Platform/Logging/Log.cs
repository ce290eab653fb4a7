namespace Parkline.Platform.Logging;

/// <summary>
/// The game's log: info, warning and error lines, kept in memory (for tests and the automation
/// driver) and handed to buffered sinks. Cheap enough for several lines a frame.
/// </summary>
public sealed class Log
{
    private const int MemoryCapacity = 20000;
    private readonly List<ILogSink> sinks = [];
    private readonly LogLine[] ring = new LogLine[MemoryCapacity];
    private long count;

    /// <summary>Frame counter stamped on each line; the loop keeps it current.</summary>
    public long Frame { get; set; }

    /// <summary>Number of lines written since start; line indices run from 0 to Count - 1.</summary>
    public long Count => count;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Adds a sink and, with <paramref name="replay"/>, first hands it the lines still kept in memory (those written before it existed).</summary>
    public void AddSink(ILogSink sink, bool replay)
    {
        if (replay)
        {
            foreach (var line in Since(0))
                sink.Write(line);
        }

        sinks.Add(sink);
    }

    /// <summary>
    /// Adds the game's log file ("parkline.log", rotated past a few MB) in <paramref name="dataFolder"/>.
    /// The lines written before it (while the store opened, say) go to the file first. The loop
    /// flushes it once a frame and the world's shutdown flushes it on exit; dispose it last.
    /// </summary>
    public FileLogSink AddFileSink(string dataFolder, string fileName = FileLogSink.DefaultFileName)
    {
        var sink = FileLogSink.InFolder(dataFolder, fileName);
        AddSink(sink, replay: true);
        return sink;
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception with its stack as an error.</summary>
    public void Error(string context, Exception exception) => Write(LogLevel.Error, context + ": " + exception);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, Frame);
        ring[count % MemoryCapacity] = line;
        count++;
        foreach (var sink in sinks)
            sink.Write(line);
    }

    /// <summary>Lines from index <paramref name="since"/> on (older lines beyond the memory window are gone).</summary>
    public IReadOnlyList<LogLine> Since(long since)
    {
        var first = Math.Max(since, Math.Max(0, count - MemoryCapacity));
        var result = new List<LogLine>((int)Math.Max(0, count - first));
        for (var i = first; i < count; i++)
            result.Add(ring[i % MemoryCapacity]);
        return result;
    }

    /// <summary>True when some kept line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Since(0).Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Flush()
    {
        foreach (var sink in sinks)
            sink.Flush();
    }
}
