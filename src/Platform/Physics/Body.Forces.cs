using System.Numerics;

namespace Parkline.Platform.Physics;

public sealed partial class Body
{
    /// <summary>Pushes the body; continuous modes act over the next fixed step, then are used up.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force))
            return;
        (PendingAcceleration, PendingVelocityChange) = Push(PendingAcceleration, PendingVelocityChange, force, mode);
        WakeUp();
    }

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    /// <summary>
    /// Turns the body about world axes. Each kilogram counts as one unit of rotational inertia,
    /// which is enough for the few spins the game gives.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque))
            return;
        (PendingAngularAcceleration, PendingAngularChange) = Push(PendingAngularAcceleration, PendingAngularChange, torque, mode);
        WakeUp();
    }

    // A push by its mode: forces and accelerations act over the next step, impulses and velocity
    // changes at once; the force and impulse modes divide by the mass.
    private (Vector3 Continuous, Vector3 Instant) Push(Vector3 continuous, Vector3 instant, Vector3 push, ForceMode mode) => mode switch
    {
        ForceMode.Force => (continuous + (push / mass), instant),
        ForceMode.Acceleration => (continuous + push, instant),
        ForceMode.Impulse => (continuous, instant + (push / mass)),
        _ => (continuous, instant + push),
    };

    /// <summary>Stops all motion and drops pushes not yet applied.</summary>
    public void Halt()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        PendingAcceleration = PendingVelocityChange = PendingAngularAcceleration = PendingAngularChange = Vector3.Zero;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
