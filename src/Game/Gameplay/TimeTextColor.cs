namespace Parkline.Game.Gameplay;

/// <summary>Colours the level countdown text takes.</summary>
public enum TimeTextColor
{
    White = 0,
    Yellow = 1,
}
