namespace Parkline.Platform.Input;

/// <summary>Buttons of the pointer (mouse).</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
