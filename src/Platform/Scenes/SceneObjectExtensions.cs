namespace Parkline.Platform.Scenes;

/// <summary>Presence checks that treat a destroyed object or component as absent.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj is { IsDestroyed: false };

    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false } && !component.SceneObject.IsDestroyed;

    /// <summary>True for a transform whose object has not been destroyed.</summary>
    public static bool IsAlive(this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
