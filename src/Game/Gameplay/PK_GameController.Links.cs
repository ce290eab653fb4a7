namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    /// <summary>The level chosen by the player (1-based); set before the level scene is built.</summary>
    internal static int PendingLevel { get; set; } = 1;

    private static int SelectedLevel() => PendingLevel;

    private static void LoadSaveFile()
    {
    }

    private void SetPlayerBody(float drag, bool makeDynamic)
    {
        _ = PlayerMain;
        _ = drag;
        _ = makeDynamic;
    }
}
