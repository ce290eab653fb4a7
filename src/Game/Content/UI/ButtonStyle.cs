namespace Parkline.Game.Content.UI;

/// <summary>The colour families of the game's buttons.</summary>
public enum ButtonStyle
{
    Green,
    Orange,
    Blue,
    Red,
    Purple,
    Grey,
    Gold,
}
