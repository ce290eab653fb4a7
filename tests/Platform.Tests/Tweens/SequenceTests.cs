/*
 * Checks sequences: tweens, intervals and callbacks placed on one timeline that can be eased,
 * looped, played backwards or killed as a whole. A test builds the timeline through the chained
 * calls, then moves time with world.Advance or world.Step and compares transforms or captured
 * variables with values worked out by hand. Tweens mostly use linear easing so that those values
 * are simple fractions. The world and the form object are made anew for each test case.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Tweens;

namespace Parkline.Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly World world = new();
    private readonly Transform form;

    public SequenceTests()
    {
        form = world.CreateObject("form").Transform;
    }

    [Fact]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended()
    {
        // The panel pop: 1 -> 1.5 (0.1 s), -> 0.8 (0.12 s), -> 1.0 (0.1 s).
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.Scale(form, 1.5f, 0.1f).SetEase(Ease.Linear))
            .Append(world.Tweens.Scale(form, 0.8f, 0.12f).SetEase(Ease.Linear))
            .Append(world.Tweens.Scale(form, 1.0f, 0.1f).SetEase(Ease.Linear));
        // The length is the sum of the parts: 0.1 + 0.12 + 0.1.
        Assert.Equal(0.32, seq.Duration, 6);
        (double T, float Scale)[] expected = [(0.05, 1.25f), (0.1, 1.5f), (0.16, 1.15f), (0.22, 0.8f), (0.27, 0.9f), (0.32, 1f)];
        // The expected times alternate between the middle and the end of each tween. At 0.16 s the
        // second is half done, (1.5 + 0.8) / 2 = 1.15, which holds only if it started from 1.5 and
        // not from the scale at build time.
        var elapsed = 0.0;
        foreach (var (t, scale) in expected)
        {
            // Advance takes a span and not a point in time, so the time already played is
            // subtracted.
            world.Advance(t - elapsed, 0.01);
            elapsed = t;
            Assert.Equal(scale, form.LocalScale.X, 3);
        }

        Assert.Equal(TweenState.Completed, seq.State);
    }

    [Fact]
    public void Joined_tween_runs_with_the_previous_one_and_its_completion_fires_once()
    {
        var a = 1f;
        var b = 1f;
        var secondDone = 0;
        var seqDone = 0;
        world.Tweens.Sequence()
            .Append(world.Tweens.Fade(() => a, v => a = v, 0f, 0.5f).SetEase(Ease.Linear))
            .Join(world.Tweens.Fade(() => b, v => b = v, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => secondDone++))
            .OnComplete(() => seqDone++);
        world.Advance(0.25);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(0.5f, b, 3);
        Assert.Equal(0, secondDone);
        // This runs to 0.75 s, well past the end at 0.5 s, so a completion that fired again on
        // later frames would be counted.
        world.Advance(0.5);
        Assert.Equal((0f, 0f), (a, b));
        Assert.Equal((1, 1), (secondDone, seqDone));
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_place_on_the_timeline()
    {
        var log = new List<string>();
        var value = 0f;
        world.Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(world.Tweens.Value(0, 1, 0.2f, v => value = v))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add("after interval@" + world.Clock.Time.ToString("0.00")))
            .Append(world.Tweens.Value(1, 2, 0.2f, v => value = v));
        // A callback at time zero runs in the first frame, however short that frame is.
        world.Step(0.01);
        Assert.Equal(["start"], log);
        // Now at 0.40 s: the first tween ended at 0.2 s and the interval lasts until 0.5 s, so the
        // value rests at 1 and the second callback is still due.
        world.Advance(0.39);
        Assert.Equal(1f, value);
        Assert.Single(log);
        world.Advance(0.2);
        Assert.Equal(["start", "after interval@0.50"], log);
        // Now at 0.80 s, past the end of the last tween at 0.7 s.
        world.Advance(0.2);
        Assert.Equal(2f, value);
    }

    [Theory]
    [InlineData(1 / 60.0, 1 / 23.0)]
    [InlineData(1 / 144.0, 0.1)]
    public void Looping_sequence_gives_the_same_pose_whatever_the_frames(double frameA, double frameB)
    {
        // Each run builds a world of its own, so the two frame lengths share no state and can
        // differ only through how time was cut up.
        static (float, float) Run(double frame, double seconds)
        {
            var w = new World();
            var t = w.CreateObject("o").Transform;
            w.Tweens.Sequence()
                .Append(w.Tweens.Scale(t, 1.5f, 0.1f))
                .Append(w.Tweens.Scale(t, 0.8f, 0.12f))
                .Join(w.Tweens.LocalMoveY(t, -30f, 0.3f).SetEase(Ease.OutQuint))
                .AppendInterval(0.05f)
                .Append(w.Tweens.Scale(t, 1f, 0.1f).SetEase(Ease.OutBounce))
                .SetEase(Ease.InOutCubic)
                .SetLoops(5, LoopType.Yoyo);
            w.Advance(seconds, frame);
            return (t.LocalScale.X, t.LocalPosition.Y);
        }

        // The moments fall in different loops, forward and backward, so a pose that depended on
        // where the frames landed would show up in one of them.
        foreach (var seconds in new[] { 0.17, 0.61, 1.23, 1.9, 2.6 })
        {
            var (scaleA, yA) = Run(frameA, seconds);
            var (scaleB, yB) = Run(frameB, seconds);
            Assert.Equal(scaleA, scaleB, 3);
            // Y covers 30 units while the scale stays near 1, so it is compared to two places
            // instead of three.
            Assert.Equal(yA, yB, 2);
        }
    }

    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.3)]
    public void Callbacks_run_once_per_cycle_even_when_a_frame_jumps_across_the_loop(double frame)
    {
        var ends = 0;
        var childDone = 0;
        world.Tweens.Sequence()
            .Append(world.Tweens.Value(0, 1, 0.25f, _ => { }).OnComplete(() => childDone++))
            .AppendCallback(() => ends++)
            .SetLoops(4);
        // One cycle lasts 0.25 s, so by 0.9 s the ends at 0.25, 0.5 and 0.75 have passed. With
        // frames of 0.3 s each of these ends falls inside a frame and must still be counted once.
        world.Advance(0.9, frame);
        Assert.Equal((3, 3), (ends, childDone));
        // 1.2 s lies beyond the whole length of 1 s, so only the fourth and last cycle is added.
        world.Advance(0.3, frame);
        Assert.Equal((4, 4), (ends, childDone));
    }

    [Fact]
    public void Sequence_easing_bends_time_over_the_whole_length()
    {
        var value = 0f;
        world.Tweens.Sequence()
            .Append(world.Tweens.Value(0, 1, 1f, v => value = v).SetEase(Ease.Linear))
            .Append(world.Tweens.Value(1, 2, 1f, v => value = v).SetEase(Ease.Linear))
            .SetEase(Ease.InOutCubic);
        for (var i = 1; i <= 20; i++)
        {
            world.Advance(0.1);
            // The children are linear and together run from 0 to 2, so the value is twice the
            // eased progress. At i = 5 progress is 0.25, the curve gives 0.0625 and the value is
            // 0.125.
            Assert.Equal(2f * Easing.Evaluate(Ease.InOutCubic, i / 20f), value, 3);
        }
    }

    [Fact]
    public void Endless_yoyo_sequence_pulses_between_start_and_end()
    {
        // The button pulse: 1 -> 1.15 -> 1 -> ... 0.25 s each way, on real time, with an id.
        form.LocalScale = Vector3.One;
        world.Tweens.Sequence()
            .Append(world.Tweens.Scale(form, 1.15f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled()
            .SetId("btnAnime");
        // With game time stopped the pulse can move only on unscaled time.
        world.Clock.TimeScale = 0;
        for (var i = 1; i <= 40; i++)
        {
            world.Advance(0.05);
            var t = i * 0.05;
            // The small addend keeps rounding from placing a turning point in the leg before it.
            var leg = (int)Math.Floor(t / 0.25 + 1e-6);
            var local = (t - (leg * 0.25)) / 0.25;
            // Even legs rise and odd legs fall. At 0.35 s the leg is 1 and local is 0.4, so the
            // scale is 1 + 0.15 * 0.6 = 1.09.
            var expected = 1f + (0.15f * (float)(leg % 2 == 0 ? local : 1 - local));
            Assert.Equal(expected, form.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Restarting_sequence_rewinds_every_tween_before_the_next_cycle()
    {
        var other = world.CreateObject("other").Transform;
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.LocalMoveX(form, 10f, 0.5f).SetEase(Ease.Linear))
            .Append(world.Tweens.LocalMoveX(other, 4f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        var runs = new List<(float, float)>();
        // Six passes of 0.5 s cover the three cycles, with samples at 0.25 s and 0.75 s of each.
        for (var i = 0; i < 6; i++)
        {
            world.Advance(0.25);
            runs.Add((form.LocalPosition.X, other.LocalPosition.X));
            world.Advance(0.25);
        }

        // Within each 1 s cycle: 0.25 s in, the first move is half done and the second has not begun.
        Assert.All(runs.Where((_, i) => i % 2 == 0), r => Assert.True(Near(r, (5f, 0f)), r.ToString()));
        // At 0.75 s the first move rests at 10 and the second is half done at 2. The even samples
        // of later cycles need the second object back at 0 although it had ended at 4, which shows
        // the rewind.
        Assert.All(runs.Where((_, i) => i % 2 == 1), r => Assert.True(Near(r, (10f, 2f)), r.ToString()));
        Assert.Equal(TweenState.Completed, seq.State);
        // No rewind follows the last cycle, so both objects stay at their end values.
        Assert.Equal((10f, 4f), (form.LocalPosition.X, other.LocalPosition.X));
    }

    private static bool Near((float A, float B) x, (float A, float B) y) => Math.Abs(x.A - y.A) < 1e-3f && Math.Abs(x.B - y.B) < 1e-3f;

    [Fact]
    public void Yoyo_sequence_plays_its_tweens_backwards_in_reverse_order()
    {
        world.Tweens.Sequence()
            .Append(world.Tweens.LocalMoveY(form, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(world.Tweens.LocalMoveY(form, 3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // Forward, the first tween covers 0 to 1 and the second 1 to 3. On the way back the second
        // is undone first, so the same values return in reverse.
        float[] expected = [0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f];
        foreach (var y in expected)
        {
            world.Advance(0.25);
            Assert.Equal(y, form.LocalPosition.Y, 3);
        }
    }

    [Fact]
    public void World_axis_spin_lands_on_the_chosen_segment()
    {
        // Resting at 90 degrees, segment 3, four turns: 1440 + 360 - 90 + 90 = 1800 degrees clockwise.
        form.LocalEulerAngles = new Vector3(0, 0, 90);
        var updates = 0;
        var finished = false;
        var total = (360f * 4) + 360f - (45f * 2) + form.LocalEulerAngles.Z;
        world.Tweens.Sequence()
            .Append(world.Tweens.RotateBy(form, new Vector3(0, 0, -total), 4f).SetEase(Ease.Linear))
            .SetEase(Ease.InOutCubic)
            .OnUpdate(() => updates++)
            .OnComplete(() => finished = true);
        world.Advance(2.0);
        // InOutCubic is 0.5 at half time, so half of the 1800 degrees has been turned: 90 - 900 =
        // -810, the same angle as 270.
        Assert.Equal(EulerMath.Wrap(90f - 900f), form.LocalEulerAngles.Z, 2);
        world.Advance(2.0);
        Assert.True(finished);
        // Four seconds at the default 60 frames per second make 240 updates; one fewer is
        // tolerated.
        Assert.True(updates >= 239);
        // 1800 degrees are five whole turns, so the spin ends at the angle where it began.
        Assert.Equal(90f, form.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Rotate_to_angles_takes_the_short_way_and_swings_back()
    {
        form.LocalEulerAngles = new Vector3(0, 0, 350);
        world.Tweens.Rotate(form, new Vector3(0, 0, 20), 0.3f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        world.Advance(0.15);
        // From 350 to 20 the short way is 30 degrees up through 0, so the middle is 5. Plain
        // interpolation between the two numbers would give 185.
        Assert.Equal(5f, form.LocalEulerAngles.Z, 2);
        world.Advance(0.15);
        Assert.Equal(20f, form.LocalEulerAngles.Z, 2);
        world.Advance(0.3);
        Assert.Equal(350f, form.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Killing_with_completion_runs_the_rest_and_a_kill_from_a_callback_stops_the_rest()
    {
        var log = new List<string>();
        var finished = world.Tweens.Sequence()
            .Append(world.Tweens.LocalMoveX(form, 5f, 1f))
            .AppendCallback(() => log.Add("a"))
            .Append(world.Tweens.Scale(form, 2f, 1f))
            .OnComplete(() => log.Add("done"));
        world.Advance(0.5);
        // Only half of the first tween has played. Completing must run the remaining steps in
        // timeline order, so the callback logs "a" before "done" and the scale still reaches 2.
        finished.Kill(complete: true);
        Assert.Equal(["a", "done"], log);
        Assert.Equal((5f, 2f), (form.LocalPosition.X, form.LocalScale.X));

        log.Clear();
        var other = world.CreateObject("other").Transform;
        // The variable has to exist before the lambda that captures it; the callback reads it only
        // later, during Advance.
        var stopped = default(Sequence);
        stopped = world.Tweens.Sequence()
            .Append(world.Tweens.LocalMoveX(other, 5f, 0.1f))
            .AppendCallback(() => stopped!.Kill())
            .AppendCallback(() => log.Add("never"))
            .Append(world.Tweens.Scale(other, 2f, 0.1f));
        world.Advance(1.0);
        // The second callback sits at the same moment as the one that kills, so the kill has to
        // take effect within the frame, not after it.
        Assert.Empty(log);
        Assert.Equal(TweenState.Killed, stopped.State);
        Assert.Equal((5f, 1f), (other.LocalPosition.X, other.LocalScale.X));
    }

    [Fact]
    public void A_started_or_foreign_tween_cannot_join_a_sequence()
    {
        var running = world.Tweens.Value(0, 1, 1f, _ => { });
        // One frame is enough to start the tween, and from then on no sequence accepts it.
        world.Step(1 / 60.0);
        var seq = world.Tweens.Sequence();
        Assert.Throws<ArgumentException>(() => seq.Append(running));
        Assert.Throws<ArgumentException>(() => seq.Append(seq));
        var child = world.Tweens.Value(0, 1, 1f, _ => { });
        seq.Append(child);
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(child));
        // Once a sequence owns a tween, its loops can no longer be set, since the timeline is
        // already laid out around its length.
        Assert.Throws<InvalidOperationException>(() => child.SetLoops(2));
        // After its first frame the sequence's own timeline is closed to additions too.
        world.Step(1 / 60.0);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
