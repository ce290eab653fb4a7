namespace Parkline.Game.Input;

/// <summary>The touch-routed variable joystick of the shooting controls: it also says whether it is held.</summary>
public sealed class VariableJoystickShootWebGL : VariableJoystickWebGL
{
    /// <summary>True while a touch holds the joystick.</summary>
    public bool isShoot;

    public override void TouchDown(Vector2 position)
    {
        isShoot = true;
        base.TouchDown(position);
    }

    public override void TouchUp()
    {
        isShoot = false;
        base.TouchUp();
    }
}
