using System.Numerics;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Physics;

/// <summary>
/// Bodies, colliders and trigger volumes, advanced once per fixed step: bodies move and collide
/// first, then trigger volumes report. Everything runs in registration order, so the same inputs give
/// the same results.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerNames.IgnoreRaycast);

    private readonly World world;
    private readonly List<Collider> colliders = [];
    private readonly List<Body> bodies = [];
    private int nextId;
    private int epoch;
    private int linkedEpoch = -1;
    private readonly ColliderGrid grid = new();
    // The grid's answers, sized for a busy neighbourhood up front so the first crowded step of a level allocates nothing.
    private readonly List<int> hits = new(256);
    private readonly List<int> queryHits = new(256);
    private readonly List<Collider> moved = new(256);
    private int gridEpoch = -1;

    // No body moves faster than this during the current step: how far any body's reach can stretch a query.
    private float speedBound;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>Acceleration given to every body that uses gravity, m/s².</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            WakeAll();
        }
    }

    /// <summary>Tests every body against every collider, without the grid (to check that the grid changes nothing).</summary>
    internal bool ScanEveryCollider
    {
        get => grid.ScanAll;
        set => grid.ScanAll = value;
    }

    /// <summary>Layer names for building ray-cast masks.</summary>
    public LayerNames Layers { get; } = new();

    /// <summary>Colliders taking part now, in registration order.</summary>
    public ListView<Collider> Colliders => new(colliders);

    /// <summary>Bodies taking part now, in registration order.</summary>
    public ListView<Body> Bodies => new(bodies);

    /// <summary>Moves bodies and reports trigger events for one fixed step.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        Refresh();
        speedBound = 0f;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].LastContact = default;
            speedBound = MathF.Max(speedBound, bodies[i].Velocity.Length());
        }

        BeginSleeping(dt);
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic || (b.IsSleeping && StaysAsleep(b, dt)))
                continue;
            Wake(b);
            StepBody(b, dt);
        }

        StepTriggers();
    }

    /// <summary>Brings the grid up to date with what was added, removed or moved since it was last used.</summary>
    private void Refresh()
    {
        Link();
        PlaceColliders();
    }

    /// <summary>
    /// Brings the grid up to date: filed afresh after colliders were added or removed, else only the
    /// colliders whose transform or settings changed since (they list themselves) are re-filed.
    /// </summary>
    private void PlaceColliders()
    {
        if (gridEpoch != linkedEpoch)
        {
            gridEpoch = linkedEpoch;
            grid.Rebuild(colliders);
            foreach (var c in moved)
                c.Listed = false;
            moved.Clear();
            WakeAll();
            return;
        }

        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            c.Listed = false;
            if (c.Registered && grid.Update(c, out var wasMin, out var wasMax))
                Changed(c, Vector3.Min(wasMin, c.Shape.Min), Vector3.Max(wasMax, c.Shape.Max));
        }

        moved.Clear();
    }

    /// <summary>A registered collider's transform or settings changed: it is re-filed before the grid is next used.</summary>
    internal void MarkMoved(Collider c)
    {
        if (c.Listed)
            return;
        c.Listed = true;
        moved.Add(c);
    }

    /// <summary>Moves a body's colliders in the grid after the step moved it.</summary>
    private void Moved(Body body)
    {
        foreach (var c in body.Solids)
            grid.Update(c, out _, out _);
    }

    internal void Add(Collider c)
    {
        if (!Membership.Join(colliders, c, ref c.Registered))
            return;
        c.Id = ++nextId;
        c.Transform.Moved += c.MovedCallback;
        epoch++;
    }

    internal void Remove(Collider c)
    {
        if (!Membership.Leave(colliders, c, ref c.Registered))
            return;
        c.Transform.Moved -= c.MovedCallback;
        epoch++;
    }

    internal void Add(Body b)
    {
        if (!Membership.Join(bodies, b, ref b.Registered))
            return;
        b.WakeUp();
        epoch++;
    }

    internal void Remove(Body b)
    {
        if (Membership.Leave(bodies, b, ref b.Registered))
            epoch++;
    }

    /// <summary>Colliders are tied to bodies afresh before the next use.</summary>
    internal void Invalidate() => epoch++;

    internal Body? BodyOf(Collider c)
    {
        Link();
        return c.Registered ? c.AttachedBody : FindBody(c);
    }

    /// <summary>Ties colliders to their bodies again after anything was added or removed.</summary>
    private void Link()
    {
        if (linkedEpoch == epoch)
            return;
        linkedEpoch = epoch;
        foreach (var b in bodies)
            b.Solids.Clear();
        foreach (var c in colliders)
        {
            c.AttachedBody = FindBody(c);
            c.LinkedParent = c.Transform.Parent;
            if (c.AttachedBody is not null)
                c.AttachedBody.Solids.Add(c);
        }
    }

    private static Body? FindBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var b = t.SceneObject.GetComponent<Body>();
            if (b is { Registered: true })
                return b;
        }

        return null;
    }
}
