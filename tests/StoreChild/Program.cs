using System.Globalization;
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.StoreChild;

/// <summary>
/// A helper process for the store's tests. With a store path it writes known values, flushes,
/// says "flushed" and then waits to be killed. With "--report" first it opens the store, prints
/// what it found and whether a change could be saved, and exits (run inside a read-only folder).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--report", var storePath])
            return Report(storePath);
        return ChildProgram.Run(args, "Parkline.StoreChild [--report] <store path>", "flushed", path =>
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

    private static int Report(string path)
    {
        var log = new Log();
        using var store = new SqliteKeyValueStore(path, log);
        Console.WriteLine("coins=" + store.GetInt("TestCoins").ToString(CultureInfo.InvariantCulture));
        Console.WriteLine("readonly=" + store.IsReadOnly);
        store.SetInt("TestCoins", store.GetInt("TestCoins") + 1);
        store.Flush();
        store.Flush();
        Console.WriteLine("cansave=" + store.CanSave);
        Console.WriteLine("errors=" + log.Since(0).Count(l => l.Level == LogLevel.Error).ToString(CultureInfo.InvariantCulture));
        foreach (var line in log.Since(0))
            Console.Error.WriteLine(line.Text);
        return 0;
    }
}
