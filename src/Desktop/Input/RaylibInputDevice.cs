using Parkline.Platform.Input;
using Raylib_cs;

namespace Parkline.Desktop.Input;

/// <summary>
/// Reads the window's input once a frame: real touches where the system reports them, otherwise
/// the left mouse button as touch 0; the pointer, the wheel, three mouse buttons, the keys, the first
/// game controller and whether the window has the focus.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private readonly PadReader pad = new();
    private bool everFocused;

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.ScreenWidth = Raylib.GetScreenWidth();
        snapshot.ScreenHeight = Raylib.GetScreenHeight();
        snapshot.Focused = Focused();
        var touches = Raylib.GetTouchPointCount();
        if (touches > 0)
        {
            for (var i = 0; i < touches; i++)
                snapshot.Contacts.Add(new InputContact(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            snapshot.Contacts.Add(new InputContact(InputSystem.PointerFingerId, Raylib.GetMousePosition()));
        }

        snapshot.PointerPresent = Raylib.IsCursorOnScreen();
        snapshot.PointerPosition = Raylib.GetMousePosition();
        snapshot.ScrollDelta = Raylib.GetMouseWheelMoveV();
        snapshot.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        snapshot.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        snapshot.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            snapshot.SetKey(key, Raylib.IsKeyDown(raylibKey));
        pad.Read(snapshot.Pad);
    }

    /// <summary>
    /// The window's keyboard focus. A window that has never had it (a display with no window
    /// manager, as under a virtual display) counts as focused, or it could never be played.
    /// </summary>
    private bool Focused()
    {
        var focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        return focused || !everFocused;
    }
}
