using Parkline.Platform.Scenes;

namespace Parkline.Platform.Runtime;

/// <summary>
/// Keeps every component's callbacks in step with its state: created once when first active,
/// enabled and disabled as its flag and its object's activity change, started before its first
/// frame. While a template or scene is being built, the callbacks wait until the build ends, so
/// they see every field the builder set.
/// </summary>
public sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> live = [];
    private List<Component> startQueue = [];
    private List<Component> spareQueue = [];
    private readonly List<Component> batched = [];
    private Component[] snapshot = new Component[64];
    private int snapshotCount;
    private int liveVersion;
    private int snapshotVersion = -1;
    private int batchDepth;

    internal Lifecycle(World world)
    {
        this.world = world;
    }

    /// <summary>Components whose every-frame callbacks currently run.</summary>
    public int LiveCount => live.Count;

    /// <summary>
    /// Makes room for <paramref name="more"/> live components beyond those running now, so a pool of
    /// objects switched on during play (marks, effects) never grows the lists a frame walks.
    /// </summary>
    public void Reserve(int more)
    {
        var room = live.Count + Math.Max(0, more);
        live.EnsureCapacity(room);
        if (snapshot.Length < room)
            Array.Resize(ref snapshot, room);
    }

    /// <summary>Holds creation and enable callbacks until the returned scope ends.</summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal void ComponentAdded(Component c) => Reconcile(c);

    internal void EnabledChanged(Component c) => Reconcile(c);

    // The callbacks may add or remove components and children, so both lists are walked over a
    // copy: a rented one, since objects are switched on and off during play (pooled marks, effects).
    internal void ActiveChanged(SceneObject obj, bool nowActive)
    {
        using (var components = new RentedCopy<Component>(obj.Components))
        {
            for (var i = 0; i < components.Count; i++)
                Reconcile(components[i]);
        }

        using var children = new RentedCopy<Transform>(obj.Transform.Children);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                ActiveChanged(children[i].SceneObject, nowActive);
        }
    }

    internal void Reconcile(Component c)
    {
        if (batchDepth > 0)
        {
            batched.Add(c);
            return;
        }

        if (c.IsDestroyed)
            return;
        var active = c.SceneObject.ActiveInHierarchy;
        if (active && !c.Created)
        {
            c.Created = true;
            world.Guard(c, "created", static x => x.OnCreated());
        }

        if (c.IsDestroyed)
            return;
        var shouldRun = c.Created && c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (shouldRun && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            live.Add(c);
            liveVersion++;
            if (!c.Started)
                startQueue.Add(c);
            world.Guard(c, "enabled", static x => x.OnEnabled());
        }
        else if (!shouldRun && c.EnabledCalled)
        {
            Disable(c);
            if (!c.SceneObject.ActiveInHierarchy)
                world.Scheduler.StopAll(c);
        }
    }

    /// <summary>Runs the first-frame callback of every component enabled since the last frame.</summary>
    internal void RunFirstFrames()
    {
        if (startQueue.Count == 0)
            return;

        // The queue is swapped for the spare one, so components enabled by these callbacks wait for the next run.
        var pending = startQueue;
        startQueue = spareQueue;
        spareQueue = pending;
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.Started || !c.EnabledCalled)
                continue;
            c.Started = true;
            world.Guard(c, "first frame", static x => x.OnFirstFrame());
        }

        pending.Clear();
    }

    internal void RunFrame() => ForEachStarted(static c => c.OnFrame(), "frame");

    internal void RunLateFrame() => ForEachStarted(static c => c.OnLateFrame(), "late frame");

    internal void RunFixedStep() => ForEachStarted(static c => c.OnFixedStep(), "fixed step");

    /// <summary>Disables and destroys the components of one object (not its children).</summary>
    internal void DestroyComponents(SceneObject obj)
    {
        // Indexed: a foreach over the read-only list would box its enumerator.
        var all = obj.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].EnabledCalled)
                Disable(all[i]);
        }

        using var components = new RentedCopy<Component>(obj.Components);
        for (var i = 0; i < components.Count; i++)
            DestroyComponent(components[i], alreadyDisabled: true);
    }

    internal void DestroyComponent(Component c, bool alreadyDisabled = false)
    {
        if (c.IsDestroyed)
            return;
        if (!alreadyDisabled && c.EnabledCalled)
            Disable(c);
        var created = c.Created;
        c.IsDestroyed = true;
        world.Scheduler.CancelAll(c);
        world.Scheduler.StopAll(c);
        if (created)
            world.Guard(c, "destroyed", static x => x.OnDestroyed());
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        live.Remove(c);
        liveVersion++;
        world.Guard(c, "disabled", static x => x.OnDisabled());
    }

    private void ForEachStarted(Action<Component> callback, string stage)
    {
        TakeSnapshot();
        for (var i = 0; i < snapshotCount; i++)
        {
            var c = snapshot[i];
            if (c.Started && c.EnabledCalled && !c.IsDestroyed)
                world.Guard(c, stage, callback);
        }
    }

    private void TakeSnapshot()
    {
        if (snapshotVersion == liveVersion)
            return;
        if (snapshot.Length < live.Count)
            snapshot = new Component[live.Count * 2];
        live.CopyTo(snapshot);
        for (var i = live.Count; i < snapshotCount; i++)
            snapshot[i] = null!;
        snapshotCount = live.Count;
        snapshotVersion = liveVersion;
    }

    private void EndBatch()
    {
        if (--batchDepth > 0)
            return;
        while (batched.Count > 0)
        {
            var items = batched.ToArray();
            batched.Clear();
            foreach (var c in items)
                Reconcile(c);
        }
    }

    /// <summary>Ends a batch of held callbacks when disposed.</summary>
    public readonly struct BatchScope : IDisposable
    {
        private readonly Lifecycle owner;

        internal BatchScope(Lifecycle owner) => this.owner = owner;

        public void Dispose() => owner.EndBatch();
    }
}
