/*
 * Turns each log line into tagged text in a memory buffer, which reaches the writer on Flush, on
 * Dispose or once a Write takes it past 64 * 1024 characters. Text still buffered is lost if the
 * process ends before one of these.
 */
using System.Text;

namespace Parkline.Platform.Logging;

/// <summary>Writes lines to a text writer (the console or a file) through a buffer flushed once a frame.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly StringBuilder buffer = new(4096);

    public TextLogSink(TextWriter writer, bool ownsWriter)
    {
        this.writer = writer;
        this.ownsWriter = ownsWriter;
    }

    /// <summary>Opens (appending) the log file at <paramref name="path"/>, creating its folder.</summary>
    public static TextLogSink ForFile(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new TextLogSink(new StreamWriter(stream, new UTF8Encoding(false)), ownsWriter: true);
    }

    public void Write(in LogLine line)
    {
        buffer.Append(LevelTag(line.Level)).Append(' ').Append(line.Text).Append('\n');
        if (buffer.Length > 64 * 1024)
            Flush();
    }

    public void Flush()
    {
        if (buffer.Length == 0)
            return;
        // Going chunk by chunk avoids building the whole buffer as one string.
        foreach (var chunk in buffer.GetChunks())
            writer.Write(chunk.Span);
        buffer.Clear();
        writer.Flush();
    }

    public void Dispose()
    {
        // Must come before the writer is disposed, since buffered text still needs it. A writer
        // that isn't owned is flushed but stays open.
        Flush();
        if (ownsWriter)
            writer.Dispose();
    }

    /// <summary>
    /// Tags are padded to seven characters so texts line up.
    /// </summary>
    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error]",
        _ => "[info] ",
    };
}
