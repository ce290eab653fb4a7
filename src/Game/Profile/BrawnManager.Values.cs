using System.Runtime.CompilerServices;

namespace Parkline.Game.Profile;

public sealed partial class BrawnManager
{
    private int coins;
    private int brawns = -1;
    private int levels = 1;
    private int packGetState;
    private float musicValue = 1f;
    private float soundValue = 1f;
    private float sensitivity = 2f;

    /// <summary>The coin balance; a cached 0 counts as not loaded and reads the store again.</summary>
    public int Coins
    {
        get => Loaded(ref coins, 0, CoinsKey);
        set => Save(ref coins, CoinsKey, value);
    }

    /// <summary>Stamina points, loaded from the store once.</summary>
    public int Brawns
    {
        get => Loaded(ref brawns, -1, BrawnsKey);
        set => Save(ref brawns, BrawnsKey, value);
    }

    /// <summary>The highest unlocked level; a cached 1 reads the store again.</summary>
    public int Levels
    {
        get => Loaded(ref levels, 1, LevelsKey);
        set => Save(ref levels, LevelsKey, value);
    }

    /// <summary>1 once the one-time gift pack has been collected; read from the store every time.</summary>
    public int PackGetState
    {
        get => packGetState = Store.GetInt(PackGetStateKey, 0);
        set => Save(ref packGetState, PackGetStateKey, value);
    }

    /// <summary>The settings music value; read from the store every time.</summary>
    public float MusicValue
    {
        get => musicValue = Store.GetFloat(MusicValueKey, 0f);
        set => Save(ref musicValue, MusicValueKey, value);
    }

    /// <summary>The settings sound value; read from the store every time.</summary>
    public float SoundValue
    {
        get => soundValue = Store.GetFloat(SoundValueKey, 0f);
        set => Save(ref soundValue, SoundValueKey, value);
    }

    /// <summary>Steering sensitivity; never 0 or below (such a value becomes 0.1).</summary>
    public float Sensitivity
    {
        get
        {
            if (!(sensitivity > 0f))
                sensitivity = Positive(Store.GetFloat(SensitivityKey, 0.1f));
            return sensitivity;
        }

        set => Save(ref sensitivity, SensitivityKey, Positive(value));
    }

    public void AddCoins(int coinsNum) => Coins += coinsNum;

    /// <summary>Spends coins without a check: callers make sure the balance covers the price.</summary>
    public void DelCoins(int coinsNum) => Coins -= coinsNum;

    /// <summary>Adds stamina with no cap (rewards).</summary>
    public void AddBrawns(int brawnNum) => Brawns += brawnNum;

    /// <summary>Adds the refill points only when the result stays within the cap; otherwise nothing changes.</summary>
    public void AddBrawnByTime(int brawnNum)
    {
        var total = (long)Brawns + brawnNum;
        if (total <= BrawnsMax)
            Brawns = (int)total;
    }

    public void NextLevel() => Levels += 1;

    public void ToMaxLevel() => Levels = MaxLevel;

    public void GetPack() => PackGetState = 1;

    public bool IsGetPack() => Store.GetInt(PackGetStateKey, 0) == 1;

    public void ChangeMusicValue(int value) => MusicValue += value;

    public void ChangeSoundValue(int value) => SoundValue += value;

    public void ChangeSensitivity(float sensNum) => Sensitivity = sensNum;

    // The cache reads the store while it still holds the value that marks it as not loaded.
    private static int Loaded(ref int cache, int notLoaded, string key)
    {
        if (cache == notLoaded)
            cache = Store.GetInt(key, 0);
        return cache;
    }

    // The store first: a refused write (no world) leaves the cached value as it was.
    private static void Save(ref int cache, string key, int value, [CallerMemberName] string caller = "")
    {
        StoreInt(key, value, caller);
        cache = value;
    }

    private static void Save(ref float cache, string key, float value, [CallerMemberName] string caller = "")
    {
        StoreFloat(key, value, caller);
        cache = value;
    }

    // A stored value that is not positive (or not a number) would stall the steering, so it reads as the default.
    private static float Positive(float value) => value > 0f ? value : 0.1f;
}
