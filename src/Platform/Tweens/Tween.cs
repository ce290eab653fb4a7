using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tweens;

/// <summary>
/// One animation keyed to time: it reads its start value when it first runs, then sets its
/// target to a pure function of the time since then. Chain its settings with the extension
/// methods of <see cref="TweenExtensions"/>; it starts by itself on the next tween update.
/// </summary>
public abstract partial class Tween
{
    private int loops = 1;

    private protected Tween(TweenEngine engine, float duration)
    {
        Engine = engine;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>Id shared by tweens that are paused, resumed or killed together; null for none.</summary>
    public string? Id { get; internal set; }

    /// <summary>The easing curve; <see cref="TweenEngine.DefaultEase"/> unless set (linear for sequences).</summary>
    public Ease Ease { get; internal set; } = TweenEngine.DefaultEase;

    /// <summary>Cycles to play; -1 plays without end.</summary>
    public int Loops
    {
        get => loops;
        internal set => loops = value < 0 ? -1 : Math.Max(1, value);
    }

    /// <summary>Whether each cycle restarts or plays back the other way.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>True when the tween runs on real time; by default it follows the game's time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Playing, paused, completed or killed.</summary>
    public TweenState State { get; private set; }

    /// <summary>Playing or paused: not yet completed or killed.</summary>
    public bool IsActive => State is TweenState.Playing or TweenState.Paused;

    /// <summary>Seconds of its own time base played so far (paused time excluded).</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds of one cycle.</summary>
    public virtual double Duration { get; }

    /// <summary>Seconds of all cycles; infinite for endless loops.</summary>
    public double TotalDuration
    {
        get
        {
            var d = Duration;
            if (!(d > 0))
                return 0;
            return loops < 0 ? double.PositiveInfinity : d * loops;
        }
    }

    /// <summary>The sequence that drives this tween, or null for a tween run by the engine itself.</summary>
    public Sequence? Parent { get; internal set; }

    internal TweenEngine Engine { get; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal SceneObject? TargetObject { get; set; }

    internal Component? TargetComponent { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Holds the tween where it is; <see cref="Resume"/> continues from there. Ignored for tweens inside a sequence.</summary>
    public void Pause()
    {
        if (State == TweenState.Playing && Parent is null)
            State = TweenState.Paused;
    }

    /// <summary>Continues a paused tween from where it was paused.</summary>
    public void Resume()
    {
        if (State == TweenState.Paused)
            State = TweenState.Playing;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (the end of the
    /// current cycle for endless loops) and runs its completion callback. Ignored for tweens inside a sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent is not null)
            return;
        if (complete)
            Engine.Complete(this);
        State = TweenState.Killed;
    }

    internal void Advance(float dt) => Elapsed += dt;

    internal void MarkCompleted() => State = TweenState.Completed;

    internal void MarkKilled() => State = TweenState.Killed;

    /// <summary>True when the object the tween animates has been destroyed.</summary>
    internal virtual bool IsTargetGone() =>
        (TargetObject is not null && TargetObject.IsDestroyed) || (TargetComponent is not null && !TargetComponent.IsAlive());

    /// <summary>Reads the start values; runs once, on the first update.</summary>
    private protected abstract void Startup();

    /// <summary>Sets the target for cycle <paramref name="cycle"/> at raw time progress <paramref name="fraction"/> (0 to 1, before easing).</summary>
    private protected abstract void Render(long cycle, double fraction, double time);
}
