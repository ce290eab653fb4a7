/*
 * Changes the shared save record in memory first and then calls PK_SaveLoad.SaveProgress, so a
 * field set after that call would miss the write.
 */
using Parkline.Game.Profile;


namespace Parkline.Game.Gameplay;

/// <summary>Operations on the save record; each writes the file afterwards.</summary>
public sealed partial class GameManager
{
    public void CoinsPurchase(int coins)
    {
        SaveData.Instance.Coins += coins;
        PK_SaveLoad.SaveProgress();
    }

    public void UnlockLevels()
    {
        SaveData.Instance.Level = 20;
        SaveData.Instance.UnlockLevels = true;
        PK_SaveLoad.SaveProgress();
    }

    public void UnlockCars()
    {
        // With no car list the loop does nothing, yet the flag below is still set and saved.
        foreach (var car in SaveData.Instance.Cars ?? [])
            car.unlocked = true;
        SaveData.Instance.UnlockCars = true;
        PK_SaveLoad.SaveProgress();
    }

    public void UnlockEverything()
    {
        // Both calls save by themselves; the last save below adds only this flag.
        UnlockLevels();
        UnlockCars();
        SaveData.Instance.UnlockEverything = true;
        PK_SaveLoad.SaveProgress();
    }

    public void UpdateInventory()
    {
    }
}
