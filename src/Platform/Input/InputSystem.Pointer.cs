using System.Numerics;

namespace Parkline.Platform.Input;

public sealed partial class InputSystem
{
    private readonly bool[] buttonsHeld = new bool[InputSnapshot.ButtonCount];
    private readonly bool[] buttonsWereHeld = new bool[InputSnapshot.ButtonCount];

    /// <summary>True while a pointer (mouse) is over the window.</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>Pointer position in screen pixels (top-left origin, y down); the last known one when absent.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>
    /// While true (the default), the held left pointer button also appears among the touches as
    /// finger <see cref="PointerFingerId"/>, so touch-driven controls work with a mouse. It is left
    /// out when a real or injected finger already uses that id.
    /// </summary>
    public bool PointerAsTouch { get; set; } = true;

    /// <summary>The finger id the pointer takes among the touches.</summary>
    public const int PointerFingerId = 0;

    /// <summary>True while the button is held.</summary>
    public bool GetPointerButton(PointerButton button) => ValidButton(button) && buttonsHeld[(int)button];

    /// <summary>True in the frame the button went down.</summary>
    public bool GetPointerButtonDown(PointerButton button) =>
        ValidButton(button) && buttonsHeld[(int)button] && !buttonsWereHeld[(int)button];

    /// <summary>True in the frame the button was released.</summary>
    public bool GetPointerButtonUp(PointerButton button) =>
        ValidButton(button) && !buttonsHeld[(int)button] && buttonsWereHeld[(int)button];

    private static bool ValidButton(PointerButton button) => (uint)button < InputSnapshot.ButtonCount;

    private void UpdatePointer()
    {
        Array.Copy(buttonsHeld, buttonsWereHeld, buttonsHeld.Length);
        for (var i = 0; i < buttonsHeld.Length; i++)
            buttonsHeld[i] = snapshot.IsButtonHeld((PointerButton)i);
        PointerPresent = snapshot.PointerPresent;
        var previous = PointerPosition;
        if (PointerPresent)
            PointerPosition = snapshot.PointerPosition;
        PointerDelta = PointerPosition - previous;
        ScrollDelta = snapshot.ScrollDelta;
    }
}
