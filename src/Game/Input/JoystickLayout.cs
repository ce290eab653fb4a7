namespace Parkline.Game.Input;

/// <summary>
/// The layout steps of every joystick: set-up, reading a screen point, the knob and the placement
/// of a variable base. The pointer joystick and the touch-routed one stand on different bases (a
/// plain component and a touch button), so they share these steps rather than a class.
/// </summary>
public static class JoystickLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// First-frame set-up: the nearest parent canvas (an error is logged when there is none), the
    /// base pivoted on its centre and the knob anchored and pivoted there, at rest.
    /// </summary>
    public static Canvas? Prepare(Component joystick, LayoutRect? background, LayoutRect? handle)
    {
        var canvas = joystick.SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
            joystick.Log.Error("The Joystick is not placed inside a canvas");
        if (background is not null)
            background.Pivot = Centre;
        if (handle is not null)
        {
            handle.AnchorMin = handle.AnchorMax = handle.Pivot = Centre;
            handle.AnchoredPosition = Vector2.Zero;
        }

        return canvas;
    }

    /// <summary>Half the base's size: one unit of input.</summary>
    public static Vector2 Radius(LayoutRect background) => background.Size / 2f;

    /// <summary>A screen point as input: its offset from the base's centre in base radii (Y up), with the axis choice applied.</summary>
    public static Vector2 Read(LayoutRect background, Canvas? canvas, Vector2 screenPosition, AxisOptions options)
    {
        var delta = screenPosition - background.LocalToScreenPoint(Vector2.Zero);
        var scale = canvas?.ScaleFactor ?? background.CanvasScale;
        // Screen Y grows downwards; the joystick's Y is up.
        var input = new Vector2(delta.X, -delta.Y) / (Radius(background) * scale);
        return JoystickMath.FormatInput(input, options);
    }

    public static void MoveKnob(LayoutRect? handle, Vector2 position)
    {
        if (handle is not null)
            handle.AnchoredPosition = position;
    }

    /// <summary>A screen point as a position for the base inside <paramref name="baseRect"/>; zero when it cannot be converted.</summary>
    public static Vector2 BasePosition(LayoutRect? baseRect, LayoutRect? background, Vector2 screenPosition)
    {
        if (baseRect is null || background is null || !baseRect.ScreenToLocal(screenPosition, out var local))
            return Vector2.Zero;
        var size = baseRect.Size;
        return local - (background.AnchorMax * size) + (baseRect.Pivot * size);
    }

    /// <summary>A fixed base stands at its place and shows; a floating or dynamic one hides until pressed.</summary>
    public static void ApplyMode(LayoutRect? background, JoystickType type, Vector2 fixedPosition)
    {
        if (background is null)
            return;
        if (type == JoystickType.Fixed)
            background.AnchoredPosition = fixedPosition;
        background.SceneObject.SetActive(type == JoystickType.Fixed);
    }

    /// <summary>On a press, a floating or dynamic base appears under the finger.</summary>
    public static void ShowUnder(LayoutRect? baseRect, LayoutRect? background, JoystickType type, Vector2 screenPosition)
    {
        if (type == JoystickType.Fixed || background is null)
            return;
        background.AnchoredPosition = BasePosition(baseRect, background, screenPosition);
        background.SceneObject.SetActive(true);
    }

    /// <summary>On release, a floating or dynamic base hides.</summary>
    public static void HideAfterRelease(LayoutRect? background, JoystickType type)
    {
        if (type != JoystickType.Fixed)
            background?.SceneObject.SetActive(false);
    }

    /// <summary>A dynamic base follows a finger that goes past the threshold, by the overshoot.</summary>
    public static void Follow(LayoutRect? background, JoystickType type, float magnitude, Vector2 normalised, Vector2 radius, float moveThreshold)
    {
        if (type == JoystickType.Dynamic && magnitude > moveThreshold && background is not null)
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
    }
}
