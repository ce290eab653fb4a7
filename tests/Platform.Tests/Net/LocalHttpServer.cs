/*
 * Answers test requests from a table of prepared responses. The constructor starts a background
 * loop that accepts connections and hands each to its own task, which reads the request head,
 * looks up the path and writes the stored bytes. Register a path before requesting it, because an
 * unknown one gets a 404 and the table has no lock. Dispose ends the loop and closes the
 * connections that were left hanging.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Parkline.Platform.Tests.Net;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 for download tests: each path answers with fixed raw
/// bytes, or holds the connection open without answering. One request per connection.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide; Url
    /// reads the real port from the started listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// A null value means hold the connection open, which is different from a missing key, answered
    /// with 404.
    /// </summary>
    private readonly Dictionary<string, byte[]?> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Keeps hung connections open until Dispose. Tasks add to it from pool threads, hence the lock
    /// around each use.
    /// </summary>
    private readonly List<TcpClient> held = [];

    public LocalHttpServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers <paramref name="path"/> with status 200 and <paramref name="body"/>, with or without a length header.</summary>
    public void Serve(string path, byte[] body, string contentType = "image/png", bool withLength = true)
    {
        // Without a Content-Length the client can tell the end of the body only by the connection
        // closing.
        var head = "HTTP/1.1 200 OK\r\nContent-Type: " + contentType + "\r\nConnection: close\r\n" +
            (withLength ? "Content-Length: " + body.Length + "\r\n" : "") + "\r\n";
        routes[path] = [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    /// <summary>
    /// ASCII encoding turns each character above 127 into a question mark, so only ASCII text
    /// arrives as written.
    /// </summary>
    public void ServeRaw(string path, string response) => routes[path] = Encoding.ASCII.GetBytes(response);

    /// <summary>Accepts requests for <paramref name="path"/> and never answers.</summary>
    public void Hang(string path) => routes[path] = null;

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var c in held)
                c.Dispose();
        }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Cancelling the token or stopping the listener ends a waiting accept with one of
                // these exceptions.
                return;
            }

            // Not awaited, so a slow or hung request doesn't hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            if (routes.TryGetValue(path, out var response) && response is null)
            {
                lock (held)
                    held.Add(client);
                // Returns before the Dispose at the end, which would close the connection that is
                // meant to hang.
                return;
            }

            response ??= Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(response, stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away; nothing to answer.
        }

        client.Dispose();
    }

    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reads single bytes up to the blank line that ends the head, or until the client closes.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, stop.Token) == 1)
            head.Append((char)one[0]);
        // "GET /a.png HTTP/1.1" gives "/a.png"; a head without a space falls back to "/".
        var requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "/";
    }
}
