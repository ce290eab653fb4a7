using System.Numerics;

namespace Parkline.Platform.Input;

/// <summary>
/// A device driven by code, for tests: fingers, keys, a pointer and a game controller that stay as set until changed.
/// A change is seen at the start of the next frame, so a tap needs a frame between press and release.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly List<InputContact> fingers = [];
    private readonly HashSet<Key> keys = [];
    private readonly bool[] buttons = new bool[InputSnapshot.ButtonCount];

    public ScriptedInputDevice(int screenWidth = 1920, int screenHeight = 1080)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool PointerPresent { get; set; }

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Whether the window has the focus; set false to play another window coming to the front.</summary>
    public bool Focused { get; set; } = true;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Puts finger <paramref name="fingerId"/> down at (x, y) screen pixels (top-left origin, y down).</summary>
    public void PressFinger(int fingerId, float x, float y) => Set(new InputContact(fingerId, new Vector2(x, y)));

    public void MoveFinger(int fingerId, float x, float y)
    {
        if (IndexOf(fingerId) >= 0)
            Set(new InputContact(fingerId, new Vector2(x, y)));
    }

    public void ReleaseFinger(int fingerId)
    {
        var i = IndexOf(fingerId);
        if (i >= 0)
            fingers.RemoveAt(i);
    }

    /// <summary>Marks the finger cancelled for one frame; it is gone after that.</summary>
    public void CancelFinger(int fingerId)
    {
        var i = IndexOf(fingerId);
        if (i >= 0)
            fingers[i] = fingers[i] with { Cancelled = true };
    }

    /// <summary>The game controller this device reports; set <see cref="PadState.Connected"/> to plug it in.</summary>
    public PadState Pad { get; } = new();

    public void KeyDown(Key key) => keys.Add(key);

    public void KeyUp(Key key) => keys.Remove(key);

    public void MovePointer(float x, float y)
    {
        PointerPresent = true;
        PointerPosition = new Vector2(x, y);
    }

    public void PointerDown(PointerButton button = PointerButton.Left)
    {
        PointerPresent = true;
        buttons[(int)button] = true;
    }

    public void PointerUp(PointerButton button = PointerButton.Left) => buttons[(int)button] = false;

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.ScreenWidth = ScreenWidth;
        snapshot.ScreenHeight = ScreenHeight;
        snapshot.Focused = Focused;
        snapshot.Contacts.AddRange(fingers);
        fingers.RemoveAll(static f => f.Cancelled);
        snapshot.PointerPresent = PointerPresent;
        snapshot.PointerPosition = PointerPosition;
        snapshot.ScrollDelta = ScrollDelta;
        ScrollDelta = Vector2.Zero;
        foreach (var k in keys)
            snapshot.SetKey(k, true);
        Pad.CopyTo(snapshot.Pad);
        for (var b = 0; b < buttons.Length; b++)
            snapshot.SetButton((PointerButton)b, buttons[b]);
    }

    private void Set(InputContact contact)
    {
        var i = IndexOf(contact.FingerId);
        if (i >= 0)
            fingers[i] = contact;
        else
            fingers.Add(contact);
    }

    private int IndexOf(int fingerId) => fingers.FindIndex(f => f.FingerId == fingerId);
}
