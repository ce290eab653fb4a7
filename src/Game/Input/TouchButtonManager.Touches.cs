/*
 * Carries out the per-touch steps that the manager's OnFrame calls in a set order: ended touches,
 * new ones, continuing ones, then colours and clean-up. Ownership is recorded twice, in
 * touchButtonMap by finger id and in the button's activeTouches. TouchBegan writes both and
 * ReleaseTouchFromButton removes both, so change them together.
 */
namespace Parkline.Game.Input;

public sealed partial class TouchButtonManager
{
    public void ButtonPressed(TouchButton button, int touchId, Vector2 position)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} 按下 (ID:{1}) 位置(POS:{2})", button.Name, touchId, Format(position)));
        Log.Info("TouchDown:" + (button.onTouchDown is not null ? "True" : "False"));
        button.onTouchDown?.Invoke(position);
    }

    public void ButtonDrag(TouchButton button, int touchId, Vector2 position)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} 拖拽 (ID:{1}) 位置(POS:{2})", button.Name, touchId, Format(position)));
        Log.Info("TouchDrag:" + (button.onTouchDrag is not null ? "True" : "False"));
        button.onTouchDrag?.Invoke(position);
    }

    public void ButtonReleased(TouchButton button, int touchId)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} 释放 (ID:{1})", button.Name, touchId));
        Log.Info("TouchUp:" + (button.onTouchUp is not null ? "True" : "False"));
        button.onTouchUp?.Invoke(World, "TouchButton.onTouchUp");
    }

    private void InitializeButtons()
    {
        if (touchButtons.Count == 0)
        {
            Log.Info("面板没有TouchButton");
            return;
        }

        foreach (var button in touchButtons)
        {
            if (button.buttonTransform is null)
                continue;
            button.buttonImage = button.buttonTransform.GetComponent<Image>();
            if (button.buttonImage is not null)
                button.buttonImage.Color = button.normalColor;
        }
    }

    private void TouchBegan(int id, Touch touch)
    {
        // The first match in list order takes the touch and ends the search, so overlapping
        // buttons do not share it. A touch that begins on no button gets no map entry, so sliding
        // onto one later does not press it.
        foreach (var button in touchButtons)
        {
            if (button.buttonTransform is null || !button.isEnabled || !IsTouchOnButton(button, touch.Position))
                continue;
            button.activeTouches[id] = touch;
            touchButtonMap[id] = button;
            ButtonPressed(button, id, touch.Position);
            return;
        }
    }

    private void TouchContinued(int id, Touch touch)
    {
        if (!touchButtonMap.TryGetValue(id, out var button))
            return;
        button.activeTouches[id] = touch;
        // A button disabled while held lets go without an up event, whereas sliding off an enabled
        // one raises it.
        if (!button.isEnabled)
            ReleaseTouchFromButton(id, false);
        else if (IsTouchOnButton(button, touch.Position))
            ButtonDrag(button, id, touch.Position);
        else
            ReleaseTouchFromButton(id, true);
    }

    private void TouchEnded(int id, Touch last)
    {
        if (!touchButtonMap.TryGetValue(id, out var button))
            return;
        // The finger is already missing from the current frame, so the hit test uses its position
        // from the previous one.
        var fire = button.isEnabled && IsTouchOnButton(button, last.Position);
        ReleaseTouchFromButton(id, fire);
    }

    private void RefreshVisuals()
    {
        foreach (var button in touchButtons)
        {
            if (button.buttonTransform is not null)
                UpdateButtonVisualState(button);
        }
    }

    private void CleanUp()
    {
        if (touchButtonMap.Count == 0)
            return;
        scratchIds.Clear();
        // Ids are collected first so that the map does not change while its keys are enumerated.
        // This runs before OnFrame swaps the two tables.
        foreach (var id in touchButtonMap.Keys)
        {
            if (!currentFrameTouches.ContainsKey(id) && !previousFrameTouches.ContainsKey(id))
                scratchIds.Add(id);
        }

        // Releasing without an event runs no listener, so nothing can refill scratchIds during
        // this loop.
        foreach (var id in scratchIds)
            ReleaseTouchFromButton(id, false);
    }

    private static string Format(Vector2 p) => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", p.X, p.Y);
}
