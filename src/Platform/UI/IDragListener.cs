namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a dragging pointer moved this frame.</summary>
public interface IDragListener
{
    void OnDrag(PointerEvent e);
}
