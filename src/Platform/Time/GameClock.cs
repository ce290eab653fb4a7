namespace Parkline.Platform.Time;

/// <summary>
/// The game clock: a time scale, scaled and unscaled frame times, and a fixed step driven by an
/// accumulator of scaled time. Inside a fixed step <see cref="DeltaTime"/> reads as the step length.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;
    private float frameDelta;
    private double accumulator;

    public GameClock(IClockSource source)
    {
        Source = source;
    }

    public IClockSource Source { get; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled time, fixed steps and scaled tweens.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame, or the fixed step length while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    /// <summary>Real seconds of this frame, independent of the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Length of one fixed (physics) step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the loop accounts for; longer gaps (a debugger stop) are clipped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>
    /// Scaled time at which the fixed step running now ends (outside a step: the last step's end).
    /// A step covers the <see cref="FixedDeltaTime"/> seconds before it; steps lag the frame's
    /// <see cref="Time"/> by the part of a step still gathering.
    /// </summary>
    public double FixedStepEnd => Time - accumulator;

    /// <summary>Local wall-clock date and time from the clock source.</summary>
    public DateTime LocalNow => Source.LocalNow;

    internal void BeginFrame(double realDelta)
    {
        var dt = (float)Math.Clamp(realDelta, 0, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        frameDelta = dt * timeScale;
        Time += frameDelta;
        accumulator += frameDelta;
        FrameCount++;
    }

    /// <summary>Takes one fixed step from the accumulator when enough scaled time has gathered.</summary>
    internal bool TryBeginFixedStep()
    {
        if (accumulator + 1e-7 < FixedDeltaTime)
            return false;
        accumulator -= FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
