using System.Numerics;

namespace Parkline.Platform.Input;

/// <summary>
/// One finger in the current frame. <see cref="Position"/> is in screen pixels with the origin at
/// the top-left corner of the window and y growing downwards.
/// </summary>
/// <param name="FingerId">Stable id of the finger from the frame it came down to the frame it ended.</param>
/// <param name="Position">Screen position in pixels (top-left origin, y down).</param>
/// <param name="Delta">Movement since the previous frame, in pixels.</param>
/// <param name="Phase">What happened to the finger this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>True while the finger is still on the screen (began, moved or stationary).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
