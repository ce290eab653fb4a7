/*
 * Checks how running tweens are paused, resumed and killed, from outside and from within their own
 * callbacks, and how they react to destroyed objects and exceptions. A typical test starts tweens
 * on the world, advances, interferes, then advances again to see what still moves. Value tweens
 * write to captured locals, so a stopped tween shows as a number that no longer changes, while
 * flags and counters tell a plain stop from a completion.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Tweens;

namespace Parkline.Platform.Tests.Tweens;

public class TweenControlTests
{
    private readonly World world = new();

    [Fact]
    public void Pause_and_resume_by_id_act_on_every_tween_with_that_id_and_continue_where_paused()
    {
        var a = 0f;
        var b = 0f;
        var other = 0f;
        world.Tweens.Value(0, 1, 1f, v => a = v).SetEase(Ease.Linear).SetId("btnAnime");
        world.Tweens.Sequence().Append(world.Tweens.Value(0, 1, 1f, v => b = v).SetEase(Ease.Linear)).SetId("btnAnime");
        world.Tweens.Value(0, 1, 1f, v => other = v).SetEase(Ease.Linear).SetId("other");
        world.Advance(0.25);
        // The result counts the tweens whose state changed: the single one and the sequence, but
        // not the child inside it. The same call again finds both already paused and returns 0.
        Assert.Equal(2, world.Tweens.Pause("btnAnime"));
        Assert.Equal(0, world.Tweens.Pause("btnAnime"));
        world.Advance(0.5);
        Assert.Equal((0.25f, 0.25f, 0.75f), (a, b, other), new Near());
        Assert.Equal(2, world.Tweens.Resume("btnAnime"));
        world.Advance(0.25);
        // Paused time is not caught up: 0.25 s before and 0.25 s after the pause give 0.5, while
        // the third tween had the full second.
        Assert.Equal((0.5f, 0.5f, 1f), (a, b, other), new Near());
    }

    [Fact]
    public void Kill_stops_in_place_or_jumps_to_the_end_with_its_callback()
    {
        var a = 0f;
        var b = 0f;
        var doneA = false;
        var doneB = false;
        var ta = world.Tweens.Value(0, 1, 1f, v => a = v).SetEase(Ease.Linear).OnComplete(() => doneA = true);
        world.Tweens.Value(0, 1, 1f, v => b = v).SetEase(Ease.Linear).SetId("b").OnComplete(() => doneB = true);
        world.Advance(0.5);
        ta.Kill();
        // Completing moves b to 1 and fires its callback, whereas the plain Kill above leaves a at
        // 0.5 without one.
        Assert.Equal(1, world.Tweens.Kill("b", complete: true));
        world.Advance(0.5);
        Assert.Equal((0.5f, 1f), (a, b), new Near());
        Assert.False(doneA);
        Assert.True(doneB);
        Assert.Equal(TweenState.Killed, ta.State);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Killing_an_endless_yoyo_with_completion_ends_its_current_leg()
    {
        var obj = world.CreateObject("o");
        var pulse = world.Tweens.Scale(obj.Transform, 2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // At 1.5 s the yoyo is on its second leg, going back from 2 to 1, so completing that leg
        // must land on 1.
        world.Advance(1.5);
        pulse.Kill(complete: true);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_or_sequence_on_a_destroyed_object_stops_silently()
    {
        var panel = world.CreateObject("panel");
        // The button is a child of the panel, so destroying the panel also ends the pulse, whose
        // own target is never destroyed directly.
        var button = world.CreateObject("button", panel.Transform);
        var completed = 0;
        var single = world.Tweens.LocalMoveY(panel.Transform, -1100f, 0.5f).OnComplete(() => completed++);
        var pulse = world.Tweens.Sequence()
            .Append(world.Tweens.Scale(button.Transform, 1.15f, 0.25f))
            .SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed++);
        // A value tween belongs to no object by itself; SetTarget ties it to the panel's life.
        var bound = world.Tweens.Value(0, 1, 1f, _ => { }).SetTarget(panel).OnComplete(() => completed++);
        world.Advance(0.1);
        // Taken before the destruction, so a line logged by any of the three stopped tweens fails
        // the comparison below.
        var logged = world.Log.Count;
        world.Destroy(panel);
        world.Advance(1.0);
        Assert.All([single, pulse, bound], t => Assert.Equal(TweenState.Killed, t.State));
        Assert.Equal(0, completed);
        Assert.Equal(logged, world.Log.Count);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var before = 0f;
        var after = 0f;
        var updates = 0;
        // The faulty tween is created between two healthy ones, so neighbours on both sides are
        // shown to survive its exceptions.
        world.Tweens.Value(0, 1, 0.5f, v => before = v).SetEase(Ease.Linear);
        var faulty = world.Tweens.Value(0, 1, 0.5f, _ => { })
            .OnUpdate(() => { updates++; throw new InvalidOperationException("boom in update"); })
            .OnComplete(() => throw new InvalidOperationException("boom in complete"));
        world.Tweens.Value(0, 1, 0.5f, v => after = v).SetEase(Ease.Linear);
        world.Advance(0.5);
        Assert.Equal((1f, 1f), (before, after));
        // 0.5 s at 60 frames per second is 30 updates. The counter rises before each throw, so a
        // full count shows that the exception did not stop the tween.
        Assert.Equal(30, updates);
        Assert.Equal(TweenState.Completed, faulty.State);
        Assert.True(world.Log.Contains("boom in update"));
        Assert.True(world.Log.Contains("boom in complete"));
        // The " at " stands for a stack trace line, so the message alone is not enough.
        Assert.Contains(world.Log.Since(0), l => l.Text.Contains("Exception in tween callback", StringComparison.Ordinal) && l.Text.Contains(" at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_setter_stops_only_its_own_tween_and_is_logged_once()
    {
        var other = 0f;
        var broken = world.Tweens.Value(0, 1, 1f, _ => throw new InvalidOperationException("bad target"));
        world.Tweens.Value(0, 1, 1f, v => other = v).SetEase(Ease.Linear);
        world.Advance(1.0);
        Assert.Equal(TweenState.Killed, broken.State);
        Assert.Equal(1f, other);
        // Unlike a failing callback, a failing setter kills its tween at the first write, so one
        // line is logged instead of one per frame.
        Assert.Single(world.Log.Since(0), l => l.Text.Contains("bad target", StringComparison.Ordinal));
    }

    [Fact]
    public void Tweens_made_in_a_completion_callback_start_on_the_next_frame()
    {
        var obj = world.CreateObject("o");
        var second = default(Tween);
        world.Tweens.Value(0, 1, 0.1f, _ => { })
            .OnComplete(() => second = world.Tweens.Scale(obj.Transform, 3f, 1f).SetEase(Ease.Linear));
        world.Advance(0.1);
        Assert.NotNull(second);
        // The new tween was made during the last frame and must not have moved anything in it.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        world.Advance(0.5);
        // Half of a linear second from 1 to 3 gives 2, so its time counts from the frame after its
        // creation.
        Assert.Equal(2f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Killing_from_inside_its_own_update_stops_without_completion()
    {
        var completed = false;
        var tween = default(Tween);
        // With zero length the tween would finish in its first frame. The update callback runs
        // before completion, so the kill still prevents it.
        tween = world.Tweens.Value(0, 1, 0.0f, _ => { }).OnUpdate(() => tween!.Kill()).OnComplete(() => completed = true);
        world.Step(1 / 60.0);
        Assert.False(completed);
        Assert.Equal(TweenState.Killed, tween.State);
    }

    /// <summary>
    /// Compares tuples with a tolerance, because values summed over many frames miss the exact
    /// fractions slightly.
    /// </summary>
    private sealed class Near : IEqualityComparer<(float, float, float)>, IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2) && Close(x.Item3, y.Item3);

        public bool Equals((float, float) x, (float, float) y) => Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2);

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;

        public int GetHashCode((float, float) obj) => 0;

        private static bool Close(float a, float b) => Math.Abs(a - b) < 1e-3f;
    }
}
