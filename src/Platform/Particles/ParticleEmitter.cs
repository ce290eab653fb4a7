using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Particles;

/// <summary>
/// Sends out particles from its object's position along its <see cref="Direction"/>, within a cone of
/// <see cref="Spread"/> degrees. Particles live in world space, age on game time (nothing moves at
/// time scale 0), fall with <see cref="GravityScale"/> and shift size and colour over their life. The
/// pool is allocated once for <see cref="Capacity"/> particles; when it is full, new ones are dropped.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private Particle[] pool = new Particle[128];
    private Random random = new(0);
    private float pendingEmission;

    /// <summary>Emits <see cref="RatePerSecond"/> while on; <see cref="Emit"/> works either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles emitted per second of game time while <see cref="Emitting"/>.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Most particles alive at once; changing it clears the live ones.</summary>
    public int Capacity
    {
        get => pool.Length;
        set
        {
            var size = Math.Clamp(value, 1, 100_000);
            if (size == pool.Length)
                return;
            pool = new Particle[size];
            LiveCount = 0;
        }
    }

    /// <summary>Seconds a particle lives; each one varies by up to ± <see cref="LifetimeSpread"/>.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Largest random change of a particle's lifetime, in seconds.</summary>
    public float LifetimeSpread { get; set; }

    /// <summary>Speed at emission in m/s; each one varies by up to ± <see cref="SpeedSpread"/>.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Largest random change of a particle's start speed, in m/s.</summary>
    public float SpeedSpread { get; set; }

    /// <summary>Emission direction in the object's own axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half angle in degrees of the cone around <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 15f;

    /// <summary>Diameter at emission, in metres.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Diameter at the end of life, in metres.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour at emission (red, green, blue, opacity).</summary>
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Colour at the end of life; by default white fading out.</summary>
    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Multiple of the world's gravity acting on the particles (0: none).</summary>
    public float GravityScale { get; set; }

    /// <summary>Seed of the emitter's own random source, so particles never change the game's draws.</summary>
    public int Seed
    {
        get;
        set
        {
            field = value;
            random = new Random(value);
        }
    }

    /// <summary>How many particles are alive.</summary>
    public int LiveCount { get; private set; }

    /// <summary>The live particles, for the renderer; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, LiveCount);

    internal bool Listed;

    /// <summary>Starts emitting by the rate.</summary>
    public void Play() => Emitting = true;

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => Emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        LiveCount = 0;
        pendingEmission = 0f;
    }

    protected internal override void OnEnabled() => World.Particles.Add(this);

    protected internal override void OnDisabled() => World.Particles.Remove(this);

    protected internal override void OnFrame() => Advance(Clock.DeltaTime);
}
