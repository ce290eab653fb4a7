using Parkline.Platform.Scenes;

namespace Parkline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Sized up front, so the first step in which a car touches several volumes allocates nothing.
    private List<TriggerPair> previousPairs = new(32);
    private List<TriggerPair> currentPairs = new(32);
    private readonly List<TriggerPair> endedPairs = new(32);

    /// <summary>
    /// Finds every overlap of a trigger volume with a collider that can move (one with a body, or a
    /// capsule mover), then reports exits, and then entries and stays, each in registration order.
    /// A side that was disabled or destroyed reports nothing, not even an exit.
    /// </summary>
    private void StepTriggers()
    {
        FindPairs();
        Classify();
        foreach (var p in endedPairs)
            Report(p, TriggerEvent.Exited);
        foreach (var p in currentPairs)
            Report(p, p.Continuing ? TriggerEvent.Stayed : TriggerEvent.Entered);
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
    }

    private void FindPairs()
    {
        currentPairs.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var volume = colliders[i];
            if (!volume.IsTrigger)
                continue;
            var volumeMoves = IsMovable(volume);
            ref readonly var shape = ref volume.Shape;

            // The grid's neighbours in list order: a fixed volume meets only what can move, a moving one anything.
            grid.Query(shape.Min, shape.Max, hits);
            foreach (var j in hits)
            {
                var other = colliders[j];
                if (!volumeMoves && !IsMovable(other))
                    continue;
                if (other == volume || (volume.AttachedBody is not null && other.AttachedBody == volume.AttachedBody))
                    continue;

                // Two volumes find each other from both sides; the older one keeps the pair.
                if (other.IsTrigger && other.Id < volume.Id && (volumeMoves || IsMovable(other)))
                    continue;
                ref readonly var otherShape = ref other.Shape;
                if (shape.Overlaps(otherShape) && Contacts.Find(shape, otherShape, out _, out _))
                    currentPairs.Add(new TriggerPair(volume, other));
            }
        }
    }

    private static bool IsMovable(Collider c) => c.AttachedBody is not null || c is CapsuleMover;

    /// <summary>Walks both sorted pair lists: continuing pairs are marked, vanished ones listed as ended.</summary>
    private void Classify()
    {
        endedPairs.Clear();
        int i = 0, j = 0;
        while (i < previousPairs.Count || j < currentPairs.Count)
        {
            var order = i >= previousPairs.Count ? 1 : j >= currentPairs.Count ? -1 : previousPairs[i].CompareTo(currentPairs[j]);
            if (order < 0)
            {
                endedPairs.Add(previousPairs[i++]);
            }
            else if (order > 0)
            {
                j++;
            }
            else
            {
                var p = currentPairs[j];
                p.Continuing = true;
                currentPairs[j++] = p;
                i++;
            }
        }
    }

    private void Report(in TriggerPair pair, TriggerEvent kind)
    {
        if (!pair.IsLive)
            return;
        Deliver(pair.Volume, pair.Other, kind);
        if (pair.IsLive)
            Deliver(pair.Other, pair.Volume, kind);
    }

    /// <summary>Tells the components of <paramref name="self"/>'s object, and of its body's object, about <paramref name="other"/>.</summary>
    private void Deliver(Collider self, Collider other, TriggerEvent kind)
    {
        DeliverTo(self.SceneObject, other, kind);
        var bodyObject = self.AttachedBody?.SceneObject;
        if (bodyObject is not null && bodyObject != self.SceneObject)
            DeliverTo(bodyObject, other, kind);
    }

    private void DeliverTo(SceneObject target, Collider other, TriggerEvent kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case TriggerEvent.Entered:
                        c.OnTriggerEntered(other);
                        break;
                    case TriggerEvent.Stayed:
                        c.OnTriggerStayed(other);
                        break;
                    default:
                        c.OnTriggerExited(other);
                        break;
                }
            }
            catch (Exception e)
            {
                world.Log.Error("Exception in " + c.GetType().Name + " (trigger " + kind.ToString().ToLowerInvariant() + ") on " + target.Name, e);
            }

            if (!other.Registered)
                return;
        }
    }
}
