/*
 * Checks that profile changes survive a process killed without a chance to clean up. A child
 * process changes a profile in a temporary folder and reports it, the test kills it, and then
 * opens the same SQLite store in a new World and reads the values back.
 */
using Parkline.Game.Profile;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.Game.Tests.Profile;

public sealed class ProfileCrashTests : IDisposable
{
    private const string ChildName = "Parkline.ProfileChild";
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-profile-kill-").FullName;

    public void Dispose()
    {
        BrawnManager.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_process_killed_right_after_profile_changes_keeps_every_change()
    {
        using (var child = ChildProcess.Start(ChildName, folder))
        {
            // Killing before this line arrives could interrupt the changes themselves, and the
            // values below would then depend on timing.
            Assert.True(child.WaitForLine("changed"), "the child ended before it changed the profile");
            child.KillHard();
        }

        var log = new Log();
        using var store = SqliteKeyValueStore.InFolder(folder, log);
        _ = TestWorld.Fresh(new WorldOptions { Store = store, Log = log });
        // Forgets the static profile, so the values come from the file.
        BrawnManager.Reset();
        var profile = BrawnManager.Instance;

        Assert.Equal(1700, profile.Coins);
        Assert.Equal(14, profile.Brawns); // 10 - 1, no refill at 9 + 2 > 10, then a reward of 5
        Assert.Equal(2, profile.Levels);
        Assert.True(profile.IsGetPack());
        // Read from the store because the profile's own sensitivity starts at 2 in each run.
        Assert.Equal(0.1f, store.GetFloat("TestSensitivity"));
        Assert.Equal(1f, profile.MusicValue);
        Assert.Equal("2026-06-01T12:11:00", profile.GetBrawnsTime);
        Assert.Equal(1, store.GetInt(BrawnManager.firstValueName));
    }
}
