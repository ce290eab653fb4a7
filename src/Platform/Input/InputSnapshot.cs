using System.Numerics;

namespace Parkline.Platform.Input;

/// <summary>
/// What a device reports at the start of a frame: the screen size, the fingers down, the pointer,
/// the keys held and the game controller. The input system clears it and hands it to <see cref="IInputDevice.Poll"/> once a
/// frame, then works out phases and presses by comparing with the previous frame. All positions are
/// screen pixels, origin at the top-left corner, y down.
/// </summary>
public sealed class InputSnapshot
{
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] buttonsHeld = new bool[ButtonCount];

    internal const int KeyCount = (int)Key.RightAlt + 1;

    internal const int ButtonCount = 3;

    /// <summary>Window width in pixels; 0 leaves the last known size.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>Window height in pixels; 0 leaves the last known size.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>Fingers currently on the screen (a cancelled one is reported once with its flag).</summary>
    public List<InputContact> Contacts { get; } = [];

    /// <summary>True while a pointer (mouse) is over the window.</summary>
    public bool PointerPresent { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>False while the window does not have the keyboard focus (another window is in front).</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The first game controller (not connected when the device has none).</summary>
    public PadState Pad { get; } = new();

    public void SetKey(Key key, bool held)
    {
        if ((uint)key < KeyCount)
            keysHeld[(int)key] = held;
    }

    public bool IsKeyHeld(Key key) => (uint)key < KeyCount && keysHeld[(int)key];

    public void SetButton(PointerButton button, bool held)
    {
        if ((uint)button < ButtonCount)
            buttonsHeld[(int)button] = held;
    }

    public bool IsButtonHeld(PointerButton button) => (uint)button < ButtonCount && buttonsHeld[(int)button];

    /// <summary>Empties the snapshot (sizes to 0, nothing held, no pointer).</summary>
    public void Clear()
    {
        ScreenWidth = 0;
        ScreenHeight = 0;
        PointerPosition = Vector2.Zero;
        Focused = true;
        ClearHeld();
    }

    /// <summary>Lets go of everything held: fingers, keys, buttons, the controller; the pointer leaves.</summary>
    internal void ClearHeld()
    {
        Contacts.Clear();
        PointerPresent = false;
        ScrollDelta = Vector2.Zero;
        Array.Clear(keysHeld);
        Array.Clear(buttonsHeld);
        Pad.Clear();
    }
}
