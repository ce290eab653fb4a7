using System.Numerics;

namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly List<Touch> touches = [];
    private readonly List<InputContact> frameContacts = [];
    private List<InputContact> downFingers = [];
    private List<InputContact> nextDownFingers = [];
    private bool pointerTouchNow;
    private bool pointerTouchBefore;

    /// <summary>
    /// This frame's touches: fingers still down in the order they came down, then the new ones.
    /// A finger lifted this frame is included once with <see cref="TouchPhase.Ended"/>.
    /// </summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>The touch at <paramref name="index"/> of <see cref="Touches"/>; a default touch when out of range.</summary>
    public Touch GetTouch(int index) => (uint)index < (uint)touches.Count ? touches[index] : default;

    /// <summary>Finds this frame's touch of a finger.</summary>
    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in touches)
        {
            if (t.FingerId == fingerId)
            {
                touch = t;
                return true;
            }
        }

        touch = default;
        return false;
    }

    /// <summary>True when this frame's touch of <paramref name="fingerId"/> is the pointer standing in for a finger (held now or released this frame).</summary>
    public bool IsPointerTouch(int fingerId) =>
        fingerId == PointerFingerId && (pointerTouchNow || (pointerTouchBefore && !TryGetTouchDown(fingerId)));

    private bool TryGetTouchDown(int fingerId) => TryGetTouch(fingerId, out var t) && t.IsDown;

    private void UpdateTouches()
    {
        GatherContacts();
        touches.Clear();
        nextDownFingers.Clear();
        foreach (var before in downFingers)
        {
            var i = IndexOf(frameContacts, before.FingerId);
            if (i < 0)
            {
                // Fingers let go for the player (the focus went away, a scene was loaded) are
                // cancelled: nothing under them is clicked.
                touches.Add(new Touch(before.FingerId, before.Position, Vector2.Zero, cancelTouches ? TouchPhase.Cancelled : TouchPhase.Ended));
                continue;
            }

            var now = frameContacts[i];
            var delta = now.Position - before.Position;
            var phase = now.Cancelled ? TouchPhase.Cancelled : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(now.FingerId, now.Position, delta, phase));
            if (!now.Cancelled)
                nextDownFingers.Add(now);
        }

        foreach (var c in frameContacts)
        {
            if (c.Cancelled || IndexOf(downFingers, c.FingerId) >= 0)
                continue;
            touches.Add(new Touch(c.FingerId, c.Position, Vector2.Zero, TouchPhase.Began));
            nextDownFingers.Add(c);
        }

        (downFingers, nextDownFingers) = (nextDownFingers, downFingers);
    }

    /// <summary>Device fingers, then injected ones (replacing a device finger of the same id), then the pointer.</summary>
    private void GatherContacts()
    {
        frameContacts.Clear();
        foreach (var c in snapshot.Contacts)
        {
            if (IndexOf(frameContacts, c.FingerId) < 0 && Finite(c))
                frameContacts.Add(c);
        }

        foreach (var c in injected)
        {
            var i = IndexOf(frameContacts, c.FingerId);
            if (i >= 0)
                frameContacts[i] = c;
            else
                frameContacts.Add(c);
        }

        injected.RemoveAll(static c => c.Cancelled);
        pointerTouchBefore = pointerTouchNow;
        pointerTouchNow = PointerAsTouch && GetPointerButton(PointerButton.Left) && IndexOf(frameContacts, PointerFingerId) < 0;
        if (pointerTouchNow)
            frameContacts.Add(new InputContact(PointerFingerId, PointerPosition));
    }

    private bool Finite(in InputContact c)
    {
        if (float.IsFinite(c.Position.X) && float.IsFinite(c.Position.Y))
            return true;
        log.Warning("dropped a touch with no usable position: finger " + c.FingerId);
        return false;
    }

    private static int IndexOf(List<InputContact> list, int fingerId)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].FingerId == fingerId)
                return i;
        }

        return -1;
    }
}
