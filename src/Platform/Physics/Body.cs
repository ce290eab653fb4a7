using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) move under velocity, gravity and pushes,
/// and collide with the level. A kinematic body is moved only by code but still blocks others and
/// sets off trigger volumes.
/// </summary>
public sealed partial class Body : Component
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool useGravity = true;
    private BodyConstraints constraints;
    private float maxAngularVelocity = 50f;

    /// <summary>Linear velocity in m/s, world axes. A value with a NaN or infinity is ignored.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (IsFinite(value))
            {
                velocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes (Y turns forward towards right).</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (IsFinite(value))
            {
                angularVelocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Linear damping per second: each step keeps 1 − drag × step of the velocity (never below 0).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            WakeUp();
        }
    }

    /// <summary>Angular damping per second, as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            WakeUp();
        }
    }

    /// <summary>Mass in kilograms (at least 0.0001).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? Math.Max(value, 1e-4f) : 1f;
            WakeUp();
        }
    }

    /// <summary>Moved only by code; ignores forces, gravity and contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            WakeUp();
        }
    }

    /// <summary>Whether <see cref="PhysicsWorld.Gravity"/> pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            WakeUp();
        }
    }

    /// <summary>Frozen world axes of motion and turning.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            WakeUp();
        }
    }

    /// <summary>Upper bound of the turning speed in radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            maxAngularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>World position of the body's object.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World rotation of the body's object.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Speed along the object's forward axis (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Velocity, Transform.Forward);

    /// <summary>The hardest contact of the last physics step (empty when the body touched nothing solid).</summary>
    public BodyContact LastContact { get; internal set; }

    internal Vector3 PendingAcceleration { get; set; }

    internal Vector3 PendingVelocityChange { get; set; }

    internal Vector3 PendingAngularAcceleration { get; set; }

    internal Vector3 PendingAngularChange { get; set; }

    internal bool Registered;

    internal List<Collider> Solids { get; } = [];

    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    /// <summary>The velocities a physics step leaves, written without waking the body (non-finite values are ignored, as by the setters).</summary>
    internal void SetStepVelocity(Vector3 linear) => velocity = IsFinite(linear) ? linear : velocity;

    /// <inheritdoc cref="SetStepVelocity"/>
    internal void SetStepAngularVelocity(Vector3 angular) => angularVelocity = IsFinite(angular) ? angular : angularVelocity;

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);
}
