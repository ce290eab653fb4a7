/*
 * Keeps live particles packed in pool slots 0 to LiveCount - 1, in no lasting order. Advance
 * retires and moves them, then turns the rate into a whole count for Emit, which appends new ones.
 * Those therefore first age and move on the next Advance.
 */
using System.Numerics;

namespace Parkline.Platform.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>Sends out <paramref name="count"/> particles now (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        if (count <= 0)
            return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        // A near-zero direction can't be normalised, so up replaces it.
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        for (var i = 0; i < count && LiveCount < pool.Length; i++)
        {
            // The floor keeps the lifetime positive, as Advance divides by it.
            var life = MathF.Max(1e-3f, Lifetime + (LifetimeSpread * Signed()));
            var speed = StartSpeed + (SpeedSpread * Signed());
            pool[LiveCount++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(InCone(axis), rotation) * speed,
                Lifetime = life,
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    /// <summary>Ages, moves and retires particles, then emits by the rate; called every frame with scaled time.</summary>
    public void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        var gravity = World.Physics.Gravity * GravityScale;
        var i = 0;
        while (i < LiveCount)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that it is still
                // advanced this frame.
                pool[i] = pool[--LiveCount];
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Color = Vector4.Lerp(StartColor, EndColor, t);
            i++;
        }

        if (!Emitting || RatePerSecond <= 0f)
            return;
        // The fraction carries over: at 10 per second and dt 0.016 each call adds 0.16, so the
        // seventh reaches 1.12, emits one and keeps 0.12.
        pendingEmission += RatePerSecond * dt;
        var due = (int)pendingEmission;
        pendingEmission -= due;
        Emit(due);
    }

    private float Signed() => (float)((random.NextDouble() * 2.0) - 1.0);

    /// <summary>A unit direction spread evenly over the cone around <paramref name="axis"/>.</summary>
    private Vector3 InCone(Vector3 axis)
    {
        var cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        // Drawing the cosine evenly, not the angle, spreads directions evenly by area; a Spread of
        // 0 gives 1, the axis itself.
        var cos = 1f - ((float)random.NextDouble() * (1f - cosMax));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var angle = (float)random.NextDouble() * 2f * MathF.PI;
        // Near vertical, the cross product with Y shrinks towards zero, so X is used.
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return (axis * cos) + (side * (sin * MathF.Cos(angle))) + (other * (sin * MathF.Sin(angle)));
    }
}
