using Parkline.Game.State;

namespace Parkline.Game.Gameplay;

public sealed partial class PK_GameController
{
    private static int SelectedLevel() => BrawnManager.Instance.tempLevelId;

    private static void LoadSaveFile()
    {
        SaveData.Instance = new SaveData();
        PK_SaveLoad.LoadProgress();
    }

    private void SetPlayerBody(float drag, bool makeDynamic)
    {
        _ = PlayerMain;
        _ = drag;
        _ = makeDynamic;
    }
}
