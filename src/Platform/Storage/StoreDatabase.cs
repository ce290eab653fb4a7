using Microsoft.Data.Sqlite;

namespace Parkline.Platform.Storage;

/// <summary>
/// The SQLite file behind the durable store: one table of typed values. Every commit is synced
/// to disk before it returns (write-ahead log with full synchronisation).
/// </summary>
internal sealed class StoreDatabase : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;

    private StoreDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO kv(key, type, value) VALUES($k, $t, $v) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$k", SqliteType.Text);
        upsertType = upsert.Parameters.Add("$t", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add("$v", SqliteType.Blob);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM kv WHERE key = $k";
        deleteKey = delete.Parameters.Add("$k", SqliteType.Text);
    }

    /// <summary>True when SQLite opened the file without write access (a read-only file or folder).</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>Opens (creating when missing) the store at <paramref name="path"/>; throws when the file is not a usable store.</summary>
    public static StoreDatabase Open(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") != 1)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = FULL");
                Execute(connection, "CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value ANY) STRICT");
            }

            return new StoreDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing store for reading only, for a file in a folder that cannot be written:
    /// first normally, then as an unchanging file, which needs no shared-memory file beside it.
    /// </summary>
    public static StoreDatabase OpenReadOnly(string path)
    {
        try
        {
            return OpenExisting(Connect(path, SqliteOpenMode.ReadOnly));
        }
        catch (SqliteException)
        {
            return OpenExisting(Connect("file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1", SqliteOpenMode.ReadOnly));
        }
    }

    /// <summary>"ok" for a sound file, otherwise SQLite's first complaint.</summary>
    public string QuickCheck()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        return cmd.ExecuteScalar() as string ?? "no answer";
    }

    /// <summary>
    /// Reads every row into <paramref name="into"/>; rows without a key or of an unknown type are
    /// reported and skipped. Throws when the file itself cannot be read, after keeping the rows
    /// read before the damage.
    /// </summary>
    public void LoadAll(Dictionary<string, StoredValue> into, Action<string> reportBadRow)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM kv";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(string))
            {
                reportBadRow("(no key)");
                continue;
            }

            var key = reader.GetString(0);
            var value = ReadValue(reader);
            if (value is { } v)
                into[key] = v;
            else
                reportBadRow(key);
        }
    }

    /// <summary>Writes one batch in a single transaction: an optional clear, then every change (null deletes).</summary>
    public void Commit(bool clearFirst, IEnumerable<KeyValuePair<string, StoredValue?>> changes)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        if (clearFirst)
        {
            using var clear = connection.CreateCommand();
            clear.Transaction = transaction;
            clear.CommandText = "DELETE FROM kv";
            clear.ExecuteNonQuery();
        }

        foreach (var (key, change) in changes)
        {
            if (change is { } value)
                Write(key, value);
            else
                Remove(key);
        }

        transaction.Commit();

        // Moving the log into the file at once keeps the log empty between flushes, so a damaged
        // log file beside the store can never take committed changes with it.
        Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = dataSource, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());

    private static StoreDatabase OpenExisting(SqliteConnection connection)
    {
        try
        {
            connection.Open();
            Execute(connection, "SELECT count(*) FROM kv"); // the file is only really opened by a first read
            return new StoreDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static StoredValue? ReadValue(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1) || reader.GetFieldType(1) != typeof(long))
            return null;
        var type = reader.GetInt64(1);
        var isNull = reader.IsDBNull(2);
        return type switch
        {
            (long)StoredType.Int when !isNull => StoredValue.Of((int)reader.GetInt64(2)),

            (long)StoredType.Float => StoredValue.Of(isNull ? float.NaN : (float)reader.GetDouble(2)),
            (long)StoredType.String when !isNull => StoredValue.Of(reader.GetString(2)),
            _ => null,
        };
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Write(string key, StoredValue value)
    {
        upsertKey.Value = key;
        upsertType.Value = (long)value.Type;
        upsertValue.SqliteType = value.Type switch
        {
            StoredType.Int => SqliteType.Integer,
            StoredType.Float => SqliteType.Real,
            _ => SqliteType.Text,
        };
        upsertValue.Value = value.Type switch
        {
            StoredType.Int => (long)value.Int,

            // SQLite has no NaN (the driver refuses it); it is written as NULL and read back as NaN.
            StoredType.Float when float.IsNaN(value.Float) => DBNull.Value,
            StoredType.Float => (double)value.Float,
            _ => value.Text ?? "",
        };
        upsert.ExecuteNonQuery();
    }

    private void Remove(string key)
    {
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }
}
