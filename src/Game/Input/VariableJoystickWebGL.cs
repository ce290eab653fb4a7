using System.Numerics;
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

    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (background is null)
            return;
        if (type == JoystickType.Fixed)
        {
            background.AnchoredPosition = fixedPosition;
            background.SceneObject.SetActive(true);
        }
        else
            background.SceneObject.SetActive(false);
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
        if (joystickType != JoystickType.Fixed && background is not null)
        {
            background.AnchoredPosition = JoystickLayout.BasePosition(baseRect, background, position);
            background.SceneObject.SetActive(true);
        }

        base.TouchDown(position);
    }

    public override void TouchUp()
    {
        if (joystickType != JoystickType.Fixed)
            background?.SceneObject.SetActive(false);
        base.TouchUp();
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? camera)
    {
        if (joystickType == JoystickType.Dynamic && magnitude > moveThreshold && background is not null)
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
        base.HandleInput(magnitude, normalised, radius, camera);
    }
}
