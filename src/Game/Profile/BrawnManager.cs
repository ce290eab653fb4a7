using System.Runtime.CompilerServices;
using Parkline.Platform.Storage;

namespace Parkline.Game.Profile;

/// <summary>
/// The player profile: a write-through cache over the key-value store. Every change is written
/// and flushed at once, so a value survives the process being killed right after the change.
/// </summary>
public sealed partial class BrawnManager
{
    /// <summary>Number of levels, and the highest level number.</summary>
    public const int MaxLevel = 10;

    /// <summary>Key of the id of the vehicle in use.</summary>
    public const string SaveCurrentBike = "CurrentBikeNum";

    /// <summary>Key prefix of a vehicle's state (prefix + id in decimal).</summary>
    public const string SaveBikeName = "RunItemBike";

    /// <summary>Key of the first-run flag.</summary>
    public const string firstValueName = "FirstTestValue";

    internal const string CoinsKey = "TestCoins";
    internal const string BrawnsKey = "TestBrawns";
    internal const string BrawnsTimeKey = "TestBrawnsTime";
    internal const string LevelsKey = "TestLevels";
    internal const string PackGetStateKey = "TestPackGetState";
    internal const string MusicValueKey = "GameMusicValue";
    internal const string SoundValueKey = "GameSoundValue";
    internal const string SensitivityKey = "TestSensitivity";
    private const int RefillSeconds = 300;

    // Reads with no world see an empty profile; writes with no world are refused (see Writable).
    private static readonly MemoryKeyValueStore NoWorld = new();

    private static BrawnManager? instance;

    // Forgotten by every new world (see ProcessWide).
    static BrawnManager() => ProcessWide.Register(nameof(BrawnManager), Reset);

    /// <summary>Stamina cap of the time refill and the first-run fill.</summary>
    public readonly int BrawnsMax = 10;

    /// <summary>Seconds per stamina point of the time refill.</summary>
    public readonly int BrawnsTime = RefillSeconds;

    /// <summary>The level the level scene loads next; memory only, 1 at every start.</summary>
    public int tempLevelId = 1;

    private BrawnManager()
    {
    }

    /// <summary>The single profile, created on first use.</summary>
    public static BrawnManager Instance => instance ??= new BrawnManager();

    /// <summary>Forgets the cached profile so the next use starts from the store again (tests, a new world).</summary>
    public static void Reset() => instance = null;

    private static IKeyValueStore Store => World.Current?.Store ?? NoWorld;

    private static DateTime LocalNow => World.Current?.Clock.LocalNow ?? DateTime.Now;

    private static void StoreInt(string key, int value, [CallerMemberName] string caller = "")
    {
        var store = Writable(caller);
        store.SetInt(key, value);
        store.Flush();
    }

    private static void StoreFloat(string key, float value, [CallerMemberName] string caller = "")
    {
        var store = Writable(caller);
        store.SetFloat(key, value);
        store.Flush();
    }

    private static void StoreString(string key, string value, [CallerMemberName] string caller = "")
    {
        var store = Writable(caller);
        store.SetString(key, value);
        store.Flush();
    }

    /// <summary>The running world's store; a write with no world would be lost, so it is an error that names the writer.</summary>
    private static IKeyValueStore Writable(string caller) =>
        World.Current?.Store ?? throw new InvalidOperationException("BrawnManager." + caller + " wrote the profile with no world running");
}
