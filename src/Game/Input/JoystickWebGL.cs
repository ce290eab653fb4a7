using System.Numerics;
using Parkline.Platform.Cameras;
using Parkline.Platform.UI;

namespace Parkline.Game.Input;

/// <summary>
/// A joystick fed by the touch-routed events of its <see cref="TouchButton"/> (bind
/// <see cref="TouchDown"/>, <see cref="TouchDrag"/> and <see cref="TouchUp"/> to its own
/// onTouchDown, onTouchDrag and onTouchUp), so it works beside other held controls.
/// </summary>
public class JoystickWebGL : TouchButton
{
    public float handleRange = 1f;

    public float deadZone;

    public AxisOptions axisOptions = AxisOptions.Both;

    public bool snapX;

    public bool snapY;

    public LayoutRect? background;

    public LayoutRect? handle;

    public LayoutRect? baseRect;

    public Canvas? canvas;

    /// <summary>The canvas's camera when a camera renders it; our canvases draw as overlays.</summary>
    public Camera? cam;

    public Vector2 input = Vector2.Zero;

    public float Horizontal => snapX ? JoystickMath.Snap(input.X, input, axisOptions, horizontal: true) : input.X;

    public float Vertical => snapY ? JoystickMath.Snap(input.Y, input, axisOptions, horizontal: false) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    /// <summary>Binds the joystick's touch steps to its own touch events (what a scene author does).</summary>
    public void BindOwnEvents()
    {
        onTouchDown.AddListener(TouchDown);
        onTouchDrag.AddListener(TouchDrag);
        onTouchUp.AddListener(TouchUp);
    }

    protected override void OnFirstFrame()
    {
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = GetComponent<LayoutRect>();
        canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
            Log.Error("The Joystick is not placed inside a canvas");
        if (background is not null)
            background.Pivot = new Vector2(0.5f, 0.5f);
        if (handle is not null)
        {
            handle.AnchorMin = new Vector2(0.5f, 0.5f);
            handle.AnchorMax = new Vector2(0.5f, 0.5f);
            handle.Pivot = new Vector2(0.5f, 0.5f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    public virtual void TouchDown(Vector2 position) => TouchDrag(position);

    public void TouchDrag(Vector2 position)
    {
        cam = null;
        if (background is null)
            return;
        var centre = background.LocalToScreenPoint(Vector2.Zero);
        var radius = background.Size / 2f;
        var scale = canvas?.ScaleFactor ?? background.CanvasScale;
        var delta = position - centre;
        // Screen Y grows downwards; the joystick's Y is up.
        input = new Vector2(delta.X, -delta.Y) / (radius * scale);
        input = JoystickMath.FormatInput(input, axisOptions);
        HandleInput(input.Length(), JoystickMath.Normalise(input), radius, cam);
        if (handle is not null)
            handle.AnchoredPosition = input * radius * handleRange;
    }

    public virtual void TouchUp()
    {
        input = Vector2.Zero;
        if (handle is not null)
            handle.AnchoredPosition = Vector2.Zero;
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera) =>
        input = JoystickMath.HandleInput(input, magnitude, normalised, deadZone);

    /// <summary>A screen point as a position for the background inside <see cref="baseRect"/>.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (baseRect is null || background is null || !baseRect.ScreenToLocal(screenPosition, out var local))
            return Vector2.Zero;
        var size = baseRect.Size;
        return local - (background.AnchorMax * size) + (baseRect.Pivot * size);
    }
}
