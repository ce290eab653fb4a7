using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay;

/// <summary>
/// Finds the first live, active object with a tag in the loaded scenes, in the same depth-first
/// order as <see cref="World.FindWithTag"/>, without allocating: objectives ask for the player's
/// car and the controller while the car is driving.
/// </summary>
internal static class TagSearch
{
    public static SceneObject? Find(World world, string tag) =>
        InScene(world.Scenes.ActiveScene, tag) ?? InScene(world.Scenes.Persistent, tag);

    private static SceneObject? InScene(Scene scene, string tag)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (Walk(roots[i], tag) is { } found)
                return found;
        }

        return null;
    }

    private static SceneObject? Walk(SceneObject obj, string tag)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf)
            return null;
        if (obj.Tag == tag)
            return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Walk(children[i].SceneObject, tag) is { } found)
                return found;
        }

        return null;
    }
}
