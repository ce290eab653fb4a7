using Parkline.Platform.Cameras;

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
        canvas = JoystickLayout.Prepare(this, background, handle);
    }

    public virtual void TouchDown(Vector2 position) => TouchDrag(position);

    public void TouchDrag(Vector2 position)
    {
        cam = null;
        if (background is null)
            return;
        var radius = JoystickLayout.Radius(background);
        input = JoystickLayout.Read(background, canvas, position, axisOptions);
        HandleInput(input.Length(), JoystickMath.Normalise(input), radius, cam);
        JoystickLayout.MoveKnob(handle, input * radius * handleRange);
    }

    public virtual void TouchUp()
    {
        input = Vector2.Zero;
        JoystickLayout.MoveKnob(handle, Vector2.Zero);
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera) =>
        input = JoystickMath.HandleInput(input, magnitude, normalised, deadZone);
}
