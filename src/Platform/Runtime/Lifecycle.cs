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
    private readonly List<Component> startQueue = [];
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

    /// <summary>Holds creation and enable callbacks until the returned scope ends.</summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal void ComponentAdded(Component c) => Reconcile(c);

    internal void EnabledChanged(Component c) => Reconcile(c);

    internal void ActiveChanged(SceneObject obj, bool nowActive)
    {
        foreach (var c in obj.Components.ToArray())
            Reconcile(c);
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
                ActiveChanged(child.SceneObject, nowActive);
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
        var pending = startQueue.ToArray();
        startQueue.Clear();
        foreach (var c in pending)
        {
            if (c.Started || !c.EnabledCalled)
                continue;
            c.Started = true;
            world.Guard(c, "first frame", static x => x.OnFirstFrame());
        }
    }

    internal void RunFrame() => ForEachStarted(static c => c.OnFrame(), "frame");

    internal void RunLateFrame() => ForEachStarted(static c => c.OnLateFrame(), "late frame");

    internal void RunFixedStep() => ForEachStarted(static c => c.OnFixedStep(), "fixed step");

    /// <summary>Disables and destroys the components of one object (not its children).</summary>
    internal void DestroyComponents(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c.EnabledCalled)
                Disable(c);
        }

        foreach (var c in obj.Components.ToArray())
            DestroyComponent(c, alreadyDisabled: true);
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
