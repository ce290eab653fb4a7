using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    private static int SelectedLevel() => BrawnManager.Instance.tempLevelId;

    private static void LoadSaveFile()
    {
        SaveData.Instance = new SaveData();
        PK_SaveLoad.LoadProgress();
    }

    /// <summary>Sets the drag of the player's body, and on a revive makes it movable again.</summary>
    private void SetPlayerBody(float drag, bool makeDynamic)
    {
        if (!PlayerMain.IsAlive() || PlayerMain!.GetComponent<Body>() is not { } body)
            return;
        if (makeDynamic)
            body.IsKinematic = false;
        body.Drag = drag;
    }
}
