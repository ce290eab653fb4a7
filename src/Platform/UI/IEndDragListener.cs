namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a dragging pointer is released or cancelled.</summary>
public interface IEndDragListener
{
    void OnEndDrag(PointerEvent e);
}
