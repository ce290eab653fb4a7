namespace Parkline.Platform.Input;

/// <summary>Analogue inputs of a game controller: sticks from −1 to 1 (x right, y down), triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
