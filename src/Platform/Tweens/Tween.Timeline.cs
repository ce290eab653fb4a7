namespace Parkline.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// Frame times are summed in floats, so 32 frames of 0.01 s can fall a hair short of 0.32 s;
    /// a tween that close to its end or a cycle boundary counts as there, not one frame later.
    /// </summary>
    private const double EndTolerance = 1e-5;

    private bool completeRaised;

    /// <summary>
    /// Sets the target to its value at <paramref name="time"/> seconds after the start, a pure
    /// function of that time. Runs the update callback, and the completion callback when the end
    /// is first reached. Returns true once the last cycle has ended.
    /// </summary>
    internal bool Seek(double time)
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }

        var total = TotalDuration;
        var ended = time >= total - EndTolerance;
        if (ended)
            time = total;
        var (cycle, fraction) = Locate(time, ended);
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1)
            fraction = 1 - fraction;
        Render(cycle, fraction, time);
        if (State == TweenState.Killed)
            return false;
        Engine.RunCallback(this, UpdateCallback);
        if (!ended || State == TweenState.Killed)
            completeRaised = false;
        else if (!completeRaised)
        {
            completeRaised = true;
            Engine.RunCallback(this, CompleteCallback);
        }

        return ended;
    }

    /// <summary>Jumps an endless tween to the end of its current cycle and runs its completion callback.</summary>
    internal void FinishCycle()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
        }

        var d = Duration;
        var cycle = d > 0 && double.IsFinite(d) ? (long)Math.Floor(Elapsed / d) : 0;
        var backwards = LoopType == LoopType.Yoyo && (cycle & 1) == 1;
        Render(cycle, backwards ? 0 : 1, Elapsed);
        Engine.RunCallback(this, CompleteCallback);
    }

    internal void SetElapsed(double time) => Elapsed = time;

    private (long Cycle, double Fraction) Locate(double time, bool ended)
    {
        var d = Duration;
        if (double.IsPositiveInfinity(d))
            return (0, 0);
        if (!(d > 0))
            return (loops > 1 ? loops - 1 : 0, 1);
        var cycle = (long)Math.Floor((time + EndTolerance) / d);
        var local = Math.Max(0, time - (cycle * d));
        if (ended && cycle > 0 && local <= EndTolerance)
        {
            cycle--;
            local = d;
        }

        return (cycle, Math.Clamp(local / d, 0, 1));
    }
}
