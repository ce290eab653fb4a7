/*
 * Holds one pointer's PointerEvent for as long as the state lives, together with the objects its
 * hover, press, click and drag currently concern.
 */
using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>What the router remembers about one finger (or the pointer) between frames.</summary>
internal sealed class PointerState
{
    public PointerState(int id) => Event = new PointerEvent(id);

    public PointerEvent Event { get; }

    public int SeenFrame { get; set; }

    public bool HasPosition { get; set; }

    public Vector2 Position { get; set; }

    public bool Pressing { get; set; }

    public SceneObject? Hovered { get; set; }

    public SceneObject? PressTarget { get; set; }

    public SceneObject? ClickTarget { get; set; }

    public SceneObject? DragTarget { get; set; }

    /// <summary>
    /// Forgets the press on both the state and its reused event, so the two agree; Hovered,
    /// Position and SeenFrame stay as they are.
    /// </summary>
    public void ClearPress()
    {
        Pressing = false;
        PressTarget = null;
        ClickTarget = null;
        DragTarget = null;
        Event.IsDragging = false;
        Event.PressedObject = null;
    }
}
