using System.Diagnostics;

namespace Parkline.Bench;

/// <summary>Timing and allocation of a repeated action: median time per call over several rounds.</summary>
internal static class Measure
{
    /// <summary>Median nanoseconds per call of <paramref name="action"/> over <paramref name="rounds"/> rounds of <paramref name="calls"/> calls, after a warm-up round.</summary>
    public static double NanosPerCall(Action action, int calls, int rounds = 7)
    {
        Run(action, calls);
        var samples = new double[rounds];
        for (var r = 0; r < rounds; r++)
            samples[r] = Run(action, calls) * 1e9 / calls;
        Array.Sort(samples);
        return samples[rounds / 2];
    }

    /// <summary>Bytes the current thread allocates per call, averaged over <paramref name="calls"/> calls after a warm-up.</summary>
    public static double BytesPerCall(Action action, int calls)
    {
        for (var i = 0; i < 100; i++)
            action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>Each call timed on its own: the sorted samples in nanoseconds.</summary>
    public static double[] EachCall(Action action, int calls)
    {
        action();
        var samples = new double[calls];
        for (var i = 0; i < calls; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
        }

        Array.Sort(samples);
        return samples;
    }

    private static double Run(Action action, int calls)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++)
            action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
