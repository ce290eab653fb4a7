namespace Parkline.Game.Input;

/// <summary>
/// Routes raw touches to held buttons: each frame it compares the device's finger ids with the
/// last frame's, gives every new touch to the first enabled, unobstructed button under it, keeps
/// a held touch on its button while it stays there and releases it when it leaves or ends.
/// </summary>
public sealed partial class TouchButtonManager : Component
{
    /// <summary>The canvas whose ray casts decide obstruction; the panel canvas when not set.</summary>
    public Canvas? graphicRaycaster;

    /// <summary>The UI event system of the level scene.</summary>
    public UiSystem? eventSystem;

    /// <summary>The managed buttons, in priority order.</summary>
    public List<TouchButton> touchButtons = [];

    public Dictionary<int, TouchButton> touchButtonMap = [];

    public Dictionary<int, Touch> currentFrameTouches = [];

    public Dictionary<int, Touch> previousFrameTouches = [];

    public List<UiRaycastHit> raycastResults = [];

    private readonly List<int> scratchIds = [];

    protected override void OnFirstFrame()
    {
        InitializeButtons();
        graphicRaycaster ??= PanelCanvas();
        eventSystem ??= World.Ui;
    }

    protected override void OnFrame()
    {
        currentFrameTouches.Clear();
        foreach (var t in World.Input.Touches)
            currentFrameTouches[t.FingerId] = t;
        foreach (var (id, touch) in previousFrameTouches)
        {
            if (!currentFrameTouches.ContainsKey(id))
                TouchEnded(id, touch);
        }

        foreach (var (id, touch) in currentFrameTouches)
        {
            if (!previousFrameTouches.ContainsKey(id))
                TouchBegan(id, touch);
        }

        foreach (var (id, touch) in currentFrameTouches)
        {
            if (previousFrameTouches.ContainsKey(id))
                TouchContinued(id, touch);
        }

        RefreshVisuals();
        CleanUp();
        (previousFrameTouches, currentFrameTouches) = (currentFrameTouches, previousFrameTouches);
        currentFrameTouches.Clear();
    }

    /// <summary>Enables or disables a button; disabling lets go of its touches without an up event.</summary>
    public void SetButtonEnabled(TouchButton button, bool enabled)
    {
        if (button.isEnabled == enabled)
            return;
        button.isEnabled = enabled;
        if (!enabled)
            ReleaseAllTouchesFromButton(button);
        UpdateButtonVisualState(button);
    }

    /// <summary>Lets go of every touch holding <paramref name="button"/>, without an up event.</summary>
    public void ReleaseAllTouchesFromButton(TouchButton button)
    {
        scratchIds.Clear();
        scratchIds.AddRange(button.activeTouches.Keys);
        foreach (var id in scratchIds)
            ReleaseTouchFromButton(id, false);
    }

    public void ReleaseTouchFromButton(int touchId, bool triggerReleaseEvent)
    {
        if (!touchButtonMap.TryGetValue(touchId, out var button))
            return;
        button.activeTouches.Remove(touchId);
        touchButtonMap.Remove(touchId);
        if (triggerReleaseEvent)
            ButtonReleased(button, touchId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Released touch {0} from button {1}", touchId, button.Name));
    }

    /// <summary>The position lies on the button's hit area and nothing covers the button there.</summary>
    public bool IsTouchOnButton(TouchButton button, Vector2 position) =>
        button.buttonTransform is { } area && area.IsActiveAndEnabled && area.ContainsScreenPoint(position) && !IsButtonObstructed(button, position);

    /// <summary>True when the top-most UI element under the position is not part of the button.</summary>
    public bool IsButtonObstructed(TouchButton button, Vector2 position)
    {
        if (graphicRaycaster is null || eventSystem is null)
        {
            Log.Warning("遮挡检测组件缺失，跳过遮挡检查");
            return false;
        }

        raycastResults.Clear();
        eventSystem.RaycastAll(position, raycastResults, graphicRaycaster);
        if (raycastResults.Count == 0)
            return false;
        var top = raycastResults[0].SceneObject.Transform;
        var area = button.buttonTransform!.Transform;
        if (top.IsChildOf(area))
        {
            Log.Info("未遮挡");
            return false;
        }

        Log.Info("遮挡");
        return true;
    }

    public void UpdateButtonVisualState(TouchButton button)
    {
        if (button.buttonImage is null)
            return;
        button.buttonImage.Color = !button.isEnabled ? button.disabledColor
            : button.activeTouches.Count > 0 || button.heldByControls ? button.pressedColor
            : button.normalColor;
    }

    private Canvas? PanelCanvas()
    {
        foreach (var canvas in World.Ui.Canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
                return canvas;
        }

        return null;
    }
}
