namespace Parkline.Platform.Input;

/// <summary>
/// A source of input the window backend (or a test) provides. It is polled once a frame, on the
/// main thread, before anything else in the frame runs.
/// </summary>
public interface IInputDevice
{
    /// <summary>Writes the device's current state into <paramref name="snapshot"/>, which arrives cleared.</summary>
    void Poll(InputSnapshot snapshot);
}
