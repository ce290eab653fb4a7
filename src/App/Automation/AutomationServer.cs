using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Parkline.Platform.Host;
using Parkline.Platform.Logging;
using Parkline.Startup;

namespace Parkline.Automation;

/// <summary>
/// Receives request lines on a background thread (standard input, or one loopback TCP client at a
/// time) and queues them for the main thread, which answers through the link's reply.
/// Standard input reaching its end counts as a request to quit.
/// </summary>
public sealed class AutomationServer : IDisposable
{
    private readonly BlockingCollection<AutomationLink> inbox = new();
    private readonly Log log;
    private TcpListener? listener;
    private volatile bool disposed;

    private AutomationServer(Log log)
    {
        this.log = log;
    }

    /// <summary>The longest request line read; a longer one is answered with an error and dropped.</summary>
    public const int MaxRequestChars = 16 * 1024 * 1024;

    /// <summary>True once standard input has closed.</summary>
    public bool InputClosed { get; private set; }

    /// <summary>The port a TCP server listens on (useful with port 0).</summary>
    public int Port { get; private set; }

    public static AutomationServer Start(Endpoint endpoint, Log log, TextReader stdin, TextWriter stdout)
    {
        var server = new AutomationServer(log);
        if (endpoint.IsStdio)
            server.StartStdio(stdin, stdout);
        else
            server.StartTcp(endpoint);
        return server;
    }

    /// <summary>Takes the next request line, waiting up to <paramref name="timeout"/>.</summary>
    public bool TryTake(out AutomationLink link, TimeSpan timeout)
    {
        try
        {
            return inbox.TryTake(out link, timeout);
        }
        catch (ObjectDisposedException)
        {
            link = default;
            return false;
        }
    }

    public void Dispose()
    {
        disposed = true;
        listener?.Stop();
        inbox.CompleteAdding();
    }

    private void StartStdio(TextReader stdin, TextWriter stdout)
    {
        var gate = new object();
        void Reply(string line)
        {
            lock (gate)
            {
                stdout.Write(line);
                stdout.Write('\n');
                stdout.Flush();
            }
        }

        var thread = new Thread(() =>
        {
            try
            {
                ReadRequests(stdin, Reply);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
            {
                log.Warning("automation input failed: " + e.Message);
            }

            InputClosed = true;
            TryAdd(new AutomationLink("", static _ => { }));
        })
        { IsBackground = true, Name = "automation stdin" };
        thread.Start();
    }

    private void StartTcp(Endpoint endpoint)
    {
        listener = new TcpListener(endpoint.Address ?? IPAddress.Loopback, endpoint.Port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        log.Info("automation listening on tcp:" + endpoint.Address + ":" + Port);
        var thread = new Thread(AcceptLoop) { IsBackground = true, Name = "automation tcp" };
        thread.Start();
    }

    private void AcceptLoop()
    {
        while (!disposed)
        {
            TcpClient client;
            try
            {
                client = listener!.AcceptTcpClient();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            Serve(client);
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
            var reader = new StreamReader(stream, new UTF8Encoding(false));
            var gate = new object();
            void Reply(string line)
            {
                lock (gate)
                {
                    try
                    {
                        writer.Write(line + "\n");
                    }
                    catch (Exception e) when (e is IOException or ObjectDisposedException)
                    {
                        log.Warning("automation client went away: " + e.Message);
                    }
                }
            }

            try
            {
                ReadRequests(reader, Reply);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                log.Warning("automation client went away: " + e.Message);
            }
        }
    }

    /// <summary>Queues each request line (lines end at "\n" only); an over-long line gets one error answer.</summary>
    private void ReadRequests(TextReader input, Action<string> reply)
    {
        var lines = new BoundedLineReader(input, MaxRequestChars);
        while (!disposed && lines.TryRead(out var line, out var tooLong))
        {
            if (tooLong)
                reply("{\"id\":null,\"ok\":false,\"error\":\"request longer than " + MaxRequestChars + " characters dropped\"}");
            else if (line.Length > 0)
                TryAdd(new AutomationLink(line, reply));
        }
    }

    private void TryAdd(AutomationLink link)
    {
        try
        {
            inbox.Add(link);
        }
        catch (InvalidOperationException)
        {
            // The game is shutting down; nothing is listening any more.
        }
    }
}
