using System.Numerics;

namespace Parkline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider along a ray within <paramref name="maxDistance"/>, on the layers of
    /// <paramref name="layerMask"/>. Trigger volumes are skipped unless <paramref name="hitTriggers"/>.
    /// A collider the ray starts inside is not hit.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        RayCast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="RayCast(Vector3, Vector3, out RayHit, float, int, bool)"/>
    public bool RayCast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        var inv = Inverse(ray.Direction);
        Refresh();
        grid.QueryRay(ray.Origin, ray.Direction, maxDistance, queryHits);
        foreach (var i in queryHits)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            ref readonly var s = ref c.Shape;
            if (!RayTests.Bounds(s.Min, s.Max, ray.Origin, inv, best))
                continue;
            if (RayTests.Intersect(s, ray.Origin, ray.Direction, best, out var d, out var n) && (!found || d < best))
            {
                best = d;
                hit = new RayHit(ray.GetPoint(d), n, d, c);
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Every collider along a ray, nearest first, written into <paramref name="results"/> (cleared
    /// first); returns how many.
    /// </summary>
    public int RayCastAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        results.Clear();
        var inv = Inverse(ray.Direction);
        Refresh();
        grid.QueryRay(ray.Origin, ray.Direction, maxDistance, queryHits);
        foreach (var i in queryHits)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            ref readonly var s = ref c.Shape;
            if (RayTests.Bounds(s.Min, s.Max, ray.Origin, inv, maxDistance) &&
                RayTests.Intersect(s, ray.Origin, ray.Direction, maxDistance, out var d, out var n))
                results.Add(new RayHit(ray.GetPoint(d), n, d, c));
        }

        // Insertion sort keeps equal distances in registration order and allocates nothing.
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Distance > item.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }

        return results.Count;
    }

    /// <summary>Every collider along a ray, nearest first, as a new array.</summary>
    public RayHit[] RayCastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var list = new List<RayHit>();
        RayCastAll(ray, list, maxDistance, layerMask, hitTriggers);
        return [.. list];
    }

    /// <summary>Colliders overlapping a sphere, written into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        results.Clear();
        var probe = WorldShape.Capsule(centre, centre, radius);
        Refresh();
        grid.Query(probe.Min, probe.Max, queryHits);
        foreach (var i in queryHits)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            ref readonly var s = ref c.Shape;
            if (probe.Overlaps(s) && Contacts.Find(probe, s, out _, out _))
                results.Add(c);
        }

        return results.Count;
    }

    /// <summary>
    /// The colliders whose bounds meet a box, in registration order: the grid's neighbours, with the
    /// grid first brought up to date with what moved since the last step.
    /// </summary>
    internal void Near(Vector3 min, Vector3 max, List<Collider> into)
    {
        into.Clear();
        Refresh();
        grid.Query(min, max, queryHits);
        foreach (var i in queryHits)
        {
            var c = colliders[i];
            if (c.Shape.Overlaps(min, max))
                into.Add(c);
        }
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (layerMask & (1 << (c.SceneObject.Layer & 31))) != 0;

    private static Vector3 Inverse(Vector3 d) => new(1f / d.X, 1f / d.Y, 1f / d.Z);
}
