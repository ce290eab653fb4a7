using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// Resting bodies sleep. A body falls asleep only after <see cref="StepsBeforeSleep"/> steps in a
/// row that each ended exactly (bit for bit) where they began, pushed by nothing, among colliders
/// without a body, with no other body taking it into its contacts. Such a step depends on nothing
/// but the body and those fixed colliders, so the next one would be the same: skipping it and
/// keeping its contact gives the very result of running it. The body wakes, before its turn in a
/// step, as soon as anything its step depends on could have changed: its own settings, pushes,
/// velocities or transform; a body's collider (or trigger) in reach of its sweep; a collider
/// without a body moved or changed near it; colliders added or removed; gravity or the step length.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const int StepsBeforeSleep = 10;

    // The colliders of every body awake in this step (woken ones are added as they wake).
    private readonly List<Collider> awakeParts = new(64);
    private int stepNumber;
    private float lastStep = float.NaN;
    private bool sleepingAllowed = true;

    // Whether a candidate gathered for the body stepping now belongs to a body.
    private bool candidatesMove;

    /// <summary>Lets resting bodies sleep (off: every body steps every step, to check that sleeping changes nothing).</summary>
    internal bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (!value)
                WakeAll();
        }
    }

    private void BeginSleeping(float dt)
    {
        stepNumber++;
        if (BitConverter.SingleToInt32Bits(dt) != BitConverter.SingleToInt32Bits(lastStep))
        {
            lastStep = dt;
            WakeAll();
        }

        awakeParts.Clear();
        foreach (var b in bodies)
        {
            if (!b.IsSleeping)
                awakeParts.AddRange(b.Solids);
        }
    }

    /// <summary>
    /// Whether a sleeping body's step would again be the one it fell asleep on: nothing moved it, and
    /// no awake body's collider reaches its sweep (by the test that gathers contacts). Then the step
    /// is skipped and the contact it would keep is kept.
    /// </summary>
    private bool StaysAsleep(Body body, float dt)
    {
        if (body.Transform.Version != body.SleepingVersion)
            return false;
        if (body.HasSweep)
        {
            foreach (var c in awakeParts)
            {
                var owner = c.AttachedBody!;
                if (owner == body)
                    continue;
                var reach = new Vector3(owner.Velocity.Length() * dt);
                if (c.Shape.Overlaps(body.SweepMin - reach, body.SweepMax + reach))
                    return false;
            }
        }

        body.LastContact = body.SleepingContact;
        return true;
    }

    /// <summary>Counts the body's quiet steps after its step and puts it to sleep after enough of them.</summary>
    private void Settle(Body body, in Pose start, bool pushed, bool hasSweep, Vector3 sweepMin, Vector3 sweepMax)
    {
        if (!sleepingAllowed || pushed || candidatesMove || body.DisturbedStep == stepNumber || !start.Equals(Pose.Of(body)))
        {
            body.QuietSteps = 0;
            return;
        }

        if (++body.QuietSteps >= StepsBeforeSleep)
            body.FallAsleep(hasSweep, sweepMin, sweepMax);
    }

    /// <summary>Another body took this one into its contacts: it wakes, and this step is not a quiet one for it.</summary>
    private void Disturb(Body body)
    {
        body.DisturbedStep = stepNumber;
        body.QuietSteps = 0;
        Wake(body);
    }

    private void Wake(Body body)
    {
        if (!body.IsSleeping)
            return;
        body.WakeUp();
        awakeParts.AddRange(body.Solids);
    }

    private void WakeAll()
    {
        foreach (var b in bodies)
            Wake(b);
    }

    /// <summary>A collider changed since it was filed (it was, or is, within the box): its own sleeping body wakes; for one without a body, every sleeper whose sweep meets the box.</summary>
    private void Changed(Collider c, Vector3 min, Vector3 max)
    {
        if (c.AttachedBody is { } owner)
        {
            Wake(owner);
            return;
        }

        foreach (var b in bodies)
        {
            if (b.IsSleeping && b.HasSweep && WorldShape.BoxesOverlap(b.SweepMin, b.SweepMax, min, max))
                Wake(b);
        }
    }

    /// <summary>What a step may change of a body, compared bit for bit.</summary>
    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 AngularVelocity)
    {
        public static Pose Of(Body b) => new(b.Transform.LocalPosition, b.Transform.LocalRotation, b.Velocity, b.AngularVelocity);

        public bool Equals(Pose other) =>
            Same(Position, other.Position) && Same(Velocity, other.Velocity) && Same(AngularVelocity, other.AngularVelocity) &&
            Bits(Rotation.X) == Bits(other.Rotation.X) && Bits(Rotation.Y) == Bits(other.Rotation.Y) &&
            Bits(Rotation.Z) == Bits(other.Rotation.Z) && Bits(Rotation.W) == Bits(other.Rotation.W);

        public override int GetHashCode() => Position.GetHashCode();

        private static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

        private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
    }
}
