using Microsoft.Data.Sqlite;

namespace Parkline.Platform.Storage;

public sealed partial class SqliteKeyValueStore
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    /// <summary>
    /// How long a flush waits at least for its write before it may leave it to the background, and
    /// only once the write has found the file locked by another program (SQLite gives up a locked
    /// try after about a second). A write that is merely slow is always waited for, so a flush
    /// that returns without <see cref="IsSaving"/> has reached the disk.
    /// </summary>
    private static readonly TimeSpan FrameWait = TimeSpan.FromMilliseconds(250);

    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);

    private Task<Exception?>? writing;
    private WriteBatch? inFlight;
    private volatile bool stopRetrying;
    private volatile bool lockedOut;
    private bool retryDue;
    private bool readOnlyReported;

    private void Flush(TimeSpan wait)
    {
        CollectWrite();
        if (!clearPending && pending.Count == 0)
            return;
        if (database is null || IsReadOnly)
        {
            ReportUnsaved();
            return;
        }

        if (writing is { IsCompleted: false })
            return; // the earlier batch still waits for the lock; these changes follow it

        var batch = new WriteBatch(clearPending, new Dictionary<string, StoredValue?>(pending, StringComparer.Ordinal));
        clearPending = false;
        pending.Clear();
        inFlight = batch;
        var db = database;
        lockedOut = false;
        writing = Task.Run(() => Write(db, batch));
        WaitUnlessLocked(writing, wait);
        CollectWrite();
    }

    /// <summary>
    /// Writes one batch on a worker thread, retrying while another program holds the lock. The
    /// main thread does not touch the connection while a write runs.
    /// </summary>
    private Exception? Write(StoreDatabase db, WriteBatch batch)
    {
        while (true)
        {
            try
            {
                db.Commit(batch.ClearFirst, batch.Changes);
                return null;
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked && !stopRetrying)
            {
                lockedOut = true;
                Thread.Sleep(200);
            }
            catch (Exception e)
            {
                return e;
            }
        }
    }

    private void WaitUnlessLocked(Task write, TimeSpan atLeast)
    {
        if (write.Wait(atLeast))
            return;
        while (!write.Wait(TimeSpan.FromMilliseconds(20)))
        {
            if (lockedOut)
                return;
        }
    }

    /// <summary>Takes the result of a finished background write; a failed batch goes back under the newer changes.</summary>
    private void CollectWrite()
    {
        if (writing is not { IsCompleted: true } done || inFlight is not { } batch)
        {
            retryDue = writing is { IsCompleted: false };
            return;
        }

        writing = null;
        inFlight = null;
        retryDue = false;
        if (done.Result is not { } error)
            return;
        Requeue(batch);
        if (error is SqliteException e && (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
            Restart(e.Message);
        else
        {
            retryDue = true;
            log.Error("key-value store " + Path + ": flush failed, the changes are kept for the next flush", error);
        }
    }

    private void Requeue(WriteBatch batch)
    {
        if (clearPending)
            return; // a delete-all since then makes the old batch moot
        clearPending = batch.ClearFirst;
        foreach (var (key, value) in batch.Changes)
            pending.TryAdd(key, value);
    }

    private void ReportUnsaved()
    {
        if (readOnlyReported && !disposed)
            return;
        readOnlyReported = true;
        log.Error("key-value store " + Path + (disposed ? " was closed; " : " cannot be written; ") + pending.Count + " change(s) not saved");
    }

    private sealed record WriteBatch(bool ClearFirst, Dictionary<string, StoredValue?> Changes);
}
