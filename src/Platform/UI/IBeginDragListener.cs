namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a held pointer has moved past the drag threshold.</summary>
public interface IBeginDragListener
{
    void OnBeginDrag(PointerEvent e);
}
