/*
 * Checks that the developer reset on key R reaches the SQLite file within the frame that handles
 * the key. A second store opened on the same folder reads the file while the first is still open,
 * so closing the first cannot be what wrote the change.
 */
using Parkline.Game.Profile;
using Parkline.Platform.Input;
using Parkline.Platform.Logging;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;

namespace Parkline.Game.Tests.Profile;

public sealed class DevStoreResetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-dev-reset-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_developer_reset_is_on_disk_when_its_frame_ends()
    {
        var log = new Log();
        using var store = SqliteKeyValueStore.InFolder(folder, log);
        var world = TestWorld.Fresh(new WorldOptions { Store = store, Log = log });
        var keys = new ScriptedInputDevice();
        world.Input.Device = keys;
        BrawnManager.Instance.Coins = 900;
        DevStoreReset.CreateObject(world);
        world.Step(1 / 60.0);

        keys.KeyDown(Key.R);
        world.Step(1 / 60.0);

        // What another process (or this one after a crash) finds in the file, the store still open.
        using var reader = SqliteKeyValueStore.InFolder(folder, new Log());
        Assert.False(reader.HasKey("TestCoins"));
        // The profile had 900 cached, so 0 shows that the reset also discards the copy in memory.
        Assert.Equal(0, BrawnManager.Instance.Coins);
    }
}
