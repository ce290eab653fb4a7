/*
 * Tests particle emitters both through the world, where game time moves them, and by calling
 * Advance directly with a step in seconds. Make puts each emitter on a new object in the test's
 * own world, and the tests then compare live counts, particle snapshots and values worked out by
 * hand.
 */
using System.Numerics;
using Parkline.Platform.Particles;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Tests.Particles;

public class ParticleEmitterTests
{
    private readonly World world = new();

    /// <summary>
    /// Emission is off by default, so particles then come only from explicit Emit calls and can be
    /// counted exactly.
    /// </summary>
    private ParticleEmitter Make(bool emitting = false, float rate = 0f, float lifetime = 1f)
    {
        var o = world.CreateObject("exhaust");
        return o.AddComponent(new ParticleEmitter { Emitting = emitting, RatePerSecond = rate, Lifetime = lifetime, StartSpeed = 2f, Spread = 30f });
    }

    [Fact]
    public void Particles_age_on_game_time_and_stand_still_at_time_scale_zero()
    {
        var emitter = Make();
        world.StepFrames(1);
        emitter.Emit(5);
        world.Advance(0.5);
        Assert.Equal(5, emitter.LiveCount);
        // ToArray takes a copy, so the later comparison is with the values from before the pause.
        var before = emitter.Particles.ToArray();
        world.Clock.TimeScale = 0f;
        world.Advance(3.0);
        Assert.Equal(before, emitter.Particles.ToArray());
        world.Clock.TimeScale = 1f;
        // The pause adds no age, so the particles reach 0.5 + 0.45 = 0.95 s here, just under their
        // lifetime of 1 s, and 1.05 s after the next advance.
        world.Advance(0.45);
        Assert.Equal(5, emitter.LiveCount);
        world.Advance(0.1);
        Assert.Equal(0, emitter.LiveCount);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 24.0)]
    [InlineData(0.1)]
    public void The_rate_gives_the_same_count_whatever_the_frame_length(double frame)
    {
        var emitter = Make(emitting: true, rate: 30f, lifetime: 10f);
        world.StepFrames(1);
        // Drops whatever the first frame emitted, so the count starts from zero.
        emitter.Clear();
        world.Advance(2.0, frame);
        // 30 per second for 2 s makes 60, and one less is accepted for a last particle not quite
        // due. The lifetime of 10 s keeps any from dying during the test.
        Assert.InRange(emitter.LiveCount, 59, 60);
        emitter.Stop();
        world.Advance(1.0, frame);
        Assert.InRange(emitter.LiveCount, 59, 60);
    }

    [Fact]
    public void Emission_stops_at_capacity_and_particles_fall_shrink_and_fade()
    {
        var emitter = Make();
        emitter.Capacity = 8;
        emitter.StartSpeed = 0f;
        emitter.GravityScale = 1f;
        emitter.StartSize = 1f;
        emitter.EndSize = 0f;
        emitter.StartColor = new Vector4(1, 0, 0, 1);
        emitter.EndColor = new Vector4(0, 0, 1, 0);
        emitter.Emit(20);
        Assert.Equal(8, emitter.LiveCount);
        // Fifty steps of 0.01 s reach half of the 1 s lifetime, so size and colour are halfway
        // between start and end, and the drop is about 1.25 m.
        for (var i = 0; i < 50; i++)
            emitter.Advance(0.01f);
        var p = emitter.Particles[0];
        Assert.Equal(0.5f, p.Size, 3);
        Assert.True(Vector4.Distance(new Vector4(0.5f, 0f, 0.5f, 0.5f), p.Color) < 1e-4f, p.Color.ToString());

        // Velocity first, then position: after n steps of h the drop is g h² n (n + 1) / 2.
        Assert.Equal(-9.81f * 0.01f * 0.01f * 50 * 51 / 2, p.Position.Y, 3);
    }

    [Fact]
    public void Advancing_allocates_nothing()
    {
        var emitter = Make(emitting: true, rate: 200f, lifetime: 0.5f);
        Assert.Equal(0, AllocationProbe.SteadyBytes(() => Run(emitter)));
        // Rules out that nothing was allocated merely because there were no particles.
        Assert.True(emitter.LiveCount > 0);
    }

    private static void Run(ParticleEmitter emitter)
    {
        // 600 steps are 10 s, or twenty lifetimes, so particles die and are replaced within each
        // run.
        for (var i = 0; i < 600; i++)
        {
            emitter.Advance(1f / 60f);
            emitter.Emit(1);
        }
    }

    [Fact]
    public void Live_emitters_are_listed_for_the_renderer()
    {
        var a = Make();
        var b = Make();
        Assert.Equal([a, b], world.Particles.Emitters);
        // Deactivating the object takes its emitter off the list without removing the component.
        a.SceneObject.SetActive(false);
        Assert.Equal([b], world.Particles.Emitters);
    }
}
