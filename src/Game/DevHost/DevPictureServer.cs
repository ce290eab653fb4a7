using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Parkline.Game.DevHost;

/// <summary>
/// A small HTTP server on a loopback port of its own that serves the development host's sample
/// advertisement pictures by path (GET only, one request per connection); anything else is 404.
/// </summary>
public sealed class DevPictureServer : IDisposable
{
    private const int MaxRequestBytes = 8 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly IReadOnlyDictionary<string, byte[]> files;
    private readonly CancellationTokenSource stop = new();

    /// <param name="files">PNG bytes by path ("/big.png").</param>
    public DevPictureServer(IReadOnlyDictionary<string, byte[]> files)
    {
        this.files = files;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The address of <paramref name="path"/> on this server.</summary>
    public string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + path;

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                var stream = client.GetStream();
                var path = await ReadPath(stream, timeout.Token).ConfigureAwait(false);
                var found = path is not null && files.TryGetValue(path, out var body) ? body : null;
                var head = found is null
                    ? "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    : "HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: " + found.Length + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), timeout.Token).ConfigureAwait(false);
                if (found is not null)
                    await stream.WriteAsync(found, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // A client that goes away or stalls only loses its own answer.
            }
        }
    }

    // The path of a "GET /path HTTP/1.1" request, once its headers have arrived; null for anything else.
    private static async Task<string?> ReadPath(NetworkStream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var n = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (n == 0)
                return null;
            length += n;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (!text.Contains("\r\n\r\n", StringComparison.Ordinal))
                continue;
            var parts = text[..text.IndexOf('\r', StringComparison.Ordinal)].Split(' ');
            return parts.Length == 3 && parts[0] == "GET" ? parts[1] : null;
        }

        return null;
    }
}
