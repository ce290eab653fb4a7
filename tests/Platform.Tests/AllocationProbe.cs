namespace Parkline.Platform.Tests;

/// <summary>
/// Bytes a piece of work allocates on this thread once warm. The runtime itself allocates now and
/// then while it recompiles hot code, so the smallest of a few runs is taken: work that allocates on
/// every run still shows.
/// </summary>
internal static class AllocationProbe
{
    public static long SteadyBytes(Action work, int runs = 4)
    {
        work();
        var least = long.MaxValue;
        for (var i = 0; i < runs && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
