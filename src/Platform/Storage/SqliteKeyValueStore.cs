using Parkline.Platform.Logging;

namespace Parkline.Platform.Storage;

/// <summary>
/// The durable key-value store: a SQLite file in the data folder behind an in-memory cache.
/// Reads never touch the disk; changes wait in memory until <see cref="Flush"/>, which writes
/// them in one transaction and returns once they are synced. A file that is not a usable store
/// is moved aside and a fresh store starts, so a damaged file never stops the game; a file that
/// cannot be written is read and shown, its changes kept in memory (<see cref="IsReadOnly"/>);
/// a file another program keeps locked is written by a background retry (<see cref="IsSaving"/>).
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, StoredValue> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly TimeProvider time;
    private StoreDatabase? database;
    private bool clearPending;
    private bool disposed;

    /// <summary>Opens the store file at <paramref name="path"/>, creating it (and its folder) when missing.</summary>
    public SqliteKeyValueStore(string path, Log log, TimeProvider? time = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        this.time = time ?? TimeProvider.System;
        Open();
    }

    /// <summary>Full path of the store file.</summary>
    public string Path { get; }

    /// <summary>False when not even a fresh file could be made: changes then live in memory only.</summary>
    public bool IsDurable => database is not null;

    /// <summary>True when the file or its folder cannot be written: what it held is shown, changes stay in memory.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Where a damaged file was moved at open, or null.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>True while flushed changes still wait for the file (another program holds its lock).</summary>
    public bool IsSaving => writing is { IsCompleted: false } || (retryDue && (pending.Count > 0 || clearPending));

    /// <summary>False when changes cannot reach the disk at all (read-only or no file).</summary>
    public bool CanSave => database is not null && !IsReadOnly;

    /// <summary>Opens the store named <see cref="FileName"/> in <paramref name="dataFolder"/>.</summary>
    public static SqliteKeyValueStore InFolder(string dataFolder, Log log) =>
        new(System.IO.Path.Combine(dataFolder, FileName), log);

    public int GetInt(string key, int defaultValue = 0) => cache.IntOr(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.FloatOr(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => cache.StringOr(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (cache.Remove(key))
            pending[key] = null;
    }

    public void DeleteAll()
    {
        cache.Clear();
        pending.Clear();
        clearPending = true;
    }

    /// <summary>Writes every change since the last flush in one transaction, synced to disk before it returns.</summary>
    public void Flush() => Flush(FrameWait);

    /// <summary>Flushes what is left (waiting longer for a locked file) and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Flush(CloseWait);
        if (writing is { IsCompleted: false })
        {
            stopRetrying = true;
            writing.Wait(CloseWait);
        }

        CollectWrite();
        if (pending.Count > 0 || clearPending)
            log.Error("key-value store " + Path + " is locked by another program; " + pending.Count + " change(s) not saved");
        database?.Dispose();
        database = null;
        disposed = true;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache[key] = value;
        pending[key] = value;
    }
}
