/*
 * Checks how the world's clock turns frames into fixed steps, scaled time and simulated wall time,
 * and how the seeded random source keeps its ranges. The clock tests drive a world with Step for
 * one frame or Advance for a longer span, then read world.Clock. The random tests need no world
 * and use fixed seeds, so their draws repeat on each run.
 */
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Time;

public class GameClockTests
{
    [Fact]
    public void Fixed_steps_follow_the_accumulator_and_read_their_own_length()
    {
        var world = new World();
        var seen = new List<float>();
        world.CreateObject("o").AddComponent(new Watcher(() => seen.Add(world.Clock.DeltaTime)));
        world.Clock.FixedDeltaTime = 0.02f;
        // 0.05 s holds two steps of 0.02 and leaves 0.01 over; the next frame of 0.01 fills the
        // third step. Inside a step DeltaTime is the step length, after the frame it is the frame
        // length.
        world.Step(0.05);
        Assert.Equal([0.02f, 0.02f], seen);
        world.Step(0.01);
        Assert.Equal(3, seen.Count);
        Assert.Equal(0.01f, world.Clock.DeltaTime, 5);
    }

    [Fact]
    public void Time_scale_scales_frame_time_but_not_real_time()
    {
        var world = new World();
        world.Clock.TimeScale = 0.5f;
        world.Step(0.1);
        Assert.Equal(0.05f, world.Clock.DeltaTime, 5);
        Assert.Equal(0.1f, world.Clock.UnscaledDeltaTime, 5);
        // NaN resets the scale to 1; it neither sticks nor leaves the earlier 0.5.
        world.Clock.TimeScale = float.NaN;
        Assert.Equal(1f, world.Clock.TimeScale);
    }

    [Fact]
    public void Simulated_wall_clock_moves_with_frames_and_can_jump_back()
    {
        var clock = new Parkline.Platform.Time.SimulatedClockSource(new DateTime(2026, 3, 1, 12, 0, 0));
        var world = new World(new WorldOptions { Clock = clock });
        world.Advance(90);
        Assert.Equal(new DateTime(2026, 3, 1, 12, 1, 30), world.Clock.LocalNow);
        clock.SetLocalNow(new DateTime(2026, 3, 1, 11, 0, 0));
        world.Advance(1);
        Assert.Equal(new DateTime(2026, 3, 1, 11, 0, 1), world.Clock.LocalNow);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 6)]
    [InlineData(-2, 10)]
    public void Integer_draws_stay_in_the_half_open_range(int min, int max)
    {
        var random = new Parkline.Platform.Randomness.GameRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // At most 12 values are possible and 2000 are drawn, so a full count shows that both min
        // and max - 1 are reached.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Same_seed_gives_the_same_draws_and_float_range_is_closed()
    {
        var a = new Parkline.Platform.Randomness.GameRandom(42);
        var b = new Parkline.Platform.Randomness.GameRandom(42);
        for (var i = 0; i < 100; i++)
            Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
        // Equal bounds are a valid range and give that bound.
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    /// <summary>
    /// Lets a test read the clock from inside a fixed step, where DeltaTime differs from its value
    /// after the frame.
    /// </summary>
    private sealed class Watcher(Action onFixed) : Component
    {
        protected internal override void OnFixedStep() => onFixed();
    }
}
