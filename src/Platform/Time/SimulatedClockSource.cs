namespace Parkline.Platform.Time;

/// <summary>
/// A clock that only moves when told: tests and the automation driver advance it explicitly.
/// Its wall clock starts at a fixed date and moves with it; <see cref="SetLocalNow"/> jumps it
/// (forward or back) without touching the monotonic seconds.
/// </summary>
public sealed class SimulatedClockSource : IClockSource
{
    private DateTime wallStart;
    private double wallStartSeconds;

    public SimulatedClockSource(DateTime? localStart = null)
    {
        wallStart = localStart ?? new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Local);
    }

    public double Now { get; private set; }

    public DateTime LocalNow => wallStart.AddMilliseconds(Math.Round((Now - wallStartSeconds) * 1000.0));

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }

    /// <summary>Sets the wall clock to <paramref name="localNow"/> from this moment on.</summary>
    public void SetLocalNow(DateTime localNow)
    {
        wallStart = localNow;
        wallStartSeconds = Now;
    }
}
