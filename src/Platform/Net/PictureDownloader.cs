using System.Net;
using Parkline.Platform.Logging;
using Parkline.Platform.Pictures;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Net;

/// <summary>
/// Fetches pictures over HTTP GET (http and https only) with a time-out and a byte cap, decodes them
/// off the main thread and hands the result to the main thread between frames. Nothing is ever
/// thrown at the caller: every failure arrives as a <see cref="PictureDownload"/> with an error.
/// </summary>
public sealed class PictureDownloader : IDisposable
{
    private readonly MainThreadQueue mainThread;
    private readonly Log log;
    private readonly PictureDownloadOptions options;
    private readonly HttpClient client;
    private readonly CancellationTokenSource closing = new();
    private int inFlight;

    public PictureDownloader(MainThreadQueue mainThread, Log log, PictureDownloadOptions? options = null)
    {
        this.mainThread = mainThread;
        this.log = log;
        this.options = options ?? new PictureDownloadOptions();
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = this.options.MaxRedirects > 0,
            MaxAutomaticRedirections = Math.Max(1, this.options.MaxRedirects),
            ConnectTimeout = this.options.Timeout,
            AutomaticDecompression = DecompressionMethods.All,
        };
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>Downloads that have not yet handed over their result.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>A downloader for <paramref name="world"/>, delivering on its main thread.</summary>
    public static PictureDownloader For(World world, PictureDownloadOptions? options = null) =>
        new(world.MainThread, world.Log, options);

    /// <summary>
    /// Starts downloading <paramref name="url"/>; <paramref name="completed"/> runs later on the main
    /// thread, between frames. The returned task ends once the result is queued (tests wait on it).
    /// </summary>
    public Task Download(string url, Action<PictureDownload> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Interlocked.Increment(ref inFlight);
        if (!TryAddress(url, out var address, out var refusal))
        {
            Deliver(PictureDownload.Failure(url ?? "", refusal), completed);
            return Task.CompletedTask;
        }

        return Task.Run(() => Run(url, address, completed));
    }

    /// <summary>Cancels the downloads in flight (they report a cancellation) and closes the connections.</summary>
    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
        closing.Dispose();
    }

    private static bool TryAddress(string? url, out Uri address, out string refusal)
    {
        refusal = "";
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out address!))
        {
            refusal = "not an absolute address: " + url;
            return false;
        }

        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "only http and https addresses are fetched, not " + address.Scheme + ": " + url;
            return false;
        }

        return true;
    }

    private async Task Run(string url, Uri address, Action<PictureDownload> completed)
    {
        PictureDownload result;
        try
        {
            result = await Fetch(url, address).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            result = PictureDownload.Failure(url, "download failed: " + e.Message);
        }

        Deliver(result, completed);
    }

    private async Task<PictureDownload> Fetch(string url, Uri address)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        timeout.CancelAfter(options.Timeout);
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return PictureDownload.Failure(url, $"HTTP {status} {response.ReasonPhrase}", status);
            if (response.Content.Headers.ContentLength > options.MaxBytes)
                return TooLarge(url, status);
            var body = await BodyReader.ReadCapped(response.Content, options.MaxBytes, timeout.Token).ConfigureAwait(false);
            if (body is null)
                return TooLarge(url, status);
            var decoded = PictureDecoder.Decode(body, address.AbsolutePath, options.MaxPixels);
            return decoded.Ok ? PictureDownload.Success(url, decoded.Picture!, status) : PictureDownload.Failure(url, decoded.Message, status);
        }
        catch (OperationCanceledException) when (closing.IsCancellationRequested)
        {
            return PictureDownload.Failure(url, "download cancelled");
        }
        catch (OperationCanceledException)
        {
            return PictureDownload.Failure(url, $"download timed out after {options.Timeout.TotalSeconds:0.##} s");
        }
        catch (HttpRequestException e)
        {
            return PictureDownload.Failure(url, "network error: " + e.Message);
        }
    }

    private PictureDownload TooLarge(string url, int status) =>
        PictureDownload.Failure(url, $"picture larger than {options.MaxBytes} bytes", status);

    /// <summary>Queues the result for the main thread, where the log line is written too (the log belongs to the main thread).</summary>
    private void Deliver(PictureDownload result, Action<PictureDownload> completed)
    {
        mainThread.Post(() =>
        {
            Interlocked.Decrement(ref inFlight);
            if (!result.Ok)
                log.Warning("picture download " + result.Url + ": " + result.Error);
            completed(result);
        });
    }
}
