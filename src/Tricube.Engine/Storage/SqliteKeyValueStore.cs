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
    private StoreLock? storeLock;
    private bool keepsProgress;
    private bool disposed;
    private bool saveFailing;

    private SqliteKeyValueStore(string path, OpenedStore opened, ILog log)
    {
        Path = path;
        database = opened.Database;
        storeLock = opened.Lock;
        keepsProgress = opened.Database is not null;
        entries = opened.Entries;
        Report = opened.Report;
        this.log = log;
    }

    public string Path { get; }

    public StoreOpenReport Report { get; }

    public bool HasPendingChanges => pending.Count > 0;

    /// <summary>False when the save cannot be written, or another copy of the game has taken the data folder over: what is written now lasts only as long as the process.</summary>
    public bool KeepsProgress => keepsProgress;

    /// <summary>
    /// Opens the save file at <paramref name="path"/>, creating it and its folder if missing. A damaged file is moved
    /// aside and the store rebuilt (see <see cref="Report"/>).
    /// A save that can be read but not written opens read-only (<see cref="StoreOpenStatus.ReadOnly"/>).
    /// </summary>
    /// <exception cref="StoreInUseException">Another copy of the game holds the data folder.</exception>
    /// <exception cref="StoreUnavailableException">The folder cannot be created, or the file can be neither written nor read.</exception>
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

        if (disposed)
        {
            return false;
        }

        try
        {
            if (database?.HasMoved() == true)
            {
                log.Warn($"The save file {Path} was deleted or replaced while the game ran; a new one is written from the {entries.Count} entries in memory.");
                var moved = database;
                database = null;
                // SQLite folds nothing into a file that has moved, and leaves the journal at its path alone.
                moved.CloseUntouched();
            }

            database ??= Rewrite();
            database.Write(pending);
        }
        catch (StoreInUseException)
        {
            keepsProgress = false;
            pending.Clear();
            log.Warn($"Another copy of the game now holds the data folder of {Path}. This copy plays on, but its new progress will not be kept.");
            return false;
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
        if (disposed)
        {
            return;
        }

        if (!Commit())
        {
            log.Warn($"Closed {Path} with {pending.Count} unsaved changes.");
        }

        database?.Dispose();
        database = null;
        storeLock?.Dispose();
        disposed = true;
    }

    private void Write(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (entries.Set(key, value) && keepsProgress)
        {
            pending[key] = value;
        }
    }

    /// <summary>
    /// A new save file from the entries in memory, where the open one was deleted or replaced, written once this copy
    /// holds the data folder's lock at its path again.
    /// </summary>
    private StoreDatabase Rewrite()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (storeLock?.IsAtItsPath() != true)
        {
            var retaken = StoreLock.Take(Path) ?? throw new IOException($"the lock file {StorePaths.LockOf(Path)} cannot be made");
            storeLock?.Dispose();
            storeLock = retaken;
        }

        var (rewritten, note) = StoreOpening.Rewrite(Path, entries);
        log.Warn($"Wrote a new save file {Path} with {entries.Count} entries.{note}");
        return rewritten;
    }
}
