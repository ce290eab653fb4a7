using Parkline.Platform.Runtime;

namespace Parkline.Platform.Scenes;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a transform and components.
/// Destruction is deferred to the end of the frame; afterwards the object reads as absent:
/// <see cref="IsDestroyed"/> is true and no lookup returns it.
/// </summary>
public sealed partial class SceneObject
{
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the world's current scene.</summary>
    public SceneObject(World world, string name = "Object", Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.SceneObject.Scene ?? world.Scenes.ActiveScene;
        if (parent is null)
            Scene.AddRoot(this);
        else
            Transform.SetParent(parent, keepWorldPose: false);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Tag for find-by-tag; "Untagged" when none.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0 to 31, for ray-cast masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="World.Destroy(SceneObject, float)"/> was asked for it, until it is gone.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>Full path of names from the root, joined by "/".</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (active == activeSelf || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive)
            return;
        World.Lifecycle.ActiveChanged(this, now);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.MoveToScene(scene);
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
