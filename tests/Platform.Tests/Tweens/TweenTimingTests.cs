/*
 * Checks the timing of tweens against values worked out by hand or by formula. A test creates a
 * tween through world.Tweens, moves the clock with Step (one frame) or Advance (a span of
 * seconds), and then compares the written value, the callbacks or the tween's state. Nothing runs
 * between those calls, so the results depend only on the time passed in. xUnit builds a new
 * instance for each test case, so the shared world field starts fresh every time.
 */
using System.Numerics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Tweens;

namespace Parkline.Platform.Tests.Tweens;

public class TweenTimingTests
{
    private readonly World world = new();

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBack)]
    public void Value_follows_the_formula_at_every_frame(Ease ease)
    {
        var value = 0f;
        world.Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(ease);
        // Creating the tween must not write anything; the first write comes with the first step.
        Assert.Equal(0f, value);
        for (var frame = 1; frame <= 40; frame++)
        {
            world.Step(1 / 60.0);
            // The tween lasts 30 frames, so frame 15 gives t = 0.5, and frames 31 to 40 stay at 1
            // to show that the end value holds.
            var t = Math.Min(1f, frame / 60f / 0.5f);
            Assert.Equal(10f * Easing.Evaluate(ease, t), value, 3);
        }

        Assert.Equal(10f, value);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Theory]
    [InlineData(1 / 60.0, 1 / 23.0)]
    [InlineData(1 / 144.0, 1 / 30.0)]
    [InlineData(0.1, 1 / 60.0)]
    public void Same_elapsed_time_gives_the_same_value_whatever_the_frames(double frameA, double frameB)
    {
        // Each run gets a world of its own, so the two frame lengths cannot affect each other.
        static Vector3 Run(double frame, double seconds)
        {
            var w = new World();
            var obj = w.CreateObject("o");
            w.Tweens.LocalMove(obj.Transform, new Vector3(100, -50, 7), 1.3f).SetEase(Ease.OutBounce);
            w.Advance(seconds, frame);
            return obj.Transform.LocalPosition;
        }

        // The first three times fall inside the 1.3 s move and 2.0 lies past its end. 0.3 s is not
        // a whole number of 1/23 s frames, so the leftover time has to count too.
        foreach (var seconds in new[] { 0.3, 0.7, 1.1, 2.0 })
        {
            var a = Run(frameA, seconds);
            var b = Run(frameB, seconds);
            Assert.True(Vector3.Distance(a, b) < 1e-3f, $"at {seconds}s: {a} vs {b}");
        }
    }

    [Fact]
    public void Start_value_is_read_on_the_first_update_not_at_creation()
    {
        var obj = world.CreateObject("o");
        var tween = world.Tweens.Scale(obj.Transform, 2f, 1f).SetEase(Ease.Linear);
        // Changed after the tween was created but before its first update, so the run goes from 4
        // to 2 and is at 3 halfway. A start read at creation would give 1.5.
        obj.Transform.LocalScale = new Vector3(4f);
        world.Advance(0.5);
        Assert.Equal(3f, obj.Transform.LocalScale.X, 4);
        Assert.True(tween.IsActive);
        world.Advance(0.5);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        Assert.Equal(TweenState.Completed, tween.State);
    }

    [Fact]
    public void Time_scale_zero_freezes_default_tweens_while_unscaled_ones_go_on()
    {
        var scaled = 0f;
        var real = 0f;
        world.Tweens.Value(0, 1, 1f, v => scaled = v).SetEase(Ease.Linear);
        world.Tweens.Value(0, 1, 1f, v => real = v).SetEase(Ease.Linear).SetUnscaled();
        world.Advance(0.25);
        world.Clock.TimeScale = 0;
        world.Advance(0.5);
        Assert.Equal(0.25f, scaled, 3);
        Assert.Equal(0.75f, real, 3);
        // The scaled tween gets 0.25 + 0 + 1.0 * 0.5 = 0.75 s in total, while the unscaled one has
        // passed its full second and stays at 1.
        world.Clock.TimeScale = 0.5f;
        world.Advance(1.0);
        Assert.Equal(0.75f, scaled, 3);
        Assert.Equal(1f, real);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Loops_repeat_each_cycle_by_their_formula(LoopType type)
    {
        var value = 0f;
        var completed = 0;
        world.Tweens.Value(0, 8, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(4, type).OnComplete(() => completed++);
        for (var frame = 1; frame <= 150; frame++)
        {
            world.Step(1 / 60.0);
            var t = Math.Min(frame / 60.0, 2.0);
            // At t = 0.5 the second cycle has already begun. The small addend stops rounding from
            // leaving such a boundary in the earlier cycle, and the cap of 3 makes t = 2.0 the end
            // of the last cycle instead of the start of a fifth.
            var cycle = Math.Min((int)Math.Floor(t / 0.5 + 1e-9), 3);
            var local = (t - (cycle * 0.5)) / 0.5;
            if (type == LoopType.Yoyo && cycle % 2 == 1)
                local = 1 - local;
            Assert.Equal((float)(8 * local), value, 3);
        }

        Assert.Equal(type == LoopType.Yoyo ? 0f : 8f, value);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_yoyo_keeps_going_back_and_forth()
    {
        var obj = world.CreateObject("btn");
        var tween = world.Tweens.Scale(obj.Transform, 1.15f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 10.125 s is 40.5 cycles; cycle 40 runs forward, so the scale is halfway from 1 to 1.15.
        world.Advance(10.0 + 0.125);
        Assert.Equal(1.075f, obj.Transform.LocalScale.X, 3);
        world.Advance(0.125);
        Assert.Equal(1.15f, obj.Transform.LocalScale.X, 3);
        world.Advance(0.25);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Zero_duration_lands_on_the_end_in_the_first_update()
    {
        var value = 1f;
        var done = false;
        world.Tweens.To(() => value, v => value = v, 5f, 0f).OnComplete(() => done = true);
        world.Step(1 / 60.0);
        Assert.Equal(5f, value);
        Assert.True(done);
    }

    [Fact]
    public void Counter_hands_out_rounded_whole_numbers()
    {
        var seen = new List<int>();
        world.Tweens.Counter(0, 10, 1f, seen.Add).SetEase(Ease.Linear);
        // Ten frames of 0.1 s each add 1. The start value 0 is not reported, because the first
        // call comes after time has moved.
        world.Advance(1.0, 0.1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], seen);
        var shown = -1;
        // Start and end are equal, yet the setter must still be called once; -1 would remain if it
        // were not.
        world.Tweens.Counter(19, 19, 1f, v => shown = v);
        world.Step(1 / 60.0);
        Assert.Equal(19, shown);
    }

    [Fact]
    public void Fade_keeps_opacity_within_zero_and_one_under_overshoot()
    {
        var alpha = 0f;
        var low = 0f;
        var high = 0f;
        // This ease dips below 0 and rises above 1, so the extremes recorded on each update would
        // show any value that was not clamped.
        world.Tweens.Fade(() => alpha, a => alpha = a, 1f, 1f).SetEase(Ease.InOutBack)
            .OnUpdate(() => { low = Math.Min(low, alpha); high = Math.Max(high, alpha); });
        world.Advance(1.0);
        Assert.Equal(0f, low);
        Assert.Equal(1f, high);
        Assert.Equal(1f, alpha);
    }
}
