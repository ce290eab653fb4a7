namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a pointer comes over the object.</summary>
public interface IPointerEnterListener
{
    void OnPointerEnter(PointerEvent e);
}
