using Parkline.Game.Input;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// The third-person camera rig: follows the character after all movement, turns about its own up
/// axis and tilts its <see cref="Pivot"/> (within ±<see cref="limitAngle"/>) under the camera
/// joystick. Turn rates are degrees per frame per unit of deflection.
/// </summary>
public sealed class CameraHandle : Component
{
    /// <summary>The rig's child that tilts; the camera hangs below it.</summary>
    public Transform? Pivot;

    public float rotationSpeed = 3f;

    public float limitAngle = 35f;

    public float horizontal;

    public float vertical;

    /// <summary>The tilt in degrees.</summary>
    public float pivotClamp;

    /// <summary>The joystick on the object tagged "ShootBar".</summary>
    public VariableJoystickShootWebGL? joystick;

    /// <summary>What the rig follows: the character.</summary>
    public Transform? currentTarget;

    /// <summary>The level scene's entry component (on the object "GameScene"); kept for reference only.</summary>
    public Component? gameScene;

    /// <summary>The desktop's camera turn, added to the joystick's.</summary>
    public OnFootIntent? intent;

    protected override void OnFirstFrame()
    {
        gameScene = World.FindByPath("GameScene")?.Components.FirstOrDefault();
        joystick = World.FindWithTag("ShootBar")?.GetComponent<VariableJoystickShootWebGL>();
    }

    protected override void OnFrame()
    {
        var look = intent?.Look ?? Vector2.Zero;
        horizontal = (joystick?.Horizontal ?? 0f) + look.X;
        vertical = (joystick?.Vertical ?? 0f) + look.Y;
    }

    protected override void OnLateFrame()
    {
        if (currentTarget is not null)
            Transform.Position = currentTarget.Position;
        Transform.Rotate(new Vector3(0f, horizontal * rotationSpeed, 0f));
        pivotClamp = Math.Clamp(pivotClamp - (vertical * rotationSpeed), -limitAngle, limitAngle);
        if (Pivot is not null)
            Pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pivotClamp * MathF.PI / 180f);
    }
}
