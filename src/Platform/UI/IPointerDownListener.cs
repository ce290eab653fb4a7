namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a finger or the pointer's button goes down on the object (or a child that does not handle it).</summary>
public interface IPointerDownListener
{
    void OnPointerDown(PointerEvent e);
}
