using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// What a pointer event listener receives. One instance per finger (or pointer) is reused from event
/// to event, so copy the values you keep. Positions are screen pixels, top-left origin, Y down.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id, or <see cref="UiSystem.MousePointerId"/> for a mouse routed on its own.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The top-most object under the pointer (what the ray cast hit), or null.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The object that took the press (its down listener), or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>True once the pointer moved far enough while held for a drag to begin.</summary>
    public bool IsDragging { get; internal set; }
}
