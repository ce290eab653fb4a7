using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.StoreChild;

/// <summary>
/// A helper process for the store's crash test: writes known values to the store at the given
/// path, flushes, says "flushed" and then waits to be killed.
/// </summary>
internal static class Program
{
    private static int Main(string[] args) => ChildProgram.Run(args, "Parkline.StoreChild <store path>", "flushed", path =>
    {
        var store = new SqliteKeyValueStore(path, new Log());
        store.SetInt("TestCoins", 100);
        store.Flush();
        store.SetInt("TestCoins", 2000);
        store.SetFloat("MusicValue", 0.3f);
        store.SetString("TestBrawnsTime", "2026-12-23 09:00:00");
        store.Flush();
    });
}
