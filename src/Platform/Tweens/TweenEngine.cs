using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Time;

namespace Parkline.Platform.Tweens;

/// <summary>
/// Creates and runs every live tween and sequence, once a frame after the timed routines, on
/// scaled time (the default, following the time scale) or unscaled time. A tween created before
/// the update of a frame first runs in that update and covers that frame's time; one created during
/// the update (from a callback) first runs in the next frame.
/// </summary>
public sealed partial class TweenEngine
{
    /// <summary>The easing of a tween that sets none: <see cref="Ease.OutQuad"/>. Sequences default to linear.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> running = new(256);
    private readonly List<Tween> added = new(64);
    private readonly GameClock clock;
    private readonly Log log;
    private bool ticking;

    internal TweenEngine(World world)
    {
        clock = world.Clock;
        log = world.Log;
    }

    /// <summary>Tweens and sequences the engine runs itself (tweens inside sequences not counted), paused ones included.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            CountActive(running, ref n);
            CountActive(added, ref n);
            return n;
        }
    }

    /// <summary>Builds an empty sequence; fill it before the next tween update.</summary>
    public Sequence Sequence() => Track(new Sequence(this));

    internal void Tick()
    {
        if (added.Count > 0)
        {
            for (var i = 0; i < added.Count; i++)
                running.Add(added[i]);
            added.Clear();
        }

        var scaled = clock.DeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        ticking = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
                Step(running[i], scaled, unscaled);
        }
        finally
        {
            ticking = false;
            RemoveFinished();
        }
    }

    /// <summary>Runs a callback; an exception is logged with its stack and the tweens go on.</summary>
    internal void RunCallback(Tween tween, Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            log.Error("Exception in tween callback" + Describe(tween), e);
        }
    }

    /// <summary>Jumps a tween to its end for a kill with completion.</summary>
    internal void Complete(Tween tween)
    {
        try
        {
            if (double.IsFinite(tween.TotalDuration))
            {
                tween.SetElapsed(tween.TotalDuration);
                tween.Seek(tween.TotalDuration);
            }
            else
                tween.FinishCycle();
        }
        catch (Exception e)
        {
            log.Error("Exception in tween" + Describe(tween), e);
        }
    }

    private static void CountActive(List<Tween> list, ref int n)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive && list[i].Parent is null)
                n++;
        }
    }

    private static string Describe(Tween tween) => tween.Id is null ? "" : " \"" + tween.Id + "\"";

    private T Track<T>(T tween)
        where T : Tween
    {
        (ticking ? added : running).Add(tween);
        return tween;
    }

    private void Step(Tween tween, float scaled, float unscaled)
    {
        if (tween.State != TweenState.Playing || tween.Parent is not null)
            return;
        if (tween.IsTargetGone())
        {
            tween.MarkKilled();
            return;
        }

        tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        try
        {
            if (tween.Seek(tween.Elapsed) && tween.State == TweenState.Playing)
                tween.MarkCompleted();
        }
        catch (Exception e)
        {
            log.Error("Exception in tween" + Describe(tween), e);
            tween.MarkKilled();
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsActive && t.Parent is null)
                running[kept++] = t;
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
