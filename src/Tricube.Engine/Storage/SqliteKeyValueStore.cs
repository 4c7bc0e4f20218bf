using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

/// <summary>
/// The save file. Reads come from memory; writes go to memory at once and reach the disk on <see cref="Commit"/>,
/// all pending changes in one transaction.
/// </summary>
public sealed class SqliteKeyValueStore : ICommittingStore
{
    private readonly KeyValueEntries entries;
    private readonly OrderedDictionary<string, StoredValue> pending = new(StringComparer.Ordinal);
    private readonly ILog log;
    private StoreDatabase? database;
    private bool saveFailing;

    private SqliteKeyValueStore(string path, OpenedStore opened, ILog log)
    {
        Path = path;
        database = opened.Database;
        entries = opened.Entries;
        Report = opened.Report;
        this.log = log;
    }

    public string Path { get; }

    public StoreOpenReport Report { get; }

    public bool HasPendingChanges => pending.Count > 0;

    /// <summary>
    /// Opens the save file at <paramref name="path"/>, creating it and its folder if missing. A damaged file is moved
    /// aside and the store rebuilt (see <see cref="Report"/>).
    /// </summary>
    /// <exception cref="StoreInUseException">Another copy of the game has the file open.</exception>
    /// <exception cref="StoreUnavailableException">The folder or the file cannot be created, read or written.</exception>
    public static SqliteKeyValueStore Open(string path, ILog log, StoreOptions? options = null)
    {
        var store = System.IO.Path.GetFullPath(path);
        return new SqliteKeyValueStore(store, StoreOpening.Open(store, options ?? new StoreOptions(), log), log);
    }

    public int GetInt(string key) => entries.GetInt(key);

    public string GetString(string key) => entries.GetString(key);

    public bool HasKey(string key) => entries.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => entries.Snapshot();

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Write(key, StoredValue.Of(value ?? ""));

    public bool Commit()
    {
        if (pending.Count == 0)
        {
            return true;
        }

        if (database is null)
        {
            return false;
        }

        try
        {
            database.Write(pending);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            if (!saveFailing)
            {
                saveFailing = true;
                log.Warn($"Could not save to {Path}: {StoreErrors.Describe(error)}. The changes are kept and saving is retried.");
            }

            return false;
        }

        pending.Clear();
        if (saveFailing)
        {
            saveFailing = false;
            log.Info($"Saving to {Path} works again.");
        }

        return true;
    }

    public void Dispose()
    {
        if (database is null)
        {
            return;
        }

        if (!Commit())
        {
            log.Warn($"Closed {Path} with {pending.Count} unsaved changes.");
        }

        database.Dispose();
        database = null;
    }

    private void Write(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(database is null, this);
        if (entries.Set(key, value))
        {
            pending[key] = value;
        }
    }
}
