/*
 * Times a write and its flush against a temporary SQLite database in the given folder, returning
 * sorted nanoseconds.
 */
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;

namespace Parkline.Bench;

/// <summary>One key-value store write followed by a flush to disk, timed call by call.</summary>
internal static class StoreLatency
{
    public static double[] Run(string folder, int writes)
    {
        var path = Path.Combine(folder, "bench-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            using var store = new SqliteKeyValueStore(path, new Log());
            var coins = 0;
            return Measure.EachCall(
                () =>
                {
                    // The value changes on each call, so no write repeats the stored one.
                    store.SetInt("TestCoins", ++coins);
                    store.Flush();
                },
                writes);
        }
        finally
        {
            // The store is disposed by now; the wildcard also catches files SQLite keeps beside
            // the database, such as its journal.
            foreach (var file in Directory.GetFiles(folder, Path.GetFileName(path) + "*"))
                File.Delete(file);
        }
    }
}
