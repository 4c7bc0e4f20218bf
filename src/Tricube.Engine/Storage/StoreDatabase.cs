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

    /// <summary>
    /// Writes a complete save file holding the entries, schema and rows in one transaction, and closes it
    /// with no journal beside it. Whatever was at the path is replaced.
    /// </summary>
    public static void Build(string path, KeyValueEntries entries)
    {
        DeleteWithJournals(path);
        using var database = new StoreDatabase(Connect(path, SqliteOpenMode.ReadWriteCreate));
        Execute(database.connection, "PRAGMA journal_mode = DELETE; PRAGMA synchronous = FULL");
        database.Write(entries.Snapshot(), EntryRows.CreateTable);
    }

    /// <summary>The verified entries of a file this process does not hold open; any damage is a <see cref="StoreDamagedException"/>.</summary>
    public static KeyValueEntries ReadVerified(string path)
    {
        if (!DatabaseHeader.IsPresent(path))
        {
            throw new StoreDamagedException("it is too short or does not begin like a database");
        }

        try
        {
            using var database = new StoreDatabase(Connect(path, SqliteOpenMode.ReadOnly));
            return database.LoadVerified();
        }
        catch (SqliteException error) when (StoreErrors.IsDamage(error))
        {
            throw new StoreDamagedException(error.Message.TrimEnd('.'));
        }
    }

    /// <summary>
    /// Opens a file to read where nothing beside it can be written. Without a journal the file is read as immutable; with
    /// one, exclusive locking keeps the journal's index in memory, and no SQLite lock is taken: the store's own lock
    /// file stands for it.
    /// </summary>
    public static StoreDatabase OpenUntouched(string path)
    {
        var hasJournal = StorePaths.JournalSuffixes.Any(suffix => File.Exists(path + suffix));
        var uri = new Uri(Path.GetFullPath(path)).AbsoluteUri + (hasJournal && !OperatingSystem.IsWindows() ? "?vfs=unix-none" : "?immutable=1");
        var database = new StoreDatabase(Connect(uri, SqliteOpenMode.ReadOnly));
        if (hasJournal)
        {
            Execute(database.connection, "PRAGMA locking_mode = EXCLUSIVE");
        }

        return database;
    }

    /// <summary>Opens a file that may be damaged, to read what it still holds: only ever a throwaway copy.</summary>
    public static StoreDatabase OpenCopyForSalvage(string path) => new(Connect(path, SqliteOpenMode.ReadWrite));

    public static void DeleteWithJournals(string path)
    {
        File.Delete(path);
        foreach (var suffix in StorePaths.JournalSuffixes)
        {
            File.Delete(path + suffix);
        }
    }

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

    /// <summary>
    /// Lays every row that can still be read, decodes and passes its checksum over <paramref name="into"/>, in rowid
    /// order. Where the file cannot be read, reading goes on rowid by rowid, up to as many rows as its pages could
    /// hold, so that the rows beyond a lost page are found too.
    /// </summary>
    public SalvageResult SalvageInto(KeyValueEntries into)
    {
        // Without it SQLite refuses a file shorter than its header says before it reads a single row.
        Execute(connection, "PRAGMA writable_schema = ON");
        Scalar(connection, "SELECT count(*) FROM sqlite_schema");
        var (taken, rejected) = (0, 0);
        string? unreadable = null;
        using var select = connection.CreateCommand();
        select.CommandText = EntryRows.SelectFrom;
        var from = select.Parameters.AddWithValue("$from", long.MinValue);
        long? limit = null;
        while (true)
        {
            try
            {
                using var reader = select.ExecuteReader();
                while (reader.Read())
                {
                    // Never back: rows out of order in a damaged tree must not start the same reads again.
                    from.Value = Math.Max((long)from.Value!, reader.GetInt64(0) + 1);
                    if (EntryRows.Decode(reader, firstColumn: 1) is { } entry)
                    {
                        into.Set(entry.Key, entry.Value);
                        taken++;
                    }
                    else
                    {
                        rejected++;
                    }
                }

                return new SalvageResult(taken, rejected, unreadable);
            }
            catch (SqliteException error) when (StoreErrors.IsDamage(error))
            {
                var lost = (long)from.Value!;
                limit ??= Math.Max(lost, 0) + MostRows();
                if (lost >= limit)
                {
                    return new SalvageResult(taken, rejected, unreadable);
                }

                unreadable ??= error.Message.TrimEnd('.');
                from.Value = lost == long.MinValue ? 1 : lost + 1;
            }
        }
    }

    /// <summary>Upserts the entries in one transaction; on failure it is rolled back and the exception passes on.</summary>
    public void Write(IEnumerable<KeyValuePair<string, StoredValue>> changes) => Write(changes, schema: null);

    /// <summary>True when the file this connection writes to was deleted, or renamed, or another took its place.</summary>
    public bool HasMoved()
    {
        var moved = 0;
        return SqliteNative.FileControl(connection.Handle!.DangerousGetHandle(), "main", SqliteNative.HasMovedOpcode, ref moved) == raw.SQLITE_OK && moved != 0;
    }

    /// <summary>Closes without folding the journal into the file, so a file that failed its checks stays as it was found.</summary>
    public void CloseUntouched()
    {
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        Dispose();
    }

    private void Write(IEnumerable<KeyValuePair<string, StoredValue>> changes, string? schema)
    {
        using var transaction = connection.BeginTransaction();
        if (schema is not null)
        {
            using var create = connection.CreateCommand();
            create.Transaction = transaction;
            create.CommandText = schema;
            create.ExecuteNonQuery();
        }

        upsert ??= EntryRows.PrepareUpsert(connection);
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

    /// <summary>The most rows the file's pages could hold: a row takes at least ten bytes of a page.</summary>
    private long MostRows() =>
        (long)Scalar(connection, "PRAGMA page_count")! * (long)Scalar(connection, "PRAGMA page_size")! / 10;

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
