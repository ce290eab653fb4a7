using Parkline.Platform.Scenes;

namespace Parkline.Platform.Runtime;

public sealed partial class World
{
    /// <summary>
    /// The first live, active object with the tag in the loaded scenes (the active scene, then the
    /// objects kept across loads), depth first; it allocates nothing, so it may run every frame.
    /// </summary>
    public SceneObject? FindWithTag(string tag) =>
        FirstWithTag(Scenes.ActiveScene, tag) ?? FirstWithTag(Scenes.Persistent, tag);

    private static SceneObject? FirstWithTag(Scene scene, string tag)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FirstWithTag(roots[i], tag) is { } found)
                return found;
        }

        return null;
    }

    private static SceneObject? FirstWithTag(SceneObject obj, string tag)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf)
            return null;
        if (obj.Tag == tag)
            return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FirstWithTag(children[i].SceneObject, tag) is { } found)
                return found;
        }

        return null;
    }
}
