using System.Numerics;

namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly List<InputContact> injected = [];

    /// <summary>Fingers injected by tools that are currently down.</summary>
    public int InjectedFingerCount => injected.Count;

    /// <summary>
    /// Puts an injected finger down at a screen point (pixels, top-left origin, y down), or moves it
    /// if it is already down. Several fingers may be held at once; they take part in every frame
    /// beside the device's fingers until released. Seen from the next frame's input. Call it on the
    /// main thread (between frames); a position that is not a finite number is logged and ignored.
    /// </summary>
    public void InjectTouchDown(int fingerId, Vector2 position)
    {
        if (Usable(fingerId, position))
            SetInjected(new InputContact(fingerId, position));
    }

    /// <summary>Moves an injected finger that is down; nothing happens for a finger that is not.</summary>
    public void InjectTouchMove(int fingerId, Vector2 position)
    {
        if (IndexOf(injected, fingerId) >= 0 && Usable(fingerId, position))
            SetInjected(new InputContact(fingerId, position));
    }

    /// <summary>Lifts an injected finger (it ends in the next frame, at its last position).</summary>
    public void InjectTouchUp(int fingerId)
    {
        var i = IndexOf(injected, fingerId);
        if (i >= 0)
            injected.RemoveAt(i);
    }

    /// <summary>Cancels an injected finger: it is reported cancelled in the next frame, then gone.</summary>
    public void InjectTouchCancel(int fingerId)
    {
        var i = IndexOf(injected, fingerId);
        if (i >= 0)
            injected[i] = injected[i] with { Cancelled = true };
    }

    /// <summary>Lifts every injected finger and releases every injected key.</summary>
    public void ClearInjected()
    {
        injected.Clear();
        Array.Clear(injectedKeys);
    }

    private bool Usable(int fingerId, Vector2 position)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
            return true;
        log.Warning("ignored an injected touch with no usable position: finger " + fingerId);
        return false;
    }

    private void SetInjected(InputContact contact)
    {
        var i = IndexOf(injected, contact.FingerId);
        if (i >= 0)
            injected[i] = contact;
        else
            injected.Add(contact);
    }
}
