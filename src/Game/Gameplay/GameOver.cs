namespace Parkline.Game.Gameplay;

/// <summary>A game-over reason with its icon (declared with the level data, not read).</summary>
public sealed class GameOver
{
    /// <summary>The object carrying the reason's icon image.</summary>
    public SceneObject? Icon;

    public string Reason = "";
}
