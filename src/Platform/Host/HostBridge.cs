using System.Collections.Concurrent;
using Parkline.Platform.Logging;

namespace Parkline.Platform.Host;

/// <summary>
/// The platform's side of the host: calls go out to the current <see cref="Activity"/> (and are
/// recorded); messages from the host, from any thread, wait in a queue and reach the
/// <see cref="Receiver"/> between frames on the main thread.
/// </summary>
public sealed class HostBridge
{
    private readonly ConcurrentQueue<(string Message, string Payload)> inbox = new();
    /// <summary>How many of the latest calls are kept for reading back; older ones are forgotten, so a long run does not grow.</summary>
    public const int KeptCalls = 4096;

    private readonly List<HostCall> calls = [];
    private readonly Log log;
    private long forgotten;

    internal HostBridge(Log log)
    {
        this.log = log;
    }

    /// <summary>The host's activity, or null when the game runs with no host.</summary>
    public IHostActivity? Activity { get; set; }

    /// <summary>The object that hears messages; messages that arrive while it is missing are logged and dropped.</summary>
    public IHostMessageReceiver? Receiver { get; set; }

    /// <summary>The latest calls made (at least the last <see cref="KeptCalls"/>), oldest first.</summary>
    public IReadOnlyList<HostCall> Calls => calls;

    /// <summary>How many calls were made since the start, including those no longer kept.</summary>
    public long CallCount => forgotten + calls.Count;

    /// <summary>The number of the first call in <see cref="Calls"/> counted from the start.</summary>
    public long FirstKeptCall => forgotten;

    /// <summary>Calls the host; false when there is no host or the call failed.</summary>
    public bool Call(string method, string parameter)
    {
        if (calls.Count >= 2 * KeptCalls)
        {
            calls.RemoveRange(0, KeptCalls);
            forgotten += KeptCalls;
        }

        calls.Add(new HostCall(method, parameter));
        if (Activity is null)
            return false;
        try
        {
            return Activity.Call(method, parameter);
        }
        catch (Exception e)
        {
            log.Error("host call " + method + " failed", e);
            return false;
        }
    }

    /// <summary>Queues a message from the host; safe from any thread.</summary>
    public void Post(string message, string payload) => inbox.Enqueue((message, payload ?? ""));

    public int PendingCount => inbox.Count;

    /// <summary>Delivers the queued messages, one at a time; a handler that throws is logged.</summary>
    internal void Deliver()
    {
        var n = inbox.Count;
        while (n-- > 0 && inbox.TryDequeue(out var m))
        {
            if (Receiver is null)
            {
                log.Warning("host message " + m.Message + " dropped: no receiver");
                continue;
            }

            try
            {
                Receiver.Receive(m.Message, m.Payload);
            }
            catch (Exception e)
            {
                log.Error("host message " + m.Message + " failed", e);
            }
        }
    }
}
