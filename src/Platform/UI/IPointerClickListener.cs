namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a press that began on this object is released over it.</summary>
public interface IPointerClickListener
{
    void OnPointerClick(PointerEvent e);
}
