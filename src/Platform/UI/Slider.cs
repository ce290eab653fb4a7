using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// A bar with a value from 0 to 1, shown by a fill rectangle whose right anchor follows the value
/// (and an optional handle placed at it). Pressing or dragging on it sets the value from the
/// pointer's place along the bar when it is interactable.
/// </summary>
public sealed class Slider : Component, IPointerDownListener, IBeginDragListener, IDragListener
{
    private float value;
    private LayoutRect? fillRect;
    private LayoutRect? handleRect;

    /// <summary>The value, 0 to 1 (clamped); setting it runs <see cref="ValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Runs with the new value when it changes.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left of its parent to the value: anchor min X 0, anchor max X the value.</summary>
    public LayoutRect? FillRect
    {
        get => fillRect;
        set { fillRect = value; Place(); }
    }

    /// <summary>Placed at the value: both X anchors at the value.</summary>
    public LayoutRect? HandleRect
    {
        get => handleRect;
        set { handleRect = value; Place(); }
    }

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEvent e) => Follow(e.Position);

    public void OnBeginDrag(PointerEvent e) => Follow(e.Position);

    public void OnDrag(PointerEvent e) => Follow(e.Position);

    protected internal override void OnCreated() => Place();

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable || !GroupOpacity.AllowsInteraction(SceneObject))
            return;
        var area = fillRect?.ParentRect ?? GetComponent<LayoutRect>();
        if (area is null || !area.ScreenToLocal(screenPoint, out var local) || area.Rect.Width <= 0f)
            return;
        Set((local.X - area.Rect.X) / area.Rect.Width, notify: true);
    }

    private void Set(float newValue, bool notify)
    {
        newValue = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
            return;
        value = newValue;
        Place();
        // Only a slider someone listens to names the change: a tweened bar sets its value every frame.
        if (notify && SceneObject is not null && ValueChanged.ListenerCount > 0)
            ValueChanged.Invoke(value, World, "value change of " + Name);
    }

    private void Place()
    {
        if (fillRect is not null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0f };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = value };
        }

        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = value };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = value };
        }
    }
}
