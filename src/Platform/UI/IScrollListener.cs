using System.Numerics;

namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that scrolls with the mouse wheel while the pointer is over it.</summary>
public interface IScrollListener
{
    /// <summary>Wheel movement this frame; positive Y scrolls up.</summary>
    void OnScroll(Vector2 wheelDelta);
}
