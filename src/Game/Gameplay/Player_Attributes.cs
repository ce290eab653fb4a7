namespace Parkline.Game.Gameplay;

/// <summary>The player object and its control group (declared with the level data, not read).</summary>
public sealed class Player_Attributes
{
    public SceneObject? PlayerObject;

    /// <summary>The object carrying the group opacity of the player's controls.</summary>
    public SceneObject? PlayerControls;
}
