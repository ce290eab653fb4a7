using Parkline.Platform.Particles;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// What scrubbing tyres leave: dark marks on the road behind the rear wheels that fade away over
/// <see cref="FadeSeconds"/>, and smoke rising from the wheels. Marks come from a fixed pool (the
/// oldest is reused) with room kept for all of them in the world's lists, so a long slide allocates nothing.
/// </summary>
public sealed class TyreMarks : Component
{
    public const float FadeSeconds = 8f;
    private const int PoolSize = 240;
    private const float Threshold = 0.35f;
    private const float Spacing = 0.3f;
    private const float Darkness = 0.7f;

    private readonly Shape[] marks = new Shape[PoolSize];
    private readonly double[] born = new double[PoolSize];
    private readonly float[] strength = new float[PoolSize];
    private Vector3[] last = [];
    private ParticleEmitter[] smoke = [];
    private CarController? car;
    private int next;
    private bool streak;
    private bool roomKept;

    /// <summary>The rear wheels, whose contact points leave the marks.</summary>
    public Transform[] RearWheels { get; set; } = [];

    /// <summary>Marks laid so far (each wheel's segment counts once).</summary>
    public int Laid { get; private set; }

    protected override void OnCreated()
    {
        car = GetComponent<CarController>();
        var root = World.CreateObject("SkidMarks");
        for (var i = 0; i < PoolSize; i++)
        {
            var mark = World.CreateObject("Mark", root.Transform);
            mark.SetActive(false);
            marks[i] = mark.AddComponent(new Shape { Kind = ShapeKind.Box, Size = new Vector3(0.24f, 0.006f, Spacing), Emissive = true });
        }

        last = new Vector3[RearWheels.Length];
        smoke = new ParticleEmitter[RearWheels.Length];
        for (var i = 0; i < RearWheels.Length; i++)
            smoke[i] = Smoke(RearWheels[i], i);
    }

    protected override void OnLateFrame()
    {
        if (car is null)
            return;
        if (!roomKept)
            KeepRoom();
        var skid = MathF.Abs(car.Speed) > 1f ? CarSkid.Amount(car) : 0f;
        var scrubbing = skid > Threshold && Clock.DeltaTime > 0f;
        for (var i = 0; i < RearWheels.Length; i++)
        {
            smoke[i].Emitting = scrubbing;
            smoke[i].RatePerSecond = 40f * skid;
            var at = Ground(RearWheels[i].Position);
            if (scrubbing && streak && Vector3.Distance(at, last[i]) >= Spacing)
                Lay(last[i], at, skid);
            if (!scrubbing || !streak || Vector3.Distance(at, last[i]) >= Spacing)
                last[i] = at;
        }

        streak = scrubbing;
        Fade();
    }

    private void Lay(Vector3 from, Vector3 to, float skid)
    {
        var mark = marks[next];
        born[next] = Clock.Time;
        strength[next] = Darkness * MathF.Min(1f, skid + 0.2f);
        next = (next + 1) % PoolSize;
        var d = to - from;
        mark.Transform.Position = (from + to) / 2f;
        mark.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
        mark.Size = new Vector3(0.24f, 0.006f, d.Length() + 0.04f);
        mark.SceneObject.SetActive(true);
        Laid++;
    }

    private void Fade()
    {
        var now = Clock.Time;
        for (var i = 0; i < PoolSize; i++)
        {
            var mark = marks[i];
            if (!mark.SceneObject.ActiveSelf)
                continue;
            var left = 1f - (float)((now - born[i]) / FadeSeconds);
            if (left <= 0f)
                mark.SceneObject.SetActive(false);
            else
                mark.Color = new Vector4(0.02f, 0.02f, 0.02f, strength[i] * left);
        }
    }

    // In the first late frame, once the level has switched its objects on: room in the frame's and
    // the renderer's lists for every mark at once.
    private void KeepRoom()
    {
        roomKept = true;
        World.Shapes.Reserve(PoolSize);
        World.Lifecycle.Reserve(PoolSize);
    }

    private static Vector3 Ground(Vector3 p) => new(p.X, 0.066f, p.Z);

    private ParticleEmitter Smoke(Transform wheel, int index)
    {
        var puff = World.CreateObject("TyreSmoke", wheel.Parent);
        puff.Transform.LocalPosition = wheel.LocalPosition + new Vector3(0f, -0.2f, -0.2f);
        return puff.AddComponent(new ParticleEmitter
        {
            Emitting = false,
            RatePerSecond = 0f,
            Capacity = 60,
            Lifetime = 1.3f,
            LifetimeSpread = 0.3f,
            StartSpeed = 1.2f,
            SpeedSpread = 0.5f,
            Direction = new Vector3(0f, 1f, -0.6f),
            Spread = 35f,
            StartSize = 0.5f,
            EndSize = 2.2f,
            StartColor = new Vector4(0.85f, 0.85f, 0.85f, 0.55f),
            EndColor = new Vector4(0.9f, 0.9f, 0.9f, 0f),
            Seed = 31 + index,
        });
    }
}
