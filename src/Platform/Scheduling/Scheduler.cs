/*
 * Tick first runs the invocations that are due, then resumes the routines whose wait is over. Each
 * pass walks a snapshot of its list, so callbacks may add entries meanwhile; those wait for the
 * next pass over that list. Cancelling only marks an entry, and the end of a pass drops the
 * finished ones. Errors thrown by an action or a routine body are logged with their owner.
 */
using Parkline.Platform.Logging;
using Parkline.Platform.Scenes;
using Parkline.Platform.Time;

namespace Parkline.Platform.Scheduling;

/// <summary>Delayed and repeating invocations by name, and timed routines, advanced once a frame.</summary>
public sealed class Scheduler
{
    private readonly List<Invocation> invocations = [];
    private readonly List<Routine> routines = [];
    private readonly Stack<Invocation> spare = new(16);
    private readonly Log log;
    private Invocation[] invocationBuffer = new Invocation[16];
    private Routine[] routineBuffer = new Routine[16];

    internal Scheduler(GameClock clock, Log log)
    {
        Clock = clock;
        this.log = log;
    }

    public GameClock Clock { get; }

    public int RoutineCount => routines.Count;

    /// <summary>
    /// A negative delay counts as zero, and even then the action runs from a Tick, not inside this
    /// call. A rate of zero or less means it runs once.
    /// </summary>
    internal void Invoke(Component owner, string name, Action action, float delay, float rate) =>
        invocations.Add(Take(owner, name, action, Clock.Time + Math.Max(0f, delay), rate));

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> scaled seconds, owned by no component.</summary>
    public void After(float delay, Action action) => invocations.Add(Take(null, "", action, Clock.Time + Math.Max(0f, delay), -1f));

    /// <summary>
    /// Only marks the matches, since removing them here would shift the list; the next
    /// RunInvocations takes them out.
    /// </summary>
    internal void Cancel(Component owner, string name)
    {
        foreach (var inv in invocations)
        {
            if (inv.Owner == owner && inv.Name == name)
                inv.State = RoutineState.Cancelled;
        }
    }

    internal void CancelAll(Component owner)
    {
        foreach (var inv in invocations)
        {
            if (inv.Owner == owner)
                inv.State = RoutineState.Cancelled;
        }
    }

    internal bool IsInvoking(Component owner, string name) =>
        invocations.Exists(i => i.Owner == owner && i.Name == name && i.State == RoutineState.Waiting);

    /// <summary>Starts a routine: it runs at once up to its first wait.</summary>
    public Routine Start(Component? owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        // A routine that ends before its first wait is never listed.
        if (routine.Advance(this))
            routines.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    internal void Tick()
    {
        RunInvocations();
        RunRoutines();
    }

    internal void ReportError(Component? owner, Exception e) =>
        log.Error("Exception in " + (owner is null ? "routine" : owner.GetType().Name + " on " + owner.SceneObject.Name), e);

    private void RunInvocations()
    {
        // Actions may call Invoke or After, which grow the list, so the loop reads a copy.
        var count = Snapshot(invocations, ref invocationBuffer);
        for (var i = 0; i < count; i++)
        {
            var inv = invocationBuffer[i];
            // Repeats catch up after a long frame: due at 1.0 with a rate of 0.5 and the time now
            // 2.1, the action runs three times and Due ends at 2.5. The small tolerance lets a due
            // time missed by rounding alone still count.
            while (inv.State == RoutineState.Waiting && Clock.Time + 1e-6 >= inv.Due)
            {
                if (inv.Owner is { } o && (o.IsDestroyed || o.SceneObject.IsDestroyed))
                {
                    inv.State = RoutineState.Cancelled;
                    break;
                }

                // Settled before the action runs, so a one-shot no longer counts as invoking
                // inside its own action, and a repeating one that cancels itself is not set back
                // to Waiting.
                if (inv.Rate > 0)
                    inv.Due += inv.Rate;
                else
                    inv.State = RoutineState.Done;
                try
                {
                    inv.Action();
                }
                catch (Exception e)
                {
                    ReportError(inv.Owner, e);
                }
            }
        }

        // Drops the references, so the buffer does not keep finished entries and their owners
        // alive.
        Array.Clear(invocationBuffer, 0, count);
        // Recycling comes after the loop; otherwise an action could be handed an instance that the
        // snapshot still has to visit.
        RemoveFinishedInvocations();
    }

    // Finished invocations are kept for the next ones, so a component that invokes again and again
    // (a gate closing after each pass, a delayed destruction) allocates nothing.
    private Invocation Take(Component? owner, string name, Action action, double due, float rate)
    {
        if (!spare.TryPop(out var inv))
            return new Invocation(owner, name, action, due, rate);
        inv.Reuse(owner, name, action, due, rate);
        return inv;
    }

    private void RemoveFinishedInvocations()
    {
        // Compacts in place: waiting entries slide down in their order, and the leftover tail is
        // cut off at the end.
        var kept = 0;
        for (var i = 0; i < invocations.Count; i++)
        {
            var inv = invocations[i];
            if (inv.State == RoutineState.Waiting)
                invocations[kept++] = inv;
            else
            {
                inv.Release();
                spare.Push(inv);
            }
        }

        invocations.RemoveRange(kept, invocations.Count - kept);
    }

    private void RunRoutines()
    {
        var count = Snapshot(routines, ref routineBuffer);
        for (var i = 0; i < count; i++)
        {
            var r = routineBuffer[i];
            // Tested again here because an earlier routine in this pass may have stopped this one.
            if (!r.IsFinished && IsReady(r))
                r.Advance(this);
        }

        Array.Clear(routineBuffer, 0, count);
        routines.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>
    /// Decides from the yielded value whether to resume. For null the frame number must have grown:
    /// a routine started by an invocation in frame 10 is looked at in the same tick but goes on in
    /// frame 11. A value of an unlisted type resumes at the next check.
    /// </summary>
    private bool IsReady(Routine r) => r.Current switch
    {
        null => Clock.FrameCount > r.WaitStartFrame,
        Wait w => w.Ready(this, r.WaitStartTime, r.WaitStartRealTime),
        LoadOperation op => op.IsDone,
        Routine other => other.IsFinished,
        _ => true,
    };

    private static int Snapshot<T>(List<T> list, ref T[] buffer)
    {
        // Grows to twice the need, so 17 entries give room for 34 and the next few additions
        // allocate nothing. Slots past the returned count are not part of the snapshot.
        if (buffer.Length < list.Count)
            buffer = new T[list.Count * 2];
        list.CopyTo(buffer);
        return list.Count;
    }

    private sealed class Invocation(Component? owner, string name, Action action, double due, float rate)
    {
        /// <summary>
        /// Stands in for the callback of a released invocation, so Action is not null while it sits
        /// in the spare stack.
        /// </summary>
        private static readonly Action Nothing = static () => { };

        public Component? Owner { get; private set; } = owner;

        public string Name { get; private set; } = name;

        public Action Action { get; private set; } = action;

        public double Due { get; set; } = due;

        public float Rate { get; private set; } = rate;

        public RoutineState State { get; set; } = RoutineState.Waiting;

        public void Reuse(Component? owner, string name, Action action, double due, float rate)
        {
            (Owner, Name, Action, Due, Rate) = (owner, name, action, due, rate);
            State = RoutineState.Waiting;
        }

        // Lets go of the owner and the callback while it waits to be reused.
        public void Release() => (Owner, Name, Action) = (null, "", Nothing);
    }
}
