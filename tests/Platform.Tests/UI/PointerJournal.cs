/*
 * Turns the pointer events an object receives into lines of text, so that a test can compare a
 * whole sequence at once. Each listener method passes its event to Note, which appends to Journal
 * in order of arrival.
 */
using Parkline.Platform.Scenes;
using Parkline.Platform.UI;

namespace Parkline.Platform.Tests.UI;

/// <summary>Records every pointer event its object receives as "name:event:finger".</summary>
public sealed class PointerJournal : Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener,
    IPointerClickListener, IBeginDragListener, IDragListener, IEndDragListener
{
    /// <summary>
    /// Settable so that several components can write into one list, which then shows the order of
    /// events between objects.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public void OnPointerDown(PointerEvent e) => Note("down", e);

    public void OnPointerUp(PointerEvent e) => Note("up", e);

    public void OnPointerEnter(PointerEvent e) => Note("enter", e);

    public void OnPointerExit(PointerEvent e) => Note("exit", e);

    public void OnPointerClick(PointerEvent e) => Note("click", e);

    public void OnBeginDrag(PointerEvent e) => Note("begindrag", e);

    public void OnDrag(PointerEvent e) => Note("drag", e);

    public void OnEndDrag(PointerEvent e) => Note("enddrag", e);

    private void Note(string what, PointerEvent e) => Journal.Add(Name + ":" + what + ":" + e.PointerId);
}
