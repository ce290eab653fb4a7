namespace Parkline.Game.Bridge;

/// <summary>The host's platform; <see cref="Null"/> (not 0) is the unknown value.</summary>
public enum Platform
{
    Android = 0,
    Ios = 1,
    WebGL = 2,
    Ohmo = 3,
    Rpk = 4,
    Ohter = 5,
    Pc = 6,
    Null = 7,
}
