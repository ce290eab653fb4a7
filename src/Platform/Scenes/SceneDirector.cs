using Parkline.Platform.Runtime;

namespace Parkline.Platform.Scenes;

/// <summary>
/// Scenes registered by name in build order. A load replaces the active scene at the end of the
/// frame; objects marked to survive loads live in a persistent scene that is never unloaded.
/// </summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly List<(string Name, Action<World> Build)> registry = [];
    private PendingLoad? pending;

    internal SceneDirector(World world)
    {
        this.world = world;
        Persistent = new Scene("Persistent", -1);
        ActiveScene = new Scene("(none)", -1);
    }

    /// <summary>The scene that new root objects land in.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Fires after each load, with the new scene.</summary>
    public event Action<Scene>? SceneLoaded;

    public int Count => registry.Count;

    public bool IsLoadPending => pending is not null;

    /// <summary>Adds a scene to the end of the build order. Its builder creates the scene's objects.</summary>
    public void Register(string name, Action<World> build) => registry.Add((name, build));

    public int IndexOf(string name) => registry.FindIndex(r => r.Name == name);

    public string? NameAt(int index) => index >= 0 && index < registry.Count ? registry[index].Name : null;

    /// <summary>Loads a scene by name at the end of this frame; an unknown name logs an error.</summary>
    public LoadOperation Load(string name) => Request(IndexOf(name), name);

    /// <summary>Loads a scene by build position at the end of this frame.</summary>
    public LoadOperation Load(int index) => Request(index, index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Loads a scene over a few frames; progress climbs to 0.9 and the switch happens once
    /// <see cref="LoadOperation.AllowActivation"/> is true.
    /// </summary>
    public LoadOperation LoadAsync(string name)
    {
        var op = Request(IndexOf(name), name);
        if (pending is not null && pending.Operation == op)
            pending.Asynchronous = true;
        return op;
    }

    /// <summary>Moves a root object into the persistent scene so it survives loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    /// <summary>Every loaded scene: the active one, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return Persistent;
    }

    internal void ApplyPending()
    {
        if (pending is null)
            return;
        if (pending.Asynchronous)
        {
            var op = pending.Operation;
            op.Progress = Math.Min(0.9f, op.Progress + 0.3f);
            if (op.Progress < 0.9f || !op.AllowActivation)
                return;
        }

        var load = pending;
        pending = null;
        Switch(load.Index);
        load.Operation.Complete();
    }

    private LoadOperation Request(int index, string label)
    {
        var op = new LoadOperation();
        if (index < 0 || index >= registry.Count)
        {
            world.Log.Error("Scene '" + label + "' couldn't be loaded because it has not been added to the build settings");
            return op;
        }

        pending = new PendingLoad(index, op);
        return op;
    }

    private void Switch(int index)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
            world.DestroyNow(root);
        old.IsLoaded = false;
        ActiveScene = new Scene(registry[index].Name, index);
        using (world.Lifecycle.Batch())
            world.Guard("building scene " + ActiveScene.Name, registry[index].Build, world);
        // Nothing held in the old scene stays held in the new one.
        world.Input.ReleaseHeld();
        if (SceneLoaded is null)
            return;
        foreach (var handler in SceneLoaded.GetInvocationList())
            world.Guard("scene-loaded handler", (Action<Scene>)handler, ActiveScene);
    }

    private sealed class PendingLoad(int index, LoadOperation operation)
    {
        public int Index { get; } = index;

        public LoadOperation Operation { get; } = operation;

        public bool Asynchronous { get; set; }
    }
}
