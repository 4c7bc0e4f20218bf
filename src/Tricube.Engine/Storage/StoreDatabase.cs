using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tricube.Engine.Storage;

/// <summary>One SQLite connection to a save file: opening, checking, reading and writing rows, and copying it to a backup.</summary>
internal sealed class StoreDatabase : IDisposable
{
    private readonly SqliteConnection connection;
    private SqliteCommand? upsert;

    private StoreDatabase(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens (or creates) the file for this process alone: WAL journal, full sync, and the file lock taken now.</summary>
    public static StoreDatabase OpenForWriting(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Exclusive locking before WAL keeps the WAL index in memory, so no -shm file is needed. The empty write
            // transaction takes the lock at once. Executed straight through SQLite, without Microsoft.Data.Sqlite's
            // retries on SQLITE_BUSY: a lock held elsewhere is another copy of the game and is refused immediately.
            ExecuteWithoutRetry(connection, "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; BEGIN IMMEDIATE; COMMIT;");
            if (Scalar(connection, "PRAGMA journal_mode") is not "wal")
            {
                throw new IOException("the save file cannot use a write-ahead journal here");
            }

            return new StoreDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static StoreDatabase OpenReadOnly(string path) => new(Connect(path, SqliteOpenMode.ReadOnly));

    public void CreateSchema() => Execute(connection, EntryRows.CreateTable);

    /// <summary>Checks the file's structure, its schema and every row's checksum, and returns the entries.</summary>
    public KeyValueEntries LoadVerified()
    {
        if (Scalar(connection, "PRAGMA integrity_check") is not "ok" and var problem)
        {
            throw new StoreDamagedException($"the integrity check failed: {problem}");
        }

        if (Scalar(connection, "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'entries'") is not EntryRows.CreateTable)
        {
            throw new StoreDamagedException("its entries table is missing or has the wrong shape");
        }

        var entries = new KeyValueEntries();
        using var select = connection.CreateCommand();
        select.CommandText = EntryRows.SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (EntryRows.Decode(reader) is not { } entry)
            {
                throw new StoreDamagedException($"entry {entries.Count + 1} fails its checksum");
            }

            if (entries.HasKey(entry.Key))
            {
                throw new StoreDamagedException($"the key \"{entry.Key}\" appears twice");
            }

            entries.Set(entry.Key, entry.Value);
        }

        return entries;
    }

    /// <summary>The rows that decode and pass their checksum; enumeration throws where the file can no longer be read.</summary>
    public IEnumerable<KeyValuePair<string, StoredValue>> ReadSoundRows()
    {
        using var select = connection.CreateCommand();
        select.CommandText = EntryRows.SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (EntryRows.Decode(reader) is { } entry)
            {
                yield return entry;
            }
        }
    }

    /// <summary>Upserts the entries in one transaction; on failure it is rolled back and the exception passes on.</summary>
    public void Write(IEnumerable<KeyValuePair<string, StoredValue>> changes)
    {
        upsert ??= EntryRows.PrepareUpsert(connection);
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        foreach (var (key, value) in changes)
        {
            EntryRows.Bind(upsert, key, value);
            upsert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>Copies the whole database into a file of its own, in rollback-journal mode so it opens read-only without side files.</summary>
    public void BackupTo(string path)
    {
        using var target = Connect(path, SqliteOpenMode.ReadWriteCreate);
        connection.BackupDatabase(target);
        Execute(target, "PRAGMA journal_mode = DELETE");
    }

    public void Dispose()
    {
        upsert?.Dispose();
        connection.Dispose();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file, and its lock, open after Dispose.
            Pooling = false,
            // Seconds Microsoft.Data.Sqlite retries a busy database; 0 would mean forever.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void ExecuteWithoutRetry(SqliteConnection connection, string sql)
    {
        var result = raw.sqlite3_exec(connection.Handle, sql);
        SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
