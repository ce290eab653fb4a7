/*
 * Runs the SQLite key-value store against a real file in a temporary folder: typed values, flush
 * timing, deletions, unusable files and a killed process. Tests usually write through one store,
 * dispose it, then assert on a second store opened on the same path, so the values must have come
 * from disk and not from memory. Open builds each store on StorePath with the test's own log,
 * which lets a test also check what was reported. xUnit makes a new instance of the class for each
 * test case, so no file or log line carries over.
 */
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.Platform.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    private string StorePath => folder.File(SqliteKeyValueStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Flushed_values_survive_a_reopen_with_their_types()
    {
        using (var store = Open())
        {
            store.SetInt("TestCoins", 2000);
            store.SetFloat("MusicValue", 0.3f);
            // SQLite has no NaN among its REAL values, so this one cannot make the round trip as a
            // plain number.
            store.SetFloat("Odd", float.NaN);
            store.SetString("TestBrawnsTime", "2026/12/23 9:00:00");
            store.SetString("Empty", "");
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal(2000, reopened.GetInt("TestCoins"));
        Assert.Equal(0.3f, reopened.GetFloat("MusicValue"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal("2026/12/23 9:00:00", reopened.GetString("TestBrawnsTime"));
        Assert.True(reopened.HasKey("Empty"));
        // Both stores write to the same log, so a warning or error from either open, the flush or
        // the close fails here.
        Assert.DoesNotContain(log.Since(0), l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_also_after_a_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("k", 7);
            // The second write replaces the value and its type, so the int 7 is gone and GetInt
            // falls back to -1.
            store.SetString("k", "seven");
            store.SetInt("n", 5);
            Assert.Equal(-1, store.GetInt("k", -1));
            Assert.Equal("x", store.GetString("n", "x"));
            store.Flush();
        }

        using var reopened = Open();
        Assert.Equal("seven", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        // Numbers are not converted either: the stored int 5 read as a float gives the default 9,
        // not 5.
        Assert.Equal(9f, reopened.GetFloat("n", 9f));
        Assert.Equal("d", reopened.GetString("n", "d"));
    }

    [Fact]
    public void Changes_made_after_the_last_flush_are_not_on_disk()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        store.SetInt("a", 2);

        // The first store is still open with 2 pending in memory, so this second store can see
        // only the flushed 1.
        using (var other = Open())
            Assert.Equal(1, other.GetInt("a"));
        // Dispose writes what is still pending, which is why the next open reads 2 without another
        // Flush.
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("a"));
    }

    [Fact]
    public void Delete_one_and_delete_all_reach_the_disk_in_order()
    {
        using (var store = Open())
        {
            store.SetInt("keep", 1);
            store.SetInt("gone", 2);
            store.Flush();
            store.DeleteKey("gone");
            Assert.False(store.HasKey("gone"));
            store.Flush();
        }

        using (var store = Open())
        {
            Assert.False(store.HasKey("gone"));
            Assert.Equal(1, store.GetInt("keep"));

            // A delete-all followed by new values in the same batch keeps only the new values.
            store.DeleteAll();
            store.SetString("after", "x");
            store.Flush();
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("keep"));
        Assert.Equal("x", reopened.GetString("after"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("directory")]
    public void An_unusable_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        MakeUnusable(damage);

        using (var store = Open())
        {
            Assert.True(store.IsDurable);
            Assert.False(store.HasKey("TestCoins"));
            store.SetInt("TestCoins", 5);
            store.Flush();
        }

        // The search covers files and folders because the "directory" case leaves a folder behind,
        // which a search for files alone would miss.
        var moved = Directory.GetFileSystemEntries(folder.Path, SqliteKeyValueStore.FileName + ".corrupt-*");
        Assert.Single(moved);
        Assert.Contains(log.Since(0), l => l.Level == LogLevel.Error && l.Text.Contains("moved aside", StringComparison.Ordinal));
        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("TestCoins"));
    }

    [Fact]
    public void A_store_kept_after_its_process_is_killed_right_after_a_flush()
    {
        using (var child = ChildProcess.Start("Parkline.StoreChild", StorePath))
        {
            // The kill must wait for this line; otherwise the child could die before its flush and
            // the values below would prove nothing.
            Assert.True(child.WaitForLine("flushed"), "the child did not report its flush: " + child.ErrorText());
            child.KillHard();
        }

        using var reopened = Open();
        Assert.Equal(2000, reopened.GetInt("TestCoins"));
        Assert.Equal(0.3f, reopened.GetFloat("MusicValue"));
        Assert.Equal("2026-12-23 09:00:00", reopened.GetString("TestBrawnsTime"));
        // No moved-aside entry may exist: what the killed process left behind has to open as a
        // normal store, not be replaced by a fresh one.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.corrupt-*"));
    }

    private SqliteKeyValueStore Open() => new(StorePath, log);

    private void MakeUnusable(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(StorePath, "this is not a database at all, just some text that fills a page or so");
                break;
            case "truncated":
                using (var store = Open())
                {
                    for (var i = 0; i < 200; i++)
                        store.SetString("key" + i, new string('x', 100));
                    store.Flush();
                }

                var bytes = File.ReadAllBytes(StorePath);
                // The first 100 bytes of a SQLite file are its header, so the file still announces
                // itself as a database but has lost its content.
                File.WriteAllBytes(StorePath, bytes[..100]);
                break;
            // Takes "directory": a folder now stands where the store expects to open a file.
            default:
                Directory.CreateDirectory(StorePath);
                break;
        }
    }
}
