using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay;

/// <summary>Presence check for transforms whose object may have been destroyed.</summary>
internal static class TransformPresence
{
    public static bool IsAliveTransform(this Transform? t) => t is not null && !t.SceneObject.IsDestroyed;
}
