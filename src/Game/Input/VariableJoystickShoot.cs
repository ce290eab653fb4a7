/*
 * Adds a movable base and a held flag to a pointer joystick. The first frame records where the
 * base stands and applies the mode; after that, press, drag and release each let JoystickLayout
 * handle the base for the current joystickType before the parent class handles the stick.
 */
using Parkline.Platform.Cameras;

namespace Parkline.Game.Input;

/// <summary>A pointer-driven joystick with fixed, floating or dynamic base that says whether it is held.</summary>
public sealed class VariableJoystickShoot : Joystick
{
    public float moveThreshold = 1f;

    public JoystickType joystickType = JoystickType.Fixed;

    public Vector2 fixedPosition = Vector2.Zero;

    public bool isShoot;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    public void SetMode(JoystickType type)
    {
        joystickType = type;
        JoystickLayout.ApplyMode(background, type, fixedPosition);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Passing the field through its own setter turns a negative starting value positive: −2
        // becomes 2.
        MoveThreshold = moveThreshold;
        // Must be read before SetMode, which hands this position to the layout; without a
        // background it is zero.
        fixedPosition = background?.AnchoredPosition ?? Vector2.Zero;
        SetMode(joystickType);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        isShoot = true;
        JoystickLayout.ShowUnder(baseRect, background, joystickType, e.Position);
        base.OnPointerDown(e);
    }

    public override void OnPointerUp(PointerEvent e)
    {
        isShoot = false;
        JoystickLayout.HideAfterRelease(background, joystickType);
        base.OnPointerUp(e);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera)
    {
        JoystickLayout.Follow(background, joystickType, magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius, camera);
    }
}
