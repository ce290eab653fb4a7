namespace Parkline.Platform.Tweens;

public sealed partial class Sequence
{
    private const double BeforeStart = -1;

    /// <summary>Cycles a single update plays through one by one (callbacks included); beyond that it jumps.</summary>
    private const int MaxCyclesPerUpdate = 64;

    private double position = BeforeStart;
    private long lastCycle;

    private protected override void Startup()
    {
        position = BeforeStart;
        lastCycle = 0;
    }

    private protected override void Render(long cycle, double fraction, double time)
    {
        var target = double.IsPositiveInfinity(length)
            ? time
            : Math.Clamp(Easing.Evaluate(Ease, (float)fraction) * length, 0, length);
        for (var c = Math.Max(lastCycle, cycle - MaxCyclesPerUpdate); c < cycle && State != TweenState.Killed; c++)
            FinishCycle(c);
        lastCycle = cycle;
        MoveTo(target);
    }

    /// <summary>Plays the rest of the cycle that just ended; a restarting loop then rewinds every tween to its start.</summary>
    private void FinishCycle(long cycle)
    {
        var backwards = LoopType == LoopType.Yoyo && (cycle & 1) == 1;
        MoveTo(backwards ? 0 : length);
        if (LoopType != LoopType.Restart)
            return;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].HasStarted)
                entries[i].PlayAt(entries[i].Start);
        }

        position = BeforeStart;
    }

    /// <summary>
    /// Moves the timeline from where it is to <paramref name="to"/>, touching only the items whose
    /// span was crossed, in time order (reverse order going backwards) so the earliest item wins when
    /// going back and the latest when going forwards. Callbacks run only going forwards.
    /// </summary>
    private void MoveTo(double to)
    {
        var from = position;
        position = to;
        if (to >= from)
            MoveForwards(from, to);
        else
            MoveBackwards(from, to);
    }

    private void MoveForwards(double from, double to)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start > to)
                break;
            if (e.Tween is null)
            {
                if (e.Start > from)
                    Engine.RunCallback(this, e.Callback);
                if (State == TweenState.Killed)
                    return;
                continue;
            }

            if (e.End >= from)
                e.PlayAt(to);
        }
    }

    private void MoveBackwards(double from, double to)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Tween is null || e.Start >= from || e.End < to || !e.HasStarted)
                continue;
            e.PlayAt(to);
        }
    }
}
