using Parkline.Platform.Logging;
using Parkline.Platform.Storage;

namespace Parkline.StoreChild;

/// <summary>
/// A helper process for the store's crash test: writes known values to the store at the given
/// path, flushes, says "flushed" and then waits to be killed.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Parkline.StoreChild <store path>");
            return 2;
        }

        var store = new SqliteKeyValueStore(args[0], new Log());
        store.SetInt("TestCoins", 100);
        store.Flush();
        store.SetInt("TestCoins", 2000);
        store.SetFloat("MusicValue", 0.3f);
        store.SetString("TestBrawnsTime", "2026-12-23 09:00:00");
        store.Flush();
        Console.Out.WriteLine("flushed");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
