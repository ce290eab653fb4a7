namespace Parkline.Game.State;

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
        get
        {
            if (coins == 0)
                coins = Store.GetInt(CoinsKey, 0);
            return coins;
        }

        set
        {
            coins = value;
            StoreInt(CoinsKey, value);
        }
    }

    /// <summary>Stamina points, loaded from the store once.</summary>
    public int Brawns
    {
        get
        {
            if (brawns == -1)
                brawns = Store.GetInt(BrawnsKey, 0);
            return brawns;
        }

        set
        {
            brawns = value;
            StoreInt(BrawnsKey, value);
        }
    }

    /// <summary>The highest unlocked level; a cached 1 reads the store again.</summary>
    public int Levels
    {
        get
        {
            if (levels == 1)
                levels = Store.GetInt(LevelsKey, 0);
            return levels;
        }

        set
        {
            levels = value;
            StoreInt(LevelsKey, value);
        }
    }

    /// <summary>1 once the one-time gift pack has been collected; read from the store every time.</summary>
    public int PackGetState
    {
        get => packGetState = Store.GetInt(PackGetStateKey, 0);
        set
        {
            packGetState = value;
            StoreInt(PackGetStateKey, value);
        }
    }

    /// <summary>The settings music value; read from the store every time.</summary>
    public float MusicValue
    {
        get => musicValue = Store.GetFloat(MusicValueKey, 0f);
        set
        {
            musicValue = value;
            StoreFloat(MusicValueKey, value);
        }
    }

    /// <summary>The settings sound value; read from the store every time.</summary>
    public float SoundValue
    {
        get => soundValue = Store.GetFloat(SoundValueKey, 0f);
        set
        {
            soundValue = value;
            StoreFloat(SoundValueKey, value);
        }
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

        set
        {
            sensitivity = Positive(value);
            StoreFloat(SensitivityKey, sensitivity);
        }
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

    // A stored value that is not positive (or not a number) would stall the steering, so it reads as the default.
    private static float Positive(float value) => value > 0f ? value : 0.1f;
}
