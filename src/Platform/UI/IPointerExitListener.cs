namespace Parkline.Platform.UI;

/// <summary>Implemented by a component that wants to know when a pointer leaves the object (moves off, lifts, or is cancelled).</summary>
public interface IPointerExitListener
{
    void OnPointerExit(PointerEvent e);
}
