using Parkline.Platform.Scenes;

namespace Parkline.Platform.Scheduling;

/// <summary>
/// Values a timed routine yields to wait. Yielding null waits for the next frame; yielding a
/// <see cref="LoadOperation"/> waits for the load; yielding another routine (or an iterator) waits for it to finish.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits for the next frame.</summary>
    public static readonly object? NextFrame;

    internal abstract bool Ready(Scheduler scheduler, double startTime, double startRealTime);

    /// <summary>Waits for scaled seconds (stops while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new ScaledSeconds(seconds);

    /// <summary>Waits for real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> is true (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    private sealed class ScaledSeconds(float seconds) : Wait
    {
        internal override bool Ready(Scheduler s, double startTime, double startRealTime) => s.Clock.Time - startTime >= seconds - 1e-6;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        internal override bool Ready(Scheduler s, double startTime, double startRealTime) => s.Clock.UnscaledTime - startRealTime >= seconds - 1e-6;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Ready(Scheduler s, double startTime, double startRealTime) => condition();
    }
}
