/*
 * Carries the host's JSON lines over a loopback TCP socket. Tcp binds the port and starts a
 * background thread that accepts a connection, sends the waiting calls, reads messages until the
 * connection ends, then accepts the next. That thread shares output, client, backlog and disposed
 * with callers of Call and Dispose, under gate. Dispose sets disposed before DisposeTransport
 * closes the sockets.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Parkline.Platform.Net;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Host;

public sealed partial class JsonLinesHost
{
    private TcpListener? listener;
    private TcpClient? client;

    /// <summary>The port a TCP host listens on (useful with port 0); 0 for other transports.</summary>
    public int Port { get; private set; }

    /// <summary>
    /// Listens on a loopback address ("127.0.0.1:PORT", "[::1]:PORT", "localhost:PORT") for one
    /// host connection at a time; calls made while none is connected wait and go out on connection.
    /// Any other address is refused.
    /// </summary>
    public static JsonLinesHost Tcp(World world, string endpoint)
    {
        var (address, port) = ParseLoopback(endpoint);
        var host = new JsonLinesHost(world);
        host.listener = new TcpListener(address, port);
        host.listener.Start();
        // Read back after Start, because port 0 makes the system pick a free port.
        host.Port = ((IPEndPoint)host.listener.LocalEndpoint).Port;
        world.Log.Info("external host: listening on " + address + ":" + host.Port.ToString(CultureInfo.InvariantCulture));
        var thread = new Thread(host.AcceptLoop) { IsBackground = true, Name = "host listener" };
        thread.Start();
        world.Host.Activity = host;
        return host;
    }

    /// <summary>Reads "address:port"; throws <see cref="ArgumentException"/> for an address that is not loopback.</summary>
    public static (IPAddress Address, int Port) ParseLoopback(string endpoint)
    {
        // The last colon, since IPv6 has its own: "[::1]:80" cuts at 5 into "[::1]" and 80.
        var cut = endpoint.LastIndexOf(':');
        // NumberStyles.None refuses signs and spaces, so the port cannot be negative.
        if (cut <= 0 || !int.TryParse(endpoint[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
            throw new ArgumentException("host endpoint must be ADDRESS:PORT, got '" + endpoint + "'", nameof(endpoint));
        var name = endpoint[..cut];
        if (!Loopback.TryParse(name, out var address))
            throw new ArgumentException("host address '" + name + "' refused: only loopback addresses are allowed", nameof(endpoint));
        return (address, port);
    }

    private void AcceptLoop()
    {
        while (true)
        {
            TcpClient accepted;
            try
            {
                accepted = listener!.AcceptTcpClient();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the blocked accept throw, which ends the thread
                // here.
                return;
            }

            Serve(accepted);
        }
    }

    private void Serve(TcpClient accepted)
    {
        var stream = accepted.GetStream();
        var writer = new StreamWriter(stream, Utf8) { NewLine = "\n" };
        lock (gate)
        {
            // Dispose may have run since the accept, too early to see this client, so it is closed
            // here.
            if (disposed)
            {
                accepted.Dispose();
                return;
            }

            client = accepted;
            output = writer;
            // A line leaves the backlog only once written; a failed one stays first for the next
            // connection. Holding gate keeps new calls from overtaking.
            while (backlog.Count > 0 && WriteLine(writer, backlog.Peek()))
                backlog.Dequeue();
        }

        Report("external host connected", warning: false);
        ReadLoop(new StreamReader(stream, Utf8));
        lock (gate)
        {
            // With output null, Call queues lines again.
            if (output == writer)
                output = null;
            client = null;
        }

        accepted.Dispose();
    }

    partial void DisposeTransport()
    {
        listener?.Stop();
        // Closing the client breaks the read that Serve is blocked in.
        lock (gate)
            client?.Dispose();
    }
}
