using Microsoft.Data.Sqlite;
using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

internal sealed record OpenedStore(StoreDatabase Database, KeyValueEntries Entries, StoreOpenReport Report);

/// <summary>Brings a save file up: creates it, or loads and verifies it, or moves a damaged one aside and rebuilds it.</summary>
internal static class StoreOpening
{
    public static OpenedStore Open(string store, ILog log)
    {
        CreateFolder(store);
        OpenedStore opened;
        try
        {
            opened = File.Exists(store) ? LoadOrRecover(store, log) : RestoreOrCreate(store, log);
        }
        catch (SqliteException error) when (StoreErrors.IsHeldElsewhere(error))
        {
            throw new StoreInUseException(Path.GetDirectoryName(store)!, error);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            throw StoreErrors.Unavailable(store, error);
        }

        log.Write(opened.Report.Status == StoreOpenStatus.Recovered ? LogLevel.Warning : LogLevel.Info, opened.Report.Message);
        StoreBackup.Write(opened.Database, store, log);
        return opened;
    }

    private static void CreateFolder(string store)
    {
        var folder = Path.GetDirectoryName(store)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"Tricube cannot create its data folder {folder}: {error.Message.TrimEnd('.')}.", error);
        }
    }

    /// <summary>A missing file with a backup beside it was lost, for instance by a recovery cut short: the backup comes back.</summary>
    private static OpenedStore RestoreOrCreate(string store, ILog log)
    {
        if (StoreBackup.TryRead(store, log) is not { } backup)
        {
            return Create(store);
        }

        var message = $"The save file {store} was missing; restored {backup.Count} entries from the backup {StorePaths.BackupOf(store)}.";
        return Rebuild(store, backup, new StoreOpenReport(StoreOpenStatus.Recovered, message, RestoredFromBackup: backup.Count));
    }

    private static OpenedStore Create(string store) =>
        Rebuild(store, new KeyValueEntries(), new StoreOpenReport(StoreOpenStatus.Created, $"Created the save file {store}."));

    private static OpenedStore LoadOrRecover(string store, ILog log)
    {
        string damage;
        try
        {
            return Load(store);
        }
        catch (StoreDamagedException error)
        {
            damage = error.Message;
        }
        catch (SqliteException error) when (StoreErrors.IsDamage(error))
        {
            damage = error.Message.TrimEnd('.');
        }

        return Recover(store, damage, log);
    }

    private static OpenedStore Load(string store)
    {
        // SQLite would take an empty file for a new database and delete its WAL file.
        if (new FileInfo(store).Length == 0)
        {
            throw new StoreDamagedException("the file is empty");
        }

        var database = StoreDatabase.OpenForWriting(store);
        try
        {
            var entries = database.LoadVerified();
            return new OpenedStore(database, entries, new StoreOpenReport(StoreOpenStatus.Opened, $"Opened the save file {store} ({entries.Count} entries)."));
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static OpenedStore Recover(string store, string damage, ILog log)
    {
        var movedTo = DamagedFiles.MoveAside(store);
        var backup = StoreBackup.TryRead(store, log);
        var entries = backup ?? new KeyValueEntries();
        var restored = entries.Count;
        var salvaged = Salvage(movedTo, entries);
        var fromBackup = backup is null
            ? "There was no usable backup"
            : $"Restored {restored} entries from the backup {StorePaths.BackupOf(store)}";
        var message = $"The save file {store} was damaged ({damage}) and was moved to {movedTo}. " +
            $"{fromBackup}; salvaged {salvaged} entries from the damaged file.";
        return Rebuild(store, entries, new StoreOpenReport(StoreOpenStatus.Recovered, message, movedTo, restored, salvaged));
    }

    /// <summary>A new file at the store's path holding the entries.</summary>
    private static OpenedStore Rebuild(string store, KeyValueEntries entries, StoreOpenReport report)
    {
        var database = StoreDatabase.OpenForWriting(store);
        try
        {
            database.CreateSchema();
            database.Write(entries.Snapshot());
        }
        catch
        {
            database.Dispose();
            throw;
        }

        return new OpenedStore(database, entries, report);
    }

    /// <summary>Lays the damaged file's readable rows that pass their checksum over the entries: they are newer than the backup.</summary>
    private static int Salvage(string damagedFile, KeyValueEntries entries)
    {
        var salvaged = 0;
        try
        {
            using var damaged = StoreDatabase.OpenReadOnly(damagedFile);
            foreach (var (key, value) in damaged.ReadSoundRows())
            {
                entries.Set(key, value);
                salvaged++;
            }
        }
        catch (Exception)
        {
            // Salvage is a bonus: the rows read before the file gave out are kept, the rest is lost.
        }

        return salvaged;
    }
}
