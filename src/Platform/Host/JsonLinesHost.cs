using System.Text;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Host;

/// <summary>
/// A host in another process, reached through JSON lines: each call is written as one line, and
/// each line read back becomes a host message, posted to the game from a reader thread. Bad lines
/// are logged and dropped.
/// </summary>
public sealed partial class JsonLinesHost : IHostActivity, IDisposable
{
    /// <summary>Longest line read; longer ones are dropped (pictures in Base64 fit well below it).</summary>
    public const int MaxLineChars = 16 * 1024 * 1024;

    /// <summary>Calls kept while no host is connected; the oldest go first when it overflows.</summary>
    public const int MaxBacklog = 10000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly World world;
    private readonly object gate = new();
    private readonly Queue<string> backlog = new();
    private TextWriter? output;
    private bool disposed;
    private int messagesPosted;
    private int linesDropped;

    /// <summary>A host on an open pair of streams; starts reading at once.</summary>
    public JsonLinesHost(World world, TextReader input, TextWriter output)
        : this(world)
    {
        this.output = output;
        StartReader(input, "host reader");
    }

    private JsonLinesHost(World world)
    {
        this.world = world;
    }

    /// <summary>Lines read and posted so far (any thread).</summary>
    public int MessagesPosted => Volatile.Read(ref messagesPosted);

    /// <summary>Lines read and dropped as bad so far (any thread).</summary>
    public int LinesDropped => Volatile.Read(ref linesDropped);

    /// <summary>The host on standard input and output; installs itself as the world's host activity.</summary>
    public static JsonLinesHost Stdio(World world)
    {
        var input = new StreamReader(Console.OpenStandardInput(), Utf8);
        var output = new StreamWriter(Console.OpenStandardOutput(), Utf8) { NewLine = "\n", AutoFlush = false };
        var host = new JsonLinesHost(world, input, output);
        world.Host.Activity = host;
        return host;
    }

    /// <summary>Writes the call as one line; kept for later while no TCP host is connected; false when the write failed.</summary>
    public bool Call(string method, string parameter)
    {
        var line = HostLine.Call(method, parameter);
        lock (gate)
        {
            if (disposed)
                return false;
            if (output is null)
            {
                if (backlog.Count >= MaxBacklog)
                    backlog.Dequeue();
                backlog.Enqueue(line);
                return true;
            }

            return WriteLine(output, line);
        }
    }

    /// <summary>Stops listening and closes the connection; later calls fail.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            output = null;
        }

        DisposeTransport();
    }

    partial void DisposeTransport();

    private bool WriteLine(TextWriter writer, string line)
    {
        try
        {
            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            world.Log.Error("external host write failed: " + e.Message);
            return false;
        }
    }

    private void StartReader(TextReader input, string name)
    {
        var thread = new Thread(() => ReadLoop(input)) { IsBackground = true, Name = name };
        thread.Start();
    }

    private void ReadLoop(TextReader input)
    {
        var reader = new BoundedLineReader(input, MaxLineChars);
        try
        {
            while (reader.TryRead(out var line, out var tooLong))
                Accept(line, tooLong);
            Report("external host closed its side of the connection", warning: false);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Report("external host connection lost: " + e.Message);
        }
    }

    private void Accept(string line, bool tooLong)
    {
        if (tooLong)
        {
            Interlocked.Increment(ref linesDropped);
            Report("host line longer than " + MaxLineChars + " characters dropped");
            return;
        }

        if (line.Length == 0)
            return;
        if (!HostLine.TryParseMessage(line, out var message, out var payload, out var error))
        {
            Interlocked.Increment(ref linesDropped);
            Report("bad host line dropped (" + error + "): " + Shorten(line));
            return;
        }

        Interlocked.Increment(ref messagesPosted);
        world.Host.Post(message, payload);
    }

    /// <summary>The log belongs to the main thread: reader-thread reports go through the main-thread queue.</summary>
    private void Report(string text, bool warning = true) =>
        world.MainThread.Post(() =>
        {
            if (warning)
                world.Log.Warning(text);
            else
                world.Log.Info(text);
        });

    private static string Shorten(string line) => line.Length <= 200 ? line : line[..200] + "…";
}
