/*
 * Steps one timed routine: a stack of iterators whose top one is moved on until it yields
 * something to wait for. Advance stores that value and the clock readings of the moment, and the
 * Scheduler tests them on later ticks to decide when to call Advance again. State goes between
 * Running and Waiting until it ends as Done or Cancelled.
 */
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Scheduling;

/// <summary>A running timed routine: an iterator that yields wait values. Stopping works from inside it too.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> stack = new();

    internal Routine(Component? owner, IEnumerator<object?> body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }

    public RoutineState State { get; private set; } = RoutineState.Waiting;

    public bool IsFinished => State is RoutineState.Done or RoutineState.Cancelled;

    internal object? Current { get; private set; }

    internal double WaitStartTime { get; private set; }

    internal double WaitStartRealTime { get; private set; }

    internal long WaitStartFrame { get; private set; }

    public void Stop()
    {
        if (!IsFinished)
            State = RoutineState.Cancelled;
    }

    /// <summary>Runs the routine up to its next wait; returns false once it has ended.</summary>
    internal bool Advance(Scheduler scheduler)
    {
        State = RoutineState.Running;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // The error ends the whole routine: outer iterators on the stack are not resumed
                // and cannot catch it.
                scheduler.ReportError(Owner, e);
                State = RoutineState.Done;
                return false;
            }

            // The body may have called Stop during MoveNext; testing this first keeps the Waiting
            // assignment below from undoing it.
            if (State == RoutineState.Cancelled)
                return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator<object?> nested)
            {
                // A nested iterator starts within this same call, and its parent resumes once it
                // is popped, with no frame lost in between.
                stack.Push(nested);
                continue;
            }

            Current = yielded;
            WaitStartTime = scheduler.Clock.Time;
            WaitStartRealTime = scheduler.Clock.UnscaledTime;
            WaitStartFrame = scheduler.Clock.FrameCount;
            State = RoutineState.Waiting;
            return true;
        }

        State = RoutineState.Done;
        return false;
    }
}
