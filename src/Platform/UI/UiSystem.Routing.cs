using System.Numerics;
using Parkline.Platform.Input;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<int, PointerState> pointers = [];
    private readonly List<int> vanished = [];
    private int routeFrame;

    /// <summary>The pointer id of the mouse when it is routed on its own (<see cref="InputSystem.PointerAsTouch"/> off).</summary>
    public const int MousePointerId = -1;

    /// <summary>How far, in pixels, a held pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When false, no pointer events are routed (touches are still read).</summary>
    public bool RoutingEnabled { get; set; } = true;

    /// <summary>When set, the router reads touches from it instead of the input system, and no pointer.</summary>
    public ITouchSource? TouchSource { get; set; }

    /// <summary>Ids of the fingers (and pointer) the router is following.</summary>
    public int TrackedPointerCount => pointers.Count;

    /// <summary>Routes this frame's touches and pointer to the UI; runs once a frame right after input.</summary>
    internal void ProcessInput()
    {
        routeFrame++;
        if (!RoutingEnabled)
            return;
        var input = world.Input;
        if (TouchSource is { } source)
        {
            RouteSource(source);
            DropVanished();
            return;
        }

        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            RouteTouch(touches[i]);
        if (input.PointerPresent)
        {
            if (!input.PointerAsTouch)
                RouteMouse(input);
            else if (!input.TryGetTouch(InputSystem.PointerFingerId, out _))
                Route(State(InputSystem.PointerFingerId), input.PointerPosition, Contact.Hovers);
        }

        if (input.PointerPresent && input.ScrollDelta != Vector2.Zero)
            RouteWheel(input.PointerPosition, input.ScrollDelta);
        DropVanished();
    }

    private void RouteWheel(Vector2 position, Vector2 delta)
    {
        var target = FindHandler<IScrollListener>(RaycastTop(position));
        if (target is null)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IScrollListener l && components[i].IsActiveAndEnabled)
                world.Guard("wheel on " + target.Name, () => l.OnScroll(delta));
        }
    }

    private void RouteTouch(in Touch touch)
    {
        var s = State(touch.FingerId);
        var input = world.Input;

        // The mouse standing in for finger 0 keeps hovering after its button is released.
        var leaves = input.PointerPresent && input.IsPointerTouch(touch.FingerId) ? Contact.Hovers : Contact.Leaves;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Route(s, touch.Position, Contact.Begins | Contact.Holds);
                break;
            case TouchPhase.Ended:
                Route(s, touch.Position, Contact.Ends | leaves);
                break;
            case TouchPhase.Cancelled:
                Route(s, touch.Position, Contact.Cancels | leaves);
                break;
            default:
                Route(s, touch.Position, Contact.Holds);
                break;
        }
    }

    private void RouteSource(ITouchSource source)
    {
        try
        {
            var count = source.TouchCount;
            for (var i = 0; i < count; i++)
                RouteTouch(source.GetTouch(i));
        }
        catch (Exception e)
        {
            world.Log.Error("touch source failed", e);
        }
    }

    private void RouteMouse(InputSystem input)
    {
        var s = State(MousePointerId);
        var contact = Contact.Hovers;
        if (input.GetPointerButtonDown(PointerButton.Left))
            contact |= Contact.Begins;
        if (input.GetPointerButton(PointerButton.Left))
            contact |= Contact.Holds;
        if (input.GetPointerButtonUp(PointerButton.Left))
            contact |= Contact.Ends;
        Route(s, input.PointerPosition, contact);
    }

    private PointerState State(int id)
    {
        if (!pointers.TryGetValue(id, out var s))
        {
            s = new PointerState(id);
            pointers[id] = s;
        }

        s.SeenFrame = routeFrame;
        return s;
    }

    private void Route(PointerState s, Vector2 position, Contact contact)
    {
        var began = contact.HasFlag(Contact.Begins);
        var ended = contact.HasFlag(Contact.Ends);
        var cancelled = contact.HasFlag(Contact.Cancels);
        var leaves = contact.HasFlag(Contact.Leaves);
        var e = s.Event;
        e.Delta = s.HasPosition ? position - s.Position : Vector2.Zero;
        e.Position = position;
        s.Position = position;
        s.HasPosition = true;
        var hit = RaycastTop(position);
        e.HitObject = hit;
        if (began && s.Pressing)
            Release(s, hit, clicks: false);
        if (!leaves)
            UpdateHover(s, hit);
        if (began)
            Press(s, hit, position);
        else if (contact.HasFlag(Contact.Holds) && s.Pressing)
            Hold(s);
        if (ended || cancelled)
            Release(s, hit, clicks: ended);
        if (leaves)
            UpdateHover(s, null);
    }

    private void Press(PointerState s, SceneObject? hit, Vector2 position)
    {
        var e = s.Event;
        s.Pressing = true;
        e.PressPosition = position;
        e.IsDragging = false;
        s.PressTarget = FindHandler<IPointerDownListener>(hit);
        s.ClickTarget = FindHandler<IPointerClickListener>(hit);
        s.DragTarget = FindHandler<IBeginDragListener, IDragListener>(hit);
        e.PressedObject = s.PressTarget ?? s.ClickTarget;
        Send<IPointerDownListener>(s.PressTarget, e, static (l, ev) => l.OnPointerDown(ev));
    }

    private void Hold(PointerState s)
    {
        var e = s.Event;
        if (!e.IsDragging && s.DragTarget is not null && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            Send<IBeginDragListener>(s.DragTarget, e, static (l, ev) => l.OnBeginDrag(ev));
            if (s.DragTarget != (s.PressTarget ?? s.ClickTarget))
            {
                // A drag taken by an enclosing scroll area ends the press of the element under the finger: no click follows.
                Send<IPointerUpListener>(s.PressTarget, e, static (l, ev) => l.OnPointerUp(ev));
                s.PressTarget = null;
                s.ClickTarget = null;
                e.PressedObject = null;
            }
        }

        if (e.IsDragging && e.Delta != Vector2.Zero)
            Send<IDragListener>(s.DragTarget, e, static (l, ev) => l.OnDrag(ev));
    }

    private void Release(PointerState s, SceneObject? hit, bool clicks)
    {
        var e = s.Event;
        if (!s.Pressing)
            return;
        Send<IPointerUpListener>(s.PressTarget, e, static (l, ev) => l.OnPointerUp(ev));
        if (clicks && s.ClickTarget is not null && FindHandler<IPointerClickListener>(hit) == s.ClickTarget)
            Send<IPointerClickListener>(s.ClickTarget, e, static (l, ev) => l.OnPointerClick(ev));
        if (e.IsDragging)
            Send<IEndDragListener>(s.DragTarget, e, static (l, ev) => l.OnEndDrag(ev));
        s.ClearPress();
    }

    private void UpdateHover(PointerState s, SceneObject? hit)
    {
        var target = FindHandler<IPointerEnterListener, IPointerExitListener>(hit);
        if (target == s.Hovered)
            return;
        var old = s.Hovered;
        s.Hovered = target;
        Send<IPointerExitListener>(old, s.Event, static (l, ev) => l.OnPointerExit(ev));
        Send<IPointerEnterListener>(target, s.Event, static (l, ev) => l.OnPointerEnter(ev));
    }

    /// <summary>A finger or pointer that is gone without a release (pointer left the window, frame skipped): it lets go of everything.</summary>
    private void DropVanished()
    {
        vanished.Clear();
        foreach (var (id, s) in pointers)
        {
            if (s.SeenFrame != routeFrame)
                vanished.Add(id);
        }

        foreach (var id in vanished)
        {
            var s = pointers[id];
            pointers.Remove(id);
            Release(s, null, clicks: false);
            UpdateHover(s, null);
        }
    }

    /// <summary>What a pointer does this frame; a mouse may press and let go within one frame.</summary>
    [Flags]
    private enum Contact
    {
        /// <summary>Only moves over the UI (or stays where it is).</summary>
        Hovers = 0,

        /// <summary>Goes down.</summary>
        Begins = 1,

        /// <summary>Is held down.</summary>
        Holds = 2,

        /// <summary>Is let go: the press ends and may click.</summary>
        Ends = 4,

        /// <summary>Is taken away by the system: the press ends without a click.</summary>
        Cancels = 8,

        /// <summary>Leaves the screen with its release, so nothing stays hovered.</summary>
        Leaves = 16,
    }
}
