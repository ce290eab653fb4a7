namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when the press that went down on this object ends, wherever the pointer is.</summary>
public interface IPointerUpListener
{
    void OnPointerUp(PointerEvent e);
}
