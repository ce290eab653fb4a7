namespace Parkline.Game.Gameplay;

/// <summary>Level dialogue objects (declared with the level data, not read).</summary>
public sealed class Game_Dialogues
{
    public SceneObject? LevelComplete;

    public SceneObject? LevelFailed;

    public SceneObject? continueScreen;

    public SceneObject? doubleCoinsButton;

    public SceneObject? PauseMenu;

    public SceneObject? LoadingScreen;

    public SceneObject? Timer;

    /// <summary>The object carrying the timer text.</summary>
    public SceneObject? Timer_txt;

    /// <summary>The object carrying the instruction text.</summary>
    public SceneObject? InstructionText;
}
