namespace Parkline.Game.Input;

/// <summary>Where a variable joystick's base sits: fixed in place, under the finger, or following it.</summary>
public enum JoystickType
{
    Fixed = 0,
    Floating = 1,
    Dynamic = 2,
}
