/*
 * Keeps the tree of transforms: each node holds its parent and an ordered child list, while a
 * parentless node is listed in its scene's roots instead. SetParent is where a node changes lists,
 * and it also carries the subtree into the new parent's scene. World pose and active state derive
 * from the ancestors, so a move ends by touching the subtree and reporting any change in active
 * state.
 */
using System.Numerics;
using Parkline.Platform.Runtime;

namespace Parkline.Platform.Scenes;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>The children in order; a <c>foreach</c> over them allocates nothing.</summary>
    public ListView<Transform> Children => new(children);

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Moves this object under <paramref name="parent"/> (null: a scene root), as the last child.</summary>
    /// <param name="keepWorldPose">Keep the world position, rotation and scale (true) or the local ones (false).</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        // Walks up from the new parent before anything changes, so a rejected cycle leaves the
        // tree intact; a cycle would make Root and the world-pose getters recurse without end.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("an object cannot be parented under itself");
        }

        // These four values are computed through Parent, so they must be read before it is
        // reassigned.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is null)
            SceneObject.Scene?.AddRoot(SceneObject);
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
            parent.children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }

        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Local scale is world scale over the parent's: 2 under a parent of 0.5 becomes 4.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        else
            Touch();

        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootIndex(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.SetRootIndex(SceneObject, index);
            return;
        }

        Parent.children.Remove(this);
        // Clamped after the removal: with three children, int.MaxValue becomes 2, the end of the
        // remaining two.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Draws this object over its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a "/"-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // A path with no names returns this transform itself.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (c.SceneObject.Name == part && !c.SceneObject.IsDestroyed)
                {
                    // The first live match in child order is taken without backtracking, so later
                    // siblings of the same name are not searched.
                    next = c;
                    break;
                }
            }

            if (next is null)
                return null;
            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
                return true;
        }

        return false;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>
    /// A near-zero divisor returns the dividend unchanged, which avoids infinite or NaN scales
    /// under a flattened parent.
    /// </summary>
    private static float Div(float a, float b) => Math.Abs(b) < 1e-9f ? a : a / b;
}
