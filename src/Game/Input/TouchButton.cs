namespace Parkline.Game.Input;

/// <summary>
/// A held on-screen button. It carries its colours, the touches holding it and its events; the
/// <see cref="TouchButtonManager"/> decides which touch belongs to it. The platform's pointer
/// events (mouse, single pointer) fire <see cref="onPointerDown"/>, <see cref="onPointerUp"/> and
/// <see cref="onPointerEnter"/> directly.
/// </summary>
public class TouchButton : Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener
{
    /// <summary>The hit area; the button's own rectangle when not set.</summary>
    public LayoutRect? buttonTransform;

    public Color normalColor = new(0.2f, 0.6f, 1f, 1f);

    public Color pressedColor = new(0.1f, 0.4f, 0.8f, 1f);

    public Color disabledColor = new(0.1f, 0.4f, 0.8f, 1f);

    /// <summary>The tinted graphic, found on the hit area by the manager.</summary>
    public Image? buttonImage;

    /// <summary>Touches holding the button, by finger id.</summary>
    public readonly Dictionary<int, Touch> activeTouches = [];

    /// <summary>A disabled button takes no new touches.</summary>
    public bool isEnabled = true;

    /// <summary>Held through a key or a game controller: shown pressed like a touch.</summary>
    public bool heldByControls;

    public TouchButtonEvent onTouchDown = new();

    public TouchButtonEvent onTouchDrag = new();

    public UiEvent onTouchUp = new();

    public UiEvent onPointerDown = new();

    public UiEvent onPointerUp = new();

    public UiEvent onPointerEnter = new();

    /// <summary>Shows or hides the button's object and sets whether it takes touches.</summary>
    public void ButtonShowHideAndEnabled(bool flag, bool enabled)
    {
        SceneObject.SetActive(flag);
        isEnabled = enabled;
    }

    /// <summary>Whether the button's object is shown.</summary>
    public bool GetBtnActiveFlag() => SceneObject.ActiveSelf;

    protected override void OnCreated() => buttonTransform ??= GetComponent<LayoutRect>();

    public void OnPointerDown(PointerEvent e) => onPointerDown.Invoke(World, "TouchButton.onPointerDown");

    public void OnPointerUp(PointerEvent e) => onPointerUp.Invoke(World, "TouchButton.onPointerUp");

    public void OnPointerEnter(PointerEvent e) => onPointerEnter.Invoke(World, "TouchButton.onPointerEnter");
}
