/*
 * Lets a touch-routed joystick change how its base behaves, by calling JoystickLayout with the
 * current joystickType before the parent class handles each press, drag or release. The first
 * frame must run once to record the base's resting position, which later mode changes reuse.
 */
using Parkline.Platform.Cameras;

namespace Parkline.Game.Input;

/// <summary>A touch-routed joystick whose base is fixed, appears under the finger, or follows it.</summary>
public class VariableJoystickWebGL : JoystickWebGL
{
    public float moveThreshold = 1f;

    public JoystickType joystickType = JoystickType.Fixed;

    public Vector2 fixedPosition = Vector2.Zero;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    /// <summary>
    /// A mode chosen before the first frame is kept in joystickType and applied again there, once
    /// fixedPosition has been read from the background.
    /// </summary>
    public void SetMode(JoystickType type)
    {
        joystickType = type;
        JoystickLayout.ApplyMode(background, type, fixedPosition);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        MoveThreshold = moveThreshold;
        fixedPosition = background?.AnchoredPosition ?? Vector2.Zero;
        SetMode(joystickType);
    }

    public override void TouchDown(Vector2 position)
    {
        JoystickLayout.ShowUnder(baseRect, background, joystickType, position);
        base.TouchDown(position);
    }

    public override void TouchUp()
    {
        JoystickLayout.HideAfterRelease(background, joystickType);
        base.TouchUp();
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera)
    {
        JoystickLayout.Follow(background, joystickType, magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius, camera);
    }
}
