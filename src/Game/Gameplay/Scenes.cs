namespace Parkline.Game.Gameplay;

/// <summary>Scene positions named by the level data (declared, not read).</summary>
public enum Scenes
{
    SplashScreen = 0,
    MainMenu = 1,
    LevelSelection = 2,
    PlayerSelection = 3,
    Gameplay = 4,
}
