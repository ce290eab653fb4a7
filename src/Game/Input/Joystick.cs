/*
 * Turns a press and drag on a base into an input vector and a knob position. A press takes the
 * same path as a drag: JoystickLayout reads the point in base radii, HandleInput applies dead zone
 * and rim, and the knob is placed from the result. Release zeroes both.
 */
using Parkline.Platform.Cameras;

namespace Parkline.Game.Input;

/// <summary>
/// An on-screen joystick driven by the platform's pointer events: pressing on it and dragging
/// moves the knob within the base; the axes read −1 to 1.
/// </summary>
public class Joystick : Component, IPointerDownListener, IDragListener, IPointerUpListener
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

    public Camera? cam;

    public Vector2 input = Vector2.Zero;

    /// <summary>
    /// With both axes on, snapping goes by the angle from straight up: input (0.3, 0.9) is about 18
    /// degrees off, under 22.5, so this reads 0 while a snapped Vertical reads 1.
    /// </summary>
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

    protected override void OnFirstFrame()
    {
        // Passes values set directly on the fields through the setters, which drop the sign.
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = GetComponent<LayoutRect>();
        canvas = JoystickLayout.Prepare(this, background, handle);
    }

    public virtual void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnDrag(PointerEvent e)
    {
        if (background is null)
            return;
        var radius = JoystickLayout.Radius(background);
        input = JoystickLayout.Read(background, canvas, e.Position, axisOptions);
        // Overwrites input with the filtered value, so it must run before the knob moves: a pull
        // of (1.5, 0) becomes (1, 0), keeping the knob at one radius times handleRange.
        HandleInput(input.Length(), JoystickMath.Normalise(input), radius, cam);
        JoystickLayout.MoveKnob(handle, input * radius * handleRange);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        input = Vector2.Zero;
        JoystickLayout.MoveKnob(handle, Vector2.Zero);
    }

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera) =>
        input = JoystickMath.HandleInput(input, magnitude, normalised, deadZone);
}
