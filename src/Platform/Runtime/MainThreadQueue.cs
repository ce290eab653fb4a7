/*
 * Post queues actions from other threads, and Drain runs them in order on its caller's thread.
 */
using System.Collections.Concurrent;
using Parkline.Platform.Logging;

namespace Parkline.Platform.Runtime;

/// <summary>Work posted from other threads (downloads, readers) and run on the main thread between frames.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly Log log;

    internal MainThreadQueue(Log log)
    {
        this.log = log;
    }

    public void Post(Action action) => queue.Enqueue(action);

    internal void Drain()
    {
        // Counted up front, so an action that posts another leaves it for the next Drain.
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // Caught per action, so the rest still run.
                log.Error("Exception in main-thread callback", e);
            }
        }
    }
}
