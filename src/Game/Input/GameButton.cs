/*
 * Raises events for one on-screen control along two separate paths. Pointer callbacks from the
 * platform are passed straight on to the onPointer events, while OnFrame polls the world's
 * touches, keeps those IsOver accepts and raises an onTouch event by phase. The paths share no
 * state, and nothing remembers where a touch began.
 */
namespace Parkline.Game.Input;

/// <summary>
/// A simple control that tests every touch itself: a touch is over it when the top-most UI element
/// under the touch carries this control's object name. Fires by the touch's phase.
/// </summary>
public sealed class GameButton : Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener
{
    public UiEvent onPointerDown = new();

    public UiEvent onPointerUp = new();

    public UiEvent onPointerEnter = new();

    public UiEvent onTouchDown = new();

    public UiEvent onTouchDrag = new();

    public UiEvent onTouchUp = new();

    public Image? image;

    public TouchPointerData? eventData;

    public List<UiRaycastHit> raycastResults = [];

    protected override void OnCreated() => image = GetComponent<Image>() ?? AddComponent<Image>();

    protected override void OnFirstFrame() => eventData = new TouchPointerData();

    protected override void OnFrame()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // Tested afresh each frame: a finger sliding on from elsewhere gives a drag with no
            // touch down, and one lifted off the control gives no touch up.
            if (!IsOver(touch))
                continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    onTouchDown.Invoke(World, "GameButton.onTouchDown");
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    onTouchDrag.Invoke(World, "GameButton.onTouchDrag");
                    break;
                default:
                    onTouchUp.Invoke(World, "GameButton.onTouchUp");
                    break;
            }
        }
    }

    public void OnPointerDown(PointerEvent e) => onPointerDown.Invoke(World, "GameButton.onPointerDown");

    public void OnPointerUp(PointerEvent e) => onPointerUp.Invoke(World, "GameButton.onPointerUp");

    public void OnPointerEnter(PointerEvent e) => onPointerEnter.Invoke(World, "GameButton.onPointerEnter");

    private bool IsOver(Touch touch)
    {
        eventData ??= new TouchPointerData();
        eventData.position = touch.Position;
        eventData.pointerId = touch.FingerId;
        // Only the first hit counts, matched by name and not identity: a differently named element
        // on top blocks the touch, and controls sharing a name all accept it.
        return World.Ui.RaycastAll(touch.Position, raycastResults) > 0 && raycastResults[0].SceneObject.Name == Name;
    }
}
