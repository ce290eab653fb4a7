/*
 * Checks the timed work a component can start: named invocations, once or repeating, and routines
 * that yield what they wait for. A Probe component on an active object owns this work, and the
 * tests move time on with Step, StepFrames or Advance. Scaled time drives the invocations and
 * ordinary waits, while real-time waits go on at time scale zero. Stopping, deactivation and
 * exceptions are covered as well.
 */
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Scheduling;

namespace Parkline.Platform.Tests.Scheduling;

public class SchedulerTests
{
    private readonly World world = new();
    private readonly Probe probe;

    public SchedulerTests()
    {
        probe = world.CreateObject("probe").AddComponent<Probe>();
    }

    [Theory]
    [InlineData(0.25, 1.0 / 60)]
    [InlineData(0.25, 1.0 / 30)]
    [InlineData(0.1, 1.0 / 144)]
    public void Repeating_invocation_fires_floor_of_elapsed_over_interval(double interval, double frame)
    {
        var fired = 0;
        probe.InvokeRepeating("tick", () => fired++, (float)interval, (float)interval);
        // The small margin keeps rounding in the summed t from dropping the last frame.
        for (var t = frame; t <= 3.0 + 1e-9; t += frame)
        {
            world.Step(frame);
            // The first delay equals the interval, so call n is due at n times the interval. At
            // 0.6 s with 0.25 s between calls, 2 have fired. The 1e-6 absorbs rounding when the
            // clock lands just under a multiple.
            Assert.Equal((int)Math.Floor((world.Clock.Time + 1e-6) / interval), fired);
        }
    }

    [Fact]
    public void Cancel_by_name_stops_only_that_invocation_even_from_inside_it()
    {
        var a = 0;
        var b = 0;
        // Cancels itself during its first call, so a stays at 1 while b reaches 10 in one second.
        probe.InvokeRepeating("a", () => { a++; probe.CancelInvoke("a"); }, 0.1f, 0.1f);
        probe.InvokeRepeating("b", () => b++, 0.1f, 0.1f);
        world.Advance(1.0);
        Assert.Equal(1, a);
        Assert.Equal(10, b);
        Assert.False(probe.IsInvoking("a"));
        probe.CancelInvoke();
        world.Advance(1.0);
        Assert.Equal(10, b);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var scaledDone = false;
        var realDone = false;
        var invoked = false;
        var fixedSteps = 0;
        probe.FixedAction = () => fixedSteps++;
        // The wait type is written with its namespace because the helper method below is also
        // called Wait.
        probe.StartRoutine(Wait(Platform.Scheduling.Wait.Seconds(1), () => scaledDone = true));
        probe.StartRoutine(Wait(Platform.Scheduling.Wait.RealSeconds(1), () => realDone = true));
        probe.Invoke("late", () => invoked = true, 1f);
        world.Clock.TimeScale = 0;
        world.Advance(2.0);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Assert.False(invoked);
        Assert.Equal(0, fixedSteps);
        world.Clock.TimeScale = 1;
        // Slightly over one second, so the 1 s wait and invocation, which made no progress while
        // frozen, surely finish. The 50 to 53 fixed steps put a step at about 0.02 s.
        world.Advance(1.05);
        Assert.True(scaledDone);
        Assert.True(invoked);
        Assert.InRange(fixedSteps, 50, 53);
    }

    [Fact]
    public void Routine_waits_for_conditions_frames_loads_and_nested_routines()
    {
        var steps = new List<string>();
        var flag = false;
        var op = world.Resources.LoadAsync<object>("missing");
        IEnumerator<object?> Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner-done");
        }

        IEnumerator<object?> Body()
        {
            steps.Add("start");
            yield return null;
            steps.Add("frame");
            yield return op;
            steps.Add("loaded:" + (op.Asset is null));
            yield return Platform.Scheduling.Wait.Until(() => flag);
            steps.Add("flag");
            yield return Inner();
            steps.Add("end");
        }

        var r = probe.StartRoutine(Body());
        // StartRoutine runs the body up to its first yield before it returns.
        Assert.Equal(["start"], steps);
        world.StepFrames(3);
        // The missing asset finishes its load with null, and then the routine stays at the
        // condition because flag is still false.
        Assert.Equal(["start", "frame", "loaded:True"], steps);
        flag = true;
        world.StepFrames(3);
        Assert.Equal(["start", "frame", "loaded:True", "flag", "inner", "inner-done", "end"], steps);
        Assert.Equal(RoutineState.Done, r.State);
    }

    [Fact]
    public void Routines_stop_when_stopped_deactivated_or_destroyed()
    {
        var count = 0;
        IEnumerator<object?> Loop()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }

        var r = probe.StartRoutine(Loop());
        world.StepFrames(2);
        r.Stop();
        world.StepFrames(2);
        // One pass when started and one in each of two frames make 3; the frames after Stop add
        // none.
        Assert.Equal(3, count);

        probe.StartRoutine(Loop());
        probe.SceneObject.SetActive(false);
        world.StepFrames(2);
        // Starting adds the fourth pass, and deactivating the object ends the routine before
        // another.
        Assert.Equal(4, count);

        probe.SceneObject.SetActive(true);
        probe.StartRoutine(Loop());
        probe.StopAllRoutines();
        world.StepFrames(2);
        Assert.Equal(5, count);
    }

    [Fact]
    public void Throwing_routine_and_invocation_are_logged_and_others_go_on()
    {
        var ran = 0;
        IEnumerator<object?> Bad()
        {
            // Yields first, so that the exception comes while a frame is stepped and not inside
            // StartRoutine.
            yield return null;
            throw new InvalidOperationException("routine-boom");
        }

        probe.StartRoutine(Bad());
        probe.Invoke("bad", () => throw new InvalidOperationException("invoke-boom"), 0f);
        probe.InvokeRepeating("good", () => ran++, 0f, 0.5f);
        world.Advance(1.0);
        Assert.True(world.Log.Contains("routine-boom"));
        Assert.True(world.Log.Contains("invoke-boom"));
        // Calls are due at 0, 0.5 and 1.0 s, so the failures beside it cost no call.
        Assert.Equal(3, ran);
    }

    /// <summary>
    /// Runs the action once the given wait is over, which lets a test see when it ended.
    /// </summary>
    private static IEnumerator<object?> Wait(Platform.Scheduling.Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class Probe : Component
    {
        public Action? FixedAction { get; set; }

        protected internal override void OnFixedStep() => FixedAction?.Invoke();
    }
}
