using Parkline.Game.Input;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// Drives the player's car: every physics step it reads the car's body (after the physics has
/// applied drag and contacts), runs the arcade model on the controls in <see cref="Inputs"/> and
/// hands the body its new velocity and turn rate. Walls take the speed into them away through the
/// contacts; on a glancing touch the nose turns along the wall, so the car slides on (see
/// <see cref="WallSlide"/>).
/// </summary>
public sealed class CarController : Component
{
    private const float Deg = 180f / MathF.PI;

    private readonly ControlTimeline timeline = new();
    private readonly (Controls Value, float Seconds)[] stretches = new (Controls, float)[ControlTimeline.MaxStretches];
    private Body? body;
    private CarMotion motion;
    private float builtDrag;

    /// <summary>How this car drives.</summary>
    public CarModel Model { get; set; } = CarCatalog.Get(0);

    /// <summary>The controls the car follows; none leaves every pedal released.</summary>
    public VehicleInputs? Inputs { get; set; }

    /// <summary>Current top speed in m/s; the nitro raises it while boosting.</summary>
    public float TopSpeed { get; set; } = float.NaN;

    /// <summary>Speed along the car's nose in m/s (negative when reversing).</summary>
    public float Speed => motion.Forward;

    /// <summary>Current front-wheel angle in degrees, positive to the right.</summary>
    public float SteerAngle => motion.SteerAngle;

    /// <summary>Sideways slide in m/s.</summary>
    public float Slide => motion.Lateral;

    /// <summary>How fast the car turns, in degrees per second (positive to the right).</summary>
    public float YawRate => motion.YawRate;

    public Body? Body => body;

    protected override void OnCreated()
    {
        if (float.IsNaN(TopSpeed))
            TopSpeed = Model.TopSpeed;
        body = GetComponent<Body>();
        if (body is null)
            return;
        body.UseGravity = false;
        body.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ;
        body.AngularDrag = 0f;
        builtDrag = body.Drag;
    }

    protected override void OnFixedStep()
    {
        if (body is null || body.IsKinematic)
            return;
        WallSlide.Steer(Transform, body);
        var forward = Flat(Transform.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var i = Inputs;
        var v = HandbrakeDragTakenBack(body.Velocity, i?.handbrakeInput ?? 0f);
        motion.Forward = Vector3.Dot(v, forward);
        motion.Lateral = Vector3.Dot(v, right);
        var end = Clock.FixedStepEnd;
        var n = timeline.Split(end - Clock.FixedDeltaTime, end, Controls.From(i), stretches);
        var last = default(Controls);
        for (var k = 0; k < n; k++)
        {
            last = stretches[k].Value;
            motion = CarDynamics.Step(Model, motion, last.Throttle, last.Brake, last.Steer, last.Handbrake, TopSpeed, stretches[k].Seconds);
        }

        // Gripping tyres carry the speed round with the turn the body makes in the next step;
        // with the handbrake pulled the speed keeps its old direction and the car slides.
        if (last.Handbrake <= 0.5f)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, motion.YawRate / Deg * Clock.FixedDeltaTime);
            forward = Vector3.Transform(forward, turn);
            right = Vector3.Transform(right, turn);
        }

        body.Velocity = (forward * motion.Forward) + (right * motion.Lateral);
        body.AngularVelocity = new Vector3(0f, motion.YawRate / Deg, 0f);
    }

    /// <summary>The controls written this frame hold from this frame's time on.</summary>
    protected override void OnLateFrame() => timeline.Sample(Clock.Time, Controls.From(Inputs));

    /// <summary>
    /// The HUD's handbrake makes the body's drag heavy; the handbrake's braking and sliding belong
    /// to the driving model, so while it is pulled the drag above the one the car was built with
    /// is taken back (else the car would stop dead instead of sliding).
    /// </summary>
    private Vector3 HandbrakeDragTakenBack(Vector3 v, float handbrake)
    {
        var drag = body!.Drag;
        if (handbrake <= 0.5f || drag <= builtDrag)
            return v;
        var dt = Clock.FixedDeltaTime;
        var kept = MathF.Max(0f, 1f - (drag * dt));
        return kept <= 0.01f ? v : v * (MathF.Max(0f, 1f - (builtDrag * dt)) / kept);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
