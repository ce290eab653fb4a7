using System.Numerics;

namespace Parkline.Platform.Physics;

/// <summary>
/// A body whose step has stopped changing anything sleeps: its steps are skipped, and what they
/// would have left (its pose, its velocities, its last contact) stays as the last one left it.
/// </summary>
public sealed partial class Body
{
    /// <summary>Whether the body is asleep (its steps skipped until something could change them).</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Steps in a row whose end was exactly their start, with nothing pushing or touching the body.</summary>
    internal int QuietSteps;

    /// <summary>The physics step in which another body last took this one into its contacts.</summary>
    internal int DisturbedStep = -1;

    /// <summary>The contact each skipped step would keep.</summary>
    internal BodyContact SleepingContact;

    /// <summary>The transform's version when the body fell asleep: any other number means it was moved.</summary>
    internal int SleepingVersion;

    /// <summary>The box the body's solids sweep in a step, from which it would take its contacts (none when it has no solid).</summary>
    internal Vector3 SweepMin, SweepMax;

    internal bool HasSweep;

    /// <summary>Wakes the body: its next step runs in full.</summary>
    public void WakeUp()
    {
        IsSleeping = false;
        QuietSteps = 0;
    }

    /// <summary>Puts the body to sleep after a step that left it as it found it.</summary>
    internal void FallAsleep(bool hasSweep, Vector3 sweepMin, Vector3 sweepMax)
    {
        IsSleeping = true;
        SleepingContact = LastContact;
        SleepingVersion = Transform.Version;
        HasSweep = hasSweep;
        SweepMin = sweepMin;
        SweepMax = sweepMax;
    }
}
