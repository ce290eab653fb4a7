using System.Globalization;
using System.Text;

namespace Parkline.Platform.Logging;

/// <summary>
/// Writes log lines to a file through a buffer flushed once a frame. Before a line would take the
/// file past <see cref="MaxBytes"/> it is renamed to "name.1" (older ones shift to ".2" and so on,
/// the oldest dropped) and a new file starts, so no file ever passes the limit. A disk problem never reaches the game: the sink reports it
/// once on standard error and stops writing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>File name of the game's log inside the data folder.</summary>
    public const string DefaultFileName = "parkline.log";

    private readonly StringBuilder buffer = new(8192);
    private readonly Func<DateTime> now;
    private FileStream? stream;
    private StreamWriter? writer;
    private bool broken;
    private long fileBytes;
    private long bufferedBytes;

    /// <summary>Opens (appending) the log at <paramref name="path"/>, creating its folder.</summary>
    public FileLogSink(string path, long maxBytes = 4 * 1024 * 1024, int keptFiles = 2, Func<DateTime>? now = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = Math.Max(1024, maxBytes);
        KeptFiles = Math.Max(0, keptFiles);
        this.now = now ?? (() => DateTime.Now);
        try
        {
            OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Break(e);
        }
    }

    public string Path { get; }

    /// <summary>Size after which the file is rotated.</summary>
    public long MaxBytes { get; }

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public int KeptFiles { get; }

    /// <summary>Opens "parkline.log" in <paramref name="dataFolder"/>.</summary>
    public static FileLogSink InFolder(string dataFolder, string fileName = DefaultFileName) =>
        new(System.IO.Path.Combine(dataFolder, fileName));

    public void Write(in LogLine line)
    {
        if (broken)
            return;
        var start = buffer.Length;
        buffer.Append(CultureInfo.InvariantCulture, $"{now():yyyy-MM-dd HH:mm:ss.fff} {Tag(line.Level)} f{line.Frame} ");
        var prefixBytes = buffer.Length - start; // the prefix is plain ASCII
        var text = line.Text ?? "";
        long bytes = prefixBytes + Encoding.UTF8.GetByteCount(text) + 1;
        if (bytes > MaxBytes)
        {
            text = LogText.Clip(text, (int)Math.Min(int.MaxValue, (MaxBytes / 4) - 100)); // at most four bytes a character
            bytes = prefixBytes + Encoding.UTF8.GetByteCount(text) + 1;
        }

        if (fileBytes + bufferedBytes + bytes > MaxBytes && fileBytes + bufferedBytes > 0)
        {
            buffer.Length = start;
            Flush();
            RotateSafely();
            buffer.Append(CultureInfo.InvariantCulture, $"{now():yyyy-MM-dd HH:mm:ss.fff} {Tag(line.Level)} f{line.Frame} ");
        }

        buffer.Append(text).Append('\n');
        bufferedBytes += bytes;
        if (buffer.Length > 256 * 1024)
            Flush();
    }

    public void Flush()
    {
        if (broken || buffer.Length == 0)
            return;
        try
        {
            WriteBuffer();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Break(e);
        }

        buffer.Clear();
        fileBytes += bufferedBytes;
        bufferedBytes = 0;
    }

    public void Dispose()
    {
        Flush();
        writer?.Dispose();
        writer = null;
        stream = null;
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error]",
        _ => "[info] ",
    };

    private void WriteBuffer()
    {
        foreach (var chunk in buffer.GetChunks())
            writer!.Write(chunk.Span);
        writer!.Flush();
    }

    private void OpenFile()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(false));
        fileBytes = stream.Length;
    }

    private void RotateSafely()
    {
        if (broken)
            return;
        try
        {
            Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Break(e);
        }
    }

    private void Rotate()
    {
        writer!.Dispose();
        for (var i = KeptFiles; i >= 1; i--)
        {
            var from = i == 1 ? Path : Path + "." + (i - 1).ToString(CultureInfo.InvariantCulture);
            var to = Path + "." + i.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(from))
                File.Move(from, to, overwrite: true);
        }

        if (KeptFiles == 0)
            File.Delete(Path);
        OpenFile();
    }

    private void Break(Exception e)
    {
        broken = true;
        Console.Error.WriteLine("log file " + Path + " cannot be written, file logging stops: " + e.Message);
    }
}
