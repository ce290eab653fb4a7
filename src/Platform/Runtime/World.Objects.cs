using Parkline.Platform.Resources;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Runtime;

public sealed partial class World
{
    // Room for a frame's usual destructions up front: a world's first ones allocate nothing either.
    private List<SceneObject> destroyQueue = new(16);
    private List<Component> componentDestroyQueue = new(16);
    private List<SceneObject> spareDestroyQueue = new(16);
    private List<Component> spareComponentDestroyQueue = new(16);
    private List<SceneObject>? spareTree = new(16);

    /// <summary>Creates an object in the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>
    /// Builds a copy of <paramref name="template"/> under <paramref name="parent"/>, keeping the
    /// template's local layout. Creation callbacks run once the whole copy is built and placed.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        using (Lifecycle.Batch())
        {
            var obj = template.Build(this);
            if (parent is not null)
                obj.Transform.SetParent(parent, keepWorldPose: false);
            return obj;
        }
    }

    /// <summary>Marks an object to be destroyed at the end of the frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed)
            return;
        if (delay > 0f)
        {
            DestroyLater(obj, delay);
            return;
        }

        if (obj.IsDestroyPending)
            return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    // Apart, so that the closure is made only for a delayed destruction (one capturing a parameter
    // is made on entry to its method, taken branch or not).
    private void DestroyLater(SceneObject obj, float delay) => Scheduler.After(delay, () => Destroy(obj));

    /// <summary>Marks one component to be removed at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component))
            componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys an object and its children at once: disabled and destroyed callbacks, then gone.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;

        // A destroyed callback may destroy another object at once, so the spare list is lent out.
        var all = spareTree ?? [];
        spareTree = null;
        Collect(obj, all);
        foreach (var o in all)
            Lifecycle.DestroyComponents(o);
        foreach (var o in all)
            o.MarkDestroyed();
        var t = obj.Transform;
        if (t.Parent is not null)
            t.Parent.DetachChild(t);
        else
            obj.Scene.RemoveRoot(obj);
        all.Clear();
        spareTree = all;
    }

    public List<SceneObject> FindAllWithTag(string tag) => AllObjects(includeInactive: false).Where(o => o.Tag == tag).ToList();

    /// <summary>Components of a type in the loaded scenes (active objects only, unless asked).</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LoadedScenes())
        {
            foreach (var root in scene.Roots.ToArray())
                root.CollectInChildren(list, includeInactive);
        }

        return list;
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => FindComponents<T>(includeInactive).FirstOrDefault();

    /// <summary>Finds an object by its full path of names ("UI/Canvas/MainPanel").</summary>
    public SceneObject? FindByPath(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var scene in Scenes.LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name != parts[0] || root.IsDestroyed)
                    continue;
                if (parts.Length == 1)
                    return root;
                var found = root.Transform.Find(parts[1]);
                if (found is not null)
                    return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Every live object of the loaded scenes, depth-first in drawing order.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true)
    {
        foreach (var scene in Scenes.LoadedScenes())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                foreach (var o in Walk(root, includeInactive))
                    yield return o;
            }
        }
    }

    /// <summary>Marks an object (its root) to survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj) => Scenes.KeepAcrossLoads(obj);

    private static IEnumerable<SceneObject> Walk(SceneObject obj, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
            yield break;
        yield return obj;
        foreach (var child in obj.Transform.Children.ToArray())
        {
            foreach (var o in Walk(child.SceneObject, includeInactive))
                yield return o;
        }
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
            Collect(child.SceneObject, into);
    }

    private void RunDestructions()
    {
        // Each round takes the queues and leaves empty spares in their place, so what the callbacks
        // destroy waits for the next round, and nothing is copied.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue;
            (componentDestroyQueue, spareComponentDestroyQueue) = (spareComponentDestroyQueue, comps);
            for (var i = 0; i < comps.Count; i++)
            {
                Lifecycle.DestroyComponent(comps[i]);
                comps[i].SceneObject.RemoveComponent(comps[i]);
            }

            comps.Clear();
            var objs = destroyQueue;
            (destroyQueue, spareDestroyQueue) = (spareDestroyQueue, objs);
            for (var i = 0; i < objs.Count; i++)
                DestroyNow(objs[i]);
            objs.Clear();
        }
    }
}
