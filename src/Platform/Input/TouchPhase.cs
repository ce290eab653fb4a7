namespace Parkline.Platform.Input;

/// <summary>Where a touch is in its life during the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began = 0,

    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved = 1,

    /// <summary>The finger is down and did not move since the last frame.</summary>
    Stationary = 2,

    /// <summary>The finger was lifted; the touch is reported for this one frame, at its last position.</summary>
    Ended = 3,

    /// <summary>The system took the touch away (no release); reported for this one frame.</summary>
    Cancelled = 4,
}
