using System.Collections.Concurrent;
using System.Numerics;

namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly List<InputContact> injected = [];
    private readonly ConcurrentQueue<Injection> pendingInjections = new();

    private enum InjectionKind
    {
        Down,
        Move,
        Up,
        Cancel,
        Key,
        PadButton,
        PadAxis,
        Clear,
        Focus,
        Release,
    }

    /// <summary>Fingers injected by tools that are currently down (as of the last frame's input).</summary>
    public int InjectedFingerCount => injected.Count;

    /// <summary>
    /// Puts an injected finger down at a screen point (pixels, top-left origin, Y down), or moves it
    /// if it is already down. Several fingers may be held at once; they take part in every frame
    /// beside the device's fingers until released. Seen from the next frame's input; safe to call
    /// from any thread. A position that is not a finite number is logged and ignored.
    /// </summary>
    public void InjectTouchDown(int fingerId, Vector2 position) => Queue(InjectionKind.Down, fingerId, position);

    /// <summary>Moves an injected finger that is down; nothing happens for a finger that is not.</summary>
    public void InjectTouchMove(int fingerId, Vector2 position) => Queue(InjectionKind.Move, fingerId, position);

    /// <summary>Lifts an injected finger (it ends in the next frame, at its last position).</summary>
    public void InjectTouchUp(int fingerId) => Queue(InjectionKind.Up, fingerId, Vector2.Zero);

    /// <summary>Cancels an injected finger: it is reported cancelled in the next frame, then gone.</summary>
    public void InjectTouchCancel(int fingerId) => Queue(InjectionKind.Cancel, fingerId, Vector2.Zero);

    /// <summary>Holds or releases a key on behalf of a tool; seen from the next frame, until released.</summary>
    public void InjectKey(Key key, bool held) => pendingInjections.Enqueue(new Injection(InjectionKind.Key, 0, Vector2.Zero, key, held));

    /// <summary>Holds or releases a game-controller button on behalf of a tool (the controller then counts as connected).</summary>
    public void InjectPadButton(PadButton button, bool held) =>
        pendingInjections.Enqueue(new Injection(InjectionKind.PadButton, (int)button, Vector2.Zero, Key.None, held));

    /// <summary>Sets a game-controller stick or trigger on behalf of a tool, until set again.</summary>
    public void InjectPadAxis(PadAxis axis, float value) =>
        pendingInjections.Enqueue(new Injection(InjectionKind.PadAxis, (int)axis, new Vector2(value, 0f), Key.None, false));

    /// <summary>Lifts every injected finger and releases every injected key and controller input (from the next frame).</summary>
    public void ClearInjected() => pendingInjections.Enqueue(new Injection(InjectionKind.Clear, 0, Vector2.Zero, Key.None, false));

    private void Queue(InjectionKind kind, int fingerId, Vector2 position) =>
        pendingInjections.Enqueue(new Injection(kind, fingerId, position, Key.None, false));

    /// <summary>Applies the injections queued since the last frame, in order.</summary>
    private void ApplyInjections()
    {
        while (pendingInjections.TryDequeue(out var op))
            Apply(op);
    }

    private void Apply(in Injection op)
    {
        var i = IndexOf(injected, op.FingerId);
        switch (op.Kind)
        {
            case InjectionKind.Down when Usable(op.FingerId, op.Position):
            case InjectionKind.Move when i >= 0 && Usable(op.FingerId, op.Position):
                var contact = new InputContact(op.FingerId, op.Position);
                if (i >= 0)
                    injected[i] = contact;
                else
                    injected.Add(contact);
                break;
            case InjectionKind.Up when i >= 0:
                injected.RemoveAt(i);
                break;
            case InjectionKind.Cancel when i >= 0:
                injected[i] = injected[i] with { Cancelled = true };
                break;
            case InjectionKind.Key when Valid(op.Key):
                injectedKeys[(int)op.Key] = op.Held;
                break;
            case InjectionKind.PadButton:
                injectedPad.Connected = true;
                injectedPad.SetButton((PadButton)op.FingerId, op.Held);
                break;
            case InjectionKind.PadAxis:
                injectedPad.Connected = true;
                injectedPad.SetAxis((PadAxis)op.FingerId, op.Position.X);
                break;
            case InjectionKind.Clear:
                ReleaseInjected();
                break;
            case InjectionKind.Focus:
                ApplyFocus(op.FingerId);
                break;
            case InjectionKind.Release:
                BeginRelease();
                break;
        }
    }

    private void ReleaseInjected()
    {
        injected.Clear();
        Array.Clear(injectedKeys);
        injectedPad.Clear();
    }

    private bool Usable(int fingerId, Vector2 position)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
            return true;
        log.Warning("ignored an injected touch with no usable position: finger " + fingerId);
        return false;
    }

    private readonly record struct Injection(InjectionKind Kind, int FingerId, Vector2 Position, Key Key, bool Held);
}
