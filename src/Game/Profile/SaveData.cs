using System.Text.Json.Serialization;

namespace Parkline.Game.Profile;

/// <summary>
/// The record kept in "SavedGame.json": unlock flags, a level, coins and cars, with the digest
/// that detects an edited file. Members are written in declaration order.
/// </summary>
public sealed class SaveData
{
    public bool FirstTime = true;
    public bool isRated;
    public bool RemoveAds;
    public bool UnlockCars;
    public bool UnlockLevels;
    public bool UnlockEverything;
    public int Level = 1;
    public int Coins;
    public List<PlayerCar>? Cars = [];
    public bool IsSoundOn = true;
    public string hashOfSaveData = "";

    /// <summary>A new record.</summary>
    [JsonConstructor]
    public SaveData()
    {
    }

    public SaveData(bool firstTime, bool rated, bool ads, bool unlockCars, bool unlockLevels, bool unlockEverything, int levels, int coins, List<PlayerCar>? cars, bool soundOn)
    {
        FirstTime = firstTime;
        isRated = rated;
        RemoveAds = ads;
        UnlockCars = unlockCars;
        UnlockLevels = unlockLevels;
        UnlockEverything = unlockEverything;
        Level = levels;
        Coins = coins;
        Cars = cars;
        IsSoundOn = soundOn;
    }

    /// <summary>The current record; replaced, not edited, when the file is reset.</summary>
    public static SaveData Instance { get; set; } = new();

    // Forgotten by every new world (see ProcessWide).
    static SaveData() => ProcessWide.Register(nameof(SaveData), () => Instance = new());

    /// <summary>Overwrites every field with those of <paramref name="other"/>.</summary>
    internal void CopyFrom(SaveData other)
    {
        FirstTime = other.FirstTime;
        isRated = other.isRated;
        RemoveAds = other.RemoveAds;
        UnlockCars = other.UnlockCars;
        UnlockLevels = other.UnlockLevels;
        UnlockEverything = other.UnlockEverything;
        Level = other.Level;
        Coins = other.Coins;
        Cars = other.Cars;
        IsSoundOn = other.IsSoundOn;
        hashOfSaveData = other.hashOfSaveData;
    }

    /// <summary>Replaces the car list with <paramref name="totalCars"/> new cars unlocked by position (missing flags are locked).</summary>
    public void InitializeCars(int totalCars, bool[] unlock)
    {
        Cars = new List<PlayerCar>(Math.Max(0, totalCars));
        for (var i = 0; i < totalCars; i++)
            Cars.Add(new PlayerCar(unlock is not null && i < unlock.Length && unlock[i]));
    }
}
