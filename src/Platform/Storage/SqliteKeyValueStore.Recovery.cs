/*
 * Opens the store file and decides how to go on when that fails. Open loads a usable file into the
 * cache; one that exists but denies access goes to OpenReadOnly, and a damaged one is salvaged
 * into the cache, moved aside by Restart and written anew by RewriteAll. If no database can be
 * opened the field stays null and the store works from memory. CollectWrite also calls Restart
 * when a background write finds the file damaged.
 */
using Microsoft.Data.Sqlite;

namespace Parkline.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>
    /// SQLite result codes for a damaged file; CollectWrite uses them to tell damage from a write
    /// that may succeed later.
    /// </summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private void Open()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        try
        {
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // Must come before the open, as a folder holding a journal file's name would be in
            // SQLite's way.
            MoveAsideCompanionFolders();
            database = StoreDatabase.Open(Path);
        }
        catch (Exception e) when (IsAccessProblem(e) && File.Exists(Path))
        {
            // The folder cannot be written (or the file cannot be opened for writing): show the
            // progress it holds rather than a new player's.
            OpenReadOnly(e.Message);
            return;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // No database was opened, so there is nothing to salvage; with the cache empty,
            // RewriteAll returns at once.
            cache.Clear();
            Restart(e.Message);
            return;
        }

        // The open can succeed on a file that refuses writes; OpenReadOnly then closes this
        // connection and opens its own.
        if (database.IsReadOnly)
        {
            OpenReadOnly("the file is read-only");
            return;
        }

        Load();
    }

    /// <summary>Reads the file into the cache; a file that cannot be read whole is salvaged and replaced.</summary>
    private void Load()
    {
        try
        {
            var check = database!.QuickCheck();
            if (check != "ok")
            {
                // Salvage has to come first: Restart closes the connection and moves the file
                // away.
                Salvage();
                Restart("it failed its integrity check: " + check);
                return;
            }

            // One unreadable value is logged and skipped instead of condemning the whole file.
            database.LoadAll(cache, key => log.Warning("key-value store: unreadable value under \"" + key + "\" skipped"));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Salvage();
            Restart(e.Message);
        }
    }

    private void OpenReadOnly(string reason)
    {
        database?.Dispose();
        database = null;
        try
        {
            database = StoreDatabase.OpenReadOnly(Path);
            database.LoadAll(cache, key => log.Warning("key-value store: unreadable value under \"" + key + "\" skipped"));
            IsReadOnly = true;
            log.Error("key-value store " + Path + " cannot be written (" + reason + "); progress is shown but changes are kept in memory only");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            database?.Dispose();
            database = null;
            // Set even though nothing could be opened, so a later Flush reports the changes as
            // unsaved.
            IsReadOnly = true;
            log.Error("key-value store " + Path + " can be neither written nor read (" + reason + "; " + e.Message + "); changes are kept in memory only");
        }
    }

    private void MoveAsideCompanionFolders()
    {
        foreach (var companion in StoreFileQuarantine.CompanionFolders(Path))
        {
            var moved = StoreFileQuarantine.MoveAside(companion, time.GetUtcNow());
            log.Error("key-value store: " + companion + " is a folder, not a journal file; moved aside to " + moved);
        }
    }

    /// <summary>
    /// The low byte of a SQLite code is its primary result: 1032 gives 8 and counts as read-only.
    /// Other I/O errors are not access problems, so Open answers them with Restart.
    /// </summary>
    private static bool IsAccessProblem(Exception e) => e switch
    {
        UnauthorizedAccessException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) is SqliteCantOpen or SqliteReadOnly or SqlitePermission,
        IOException io => io.HResult == ReadOnlyFileSystem,
        _ => false,
    };

    private const int SqlitePermission = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteCantOpen = 14;
    private const int ReadOnlyFileSystem = 30; // EROFS

    /// <summary>Reads what still can be read from a damaged file, so the fresh store starts with it.</summary>
    private void Salvage()
    {
        try
        {
            // Unreadable values are dropped without a log line each; Restart logs the reason for
            // the whole file.
            database!.LoadAll(cache, static _ => { });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever was read before the damage is kept.
        }
    }

    /// <summary>Moves the unusable file aside and starts a fresh one holding the values still in memory.</summary>
    private void Restart(string reason)
    {
        // Closed before the move, because an open file may refuse to be renamed.
        database?.Dispose();
        database = null;
        try
        {
            var moved = StoreFileQuarantine.MoveAside(Path, time.GetUtcNow());
            MovedAsideTo = moved;
            log.Error("key-value store " + Path + " could not be used (" + reason + "); moved aside to " +
                (moved ?? "(nothing to move)") + ", starting a fresh store");
            database = StoreDatabase.Open(Path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            database = null;
            log.Error("key-value store " + Path + " is unavailable; changes are kept in memory only", e);
            // The cache still answers reads, while the null database makes IsDurable and CanSave
            // false.
            return;
        }

        RewriteAll();
    }

    private void RewriteAll()
    {
        // The fresh file is empty, so queued deletes have nothing to remove, and the cache already
        // holds the latest value of each key.
        clearPending = false;
        pending.Clear();
        if (cache.Count == 0)
            return;
        foreach (var (key, value) in cache)
            pending[key] = value;
        try
        {
            database!.Commit(clearFirst: false, pending);
            // Cleared only after the commit succeeds; on failure the values stay pending and the
            // next Flush tries them again.
            pending.Clear();
        }
        catch (SqliteException e)
        {
            log.Error("key-value store " + Path + ": rewriting the kept values failed", e);
        }
    }
}
