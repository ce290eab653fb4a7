namespace Parkline.Platform.Input;

/// <summary>Input state for the current frame, read from a device at the start of each frame.</summary>
public sealed partial class InputSystem
{
    /// <summary>Reads the device; called first in every frame.</summary>
    internal void BeginFrame()
    {
    }
}
