/*
 * Counts seconds on a stopwatch begun at construction, so wall-clock changes move LocalNow but not
 * Now.
 */
using System.Diagnostics;

namespace Parkline.Platform.Time;

/// <summary>The machine's clock.</summary>
public sealed class RealClockSource : IClockSource
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public DateTime LocalNow => DateTime.Now;
}
