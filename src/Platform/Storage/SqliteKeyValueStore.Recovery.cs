using Microsoft.Data.Sqlite;

namespace Parkline.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private void Open()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            database = StoreDatabase.Open(Path);
            var check = database.QuickCheck();
            if (check != "ok")
            {
                Salvage();
                Restart("it failed its integrity check: " + check);
                return;
            }

            database.LoadAll(cache, key => log.Warning("key-value store: unreadable value under \"" + key + "\" skipped"));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            cache.Clear();
            Restart(e.Message);
        }
    }

    private void Commit()
    {
        try
        {
            database!.Commit(clearPending, pending);
            clearPending = false;
            pending.Clear();
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
        {
            Restart(e.Message);
        }
        catch (Exception e)
        {
            log.Error("key-value store " + Path + ": flush failed, the changes are kept for the next flush", e);
        }
    }

    /// <summary>Reads what still can be read from a damaged file, so the fresh store starts with it.</summary>
    private void Salvage()
    {
        try
        {
            database!.LoadAll(cache, static _ => { });
        }
        catch (SqliteException)
        {
            // Whatever was read before the damage is kept.
        }
    }

    /// <summary>Moves the unusable file aside and starts a fresh one holding the values still in memory.</summary>
    private void Restart(string reason)
    {
        database?.Dispose();
        database = null;
        try
        {
            var moved = StoreFileQuarantine.MoveAside(Path, time.GetUtcNow());
            log.Error("key-value store " + Path + " could not be used (" + reason + "); moved aside to " +
                (moved ?? "(nothing to move)") + ", starting a fresh store");
            database = StoreDatabase.Open(Path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            database = null;
            log.Error("key-value store " + Path + " is unavailable; changes are kept in memory only", e);
            return;
        }

        RewriteAll();
    }

    private void RewriteAll()
    {
        clearPending = false;
        pending.Clear();
        if (cache.Count == 0)
            return;
        foreach (var (key, value) in cache)
            pending[key] = value;
        try
        {
            database!.Commit(clearFirst: false, pending);
            pending.Clear();
        }
        catch (SqliteException e)
        {
            log.Error("key-value store " + Path + ": rewriting the kept values failed", e);
        }
    }
}
