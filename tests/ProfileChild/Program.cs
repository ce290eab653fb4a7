using Parkline.Game.Profile;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Platform.Time;
using Parkline.Tests.Shared;

namespace Parkline.ProfileChild;

/// <summary>
/// A helper process for the profile's crash test: opens the durable store in the given folder,
/// changes the profile through its ordinary operations, says "changed" after the last one and
/// waits to be killed. Nothing here flushes or closes the store by hand.
/// </summary>
internal static class Program
{
    private static int Main(string[] args) => ChildProgram.Run(args, "Parkline.ProfileChild <data folder>", "changed", ChangeProfile);

    private static void ChangeProfile(string folder)
    {
        var log = new Log();
        var store = SqliteKeyValueStore.InFolder(folder, log);
        var clock = new SimulatedClockSource(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        _ = new World(new WorldOptions { Store = store, Clock = clock, Log = log, DataFolder = folder });

        var profile = BrawnManager.Instance;
        profile.InitFirstRun();
        profile.Brawns -= 1;
        profile.AddCoins(2000);
        profile.DelCoins(300);
        profile.NextLevel();
        profile.GetPack();
        profile.ChangeSensitivity(-3f);
        profile.ChangeMusicValue(1);
        clock.SetLocalNow(clock.LocalNow.AddMinutes(11));
        profile.RefillTick();
        profile.AddBrawns(5);
    }
}
