/*
 * Puts the store's files into a bad state from outside, then opens the store and checks what can
 * still be read and saved. The damage comes from raw SQL, random bytes, folders at journal paths,
 * a killed child process, a read-only run and a lock held by a second connection. Where a good
 * file is needed first, a store writes and flushes it and is closed before the damage is done.
 * Afterwards a reopened store shows what really reached the disk.
 */
using Microsoft.Data.Sqlite;
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.Platform.Tests.Storage;

/// <summary>Damaged, read-only and locked store files: a start never fails and nothing shown as saved is lost.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreDamageTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Log log = new();

    private string StorePath => folder.File(SqliteKeyValueStore.FileName);

    public void Dispose()
    {
        // Pooled connections keep their file handles after being closed, so the pools are emptied
        // before the folder is deleted. The call affects the whole process, not just this test.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    [Fact]
    public void A_row_without_a_key_is_skipped_and_the_others_are_read()
    {
        // Without pooling, leaving the block really closes the file, so the store does not meet a
        // leftover connection.
        using (var c = new SqliteConnection("Data Source=" + StorePath + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // The table is made by hand without constraints, so SQLite accepts a NULL key and a
            // NULL type. The row with type 0 must read back as an int, while the row without a
            // type must count as absent.
            cmd.CommandText = "CREATE TABLE kv(key TEXT, type INTEGER, value ANY);" +
                "INSERT INTO kv VALUES(NULL, 1, 5), ('TestCoins', 0, 300), ('Odd', NULL, 1), (7, 1, 1);";
            cmd.ExecuteNonQuery();
        }

        using var store = Open();
        Assert.Equal(300, store.GetInt("TestCoins"));
        Assert.False(store.HasKey("Odd"));
        Assert.Contains(log.Since(0), l => l.Text.Contains("(no key)", StringComparison.Ordinal));
    }

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        // Each seed becomes a test case of its own, so a failure names the seed that reproduces
        // the damage.
        for (var i = 1; i <= 40; i++)
            seeds.Add(i);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_damage_to_the_file_never_stops_an_open_and_the_store_keeps_working(int seed)
    {
        using (var store = Open())
        {
            for (var i = 0; i < 300; i++)
                store.SetString("key" + i, new string((char)('a' + (i % 26)), 60));
            store.Flush();
        }

        var random = new Random(seed);
        var bytes = File.ReadAllBytes(StorePath);
        // The limit is drawn again on every pass, so from 1 to 12 bytes are overwritten. These
        // draws share one sequence with the positions and values, so moving the limit out of the
        // loop would change the damage that each seed makes.
        for (var i = 0; i < 1 + random.Next(12); i++)
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        File.WriteAllBytes(StorePath, bytes);

        using (var damaged = Open())
        {
            Assert.True(damaged.CanSave);
            damaged.SetInt("TestCoins", 42);
            damaged.Flush();
        }

        using var reopened = Open();
        // Only the new value is checked, because the damage may have cost any of the 300 old keys.
        Assert.Equal(42, reopened.GetInt("TestCoins"));
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-journal")]
    public void A_journal_path_that_is_a_folder_is_moved_aside_and_the_progress_kept(string suffix)
    {
        using (var store = Open())
        {
            store.SetInt("TestCoins", 2000);
            store.Flush();
        }

        // SQLite keeps its write-ahead log and rollback journal beside the database under these
        // suffixes, so a folder there blocks a file it may need.
        Directory.CreateDirectory(StorePath + suffix);

        using var reopened = Open();
        Assert.Equal(2000, reopened.GetInt("TestCoins"));
        // Null here means the store file itself stayed in place; only the blocking folder had to
        // go.
        Assert.Null(reopened.MovedAsideTo);
        Assert.False(Directory.Exists(StorePath + suffix));
        Assert.True(File.Exists(StorePath));
    }

    [Fact]
    public void A_damaged_log_file_beside_the_store_loses_nothing_that_was_flushed()
    {
        using (var child = ChildProcess.Start("Parkline.StoreChild", StorePath))
        {
            Assert.True(child.WaitForLine("flushed"), "the child did not report its flush: " + child.ErrorText());
            child.KillHard();
        }

        var garbage = new byte[8192];
        new Random(3).NextBytes(garbage);
        // This replaces whatever log the killed child left, so the values read below must already
        // be in the main file. The fixed seed keeps the garbage the same on each run.
        File.WriteAllBytes(StorePath + "-wal", garbage);

        using var reopened = Open();
        Assert.Equal(2000, reopened.GetInt("TestCoins"));
        Assert.Equal("2026-12-23 09:00:00", reopened.GetString("TestBrawnsTime"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("file")]
    public void A_store_that_cannot_be_written_shows_its_progress_and_reports_it_once(string what)
    {
        using (var store = Open())
        {
            store.SetInt("TestCoins", 750);
            store.Flush();
        }

        var lines = ReadOnlyRun.Report(what == "folder" ? folder.Path : StorePath, StorePath);

        Assert.Contains("coins=750", lines);
        Assert.Contains("readonly=True", lines);
        Assert.Contains("cansave=False", lines);
        Assert.Contains("errors=2", lines); // "cannot be written" at open, "not saved" once for two flushes
        // A normal open afterwards shows that the read-only run left the saved 750 untouched.
        using var after = Open();
        Assert.Equal(750, after.GetInt("TestCoins"));
    }

    [Fact]
    public void A_store_locked_by_another_program_saves_in_the_background_once_the_lock_is_gone()
    {
        using var store = Open();
        store.SetInt("TestCoins", 1);
        store.Flush();

        using var other = new SqliteConnection("Data Source=" + StorePath + ";Pooling=False");
        other.Open();
        // A non-deferred transaction takes the write lock at once instead of at its first write.
        var hold = other.BeginTransaction(deferred: false);
        using (var write = other.CreateCommand())
        {
            write.Transaction = hold;
            // Sets the value to itself, so the other program holds the lock without changing any
            // data.
            write.CommandText = "UPDATE kv SET value = value WHERE key = 'TestCoins'";
            write.ExecuteNonQuery();
        }

        store.SetInt("TestCoins", 2);
        store.Flush();
        // Flush has returned although the write could not be made: the change stays pending, and
        // reads already give the new value.
        Assert.True(store.IsSaving);
        Assert.Equal(2, store.GetInt("TestCoins"));
        // A second change during the lock must win over the pending 2, so the file has to end with
        // 3.
        store.SetInt("TestCoins", 3);
        store.Flush();

        hold.Rollback();
        // Polls every 50 ms for at most 20 seconds, so a save that never finishes fails the
        // assertion below instead of hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (store.IsSaving && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            store.Flush();
        }

        Assert.False(store.IsSaving);
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("TestCoins"));
    }

    private SqliteKeyValueStore Open() => new(StorePath, log);
}
