namespace Parkline.Game.UI;

/// <summary>What the player holds of a garage vehicle; the values are the ones stored.</summary>
public enum CarState
{
    Not = 0,
    Owned = 1,
    Used = 2,
}
