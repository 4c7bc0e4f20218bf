using Microsoft.Data.Sqlite;
using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

/// <summary>A store brought up, with the lock it holds; no database when the save can be read but not written.</summary>
internal sealed record OpenedStore(StoreDatabase? Database, KeyValueEntries Entries, StoreOpenReport Report)
{
    public StoreLock? Lock { get; init; }
}

/// <summary>
/// Brings a save file up: loads and verifies it, or creates it, or rebuilds a damaged or missing one.
/// A rebuild is written whole to "name.rebuilt" before anything is moved, and only then is the damaged
/// file moved aside and the rebuilt one renamed into place, so a start cut short at any point is
/// finished by the next start and loses nothing.
/// </summary>
internal static class StoreOpening
{
    public static OpenedStore Open(string store, StoreOptions options, ILog log)
    {
        CreateFolder(store);
        var storeLock = StoreLock.Take(store);
        try
        {
            var opened = storeLock is null ? ReadOnlyOpening.Open(store, ReadOnlyOpening.FolderNotWritable(store))
                : StorePlace.Problem(store) is { } problem ? ReadOnlyOpening.Open(store, problem)
                : OpenForWriting(store, options, log);
            if (opened.Database is null)
            {
                log.Warn(opened.Report.Message);
            }

            return opened with { Lock = storeLock };
        }
        catch
        {
            storeLock?.Dispose();
            throw;
        }
    }

    /// <summary>Writes a new save file from the entries where the open one was deleted or replaced while the game ran; a file found there is moved aside.</summary>
    public static (StoreDatabase Database, string Note) Rewrite(string store, KeyValueEntries entries)
    {
        // The journal at the path is the lost file's, which this copy wrote until now.
        var note = StorePaths.JournalSuffixes.Any(suffix => File.Exists(store + suffix)) ? $" Its journal was moved to {DamagedFiles.MoveJournalsAside(store)}-*." : "";
        if (File.Exists(store))
        {
            note += $" The file found in its place was moved to {DamagedFiles.MoveAside(store)}.";
        }

        File.Move(BuildAside(store, entries), store);
        return (StoreDatabase.OpenForWriting(store), note);
    }

    private static OpenedStore OpenForWriting(string store, StoreOptions options, ILog log)
    {
        OpenedStore opened;
        var backupMayBeReplaced = true;
        try
        {
            SalvageScratch.RemoveLeftovers(store, log);
            var resumed = ResumeRebuild(store, options, out backupMayBeReplaced);
            if (resumed is not null)
            {
                opened = resumed;
            }
            else if (File.Exists(store))
            {
                opened = LoadOrRecover(store, options, out backupMayBeReplaced);
            }
            else
            {
                opened = RestoreOrCreate(store, out backupMayBeReplaced);
            }
        }
        catch (SqliteException error) when (StoreErrors.IsHeldElsewhere(error))
        {
            throw new StoreInUseException(Path.GetDirectoryName(store)!, error);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            return ReadOnlyOpening.TryOpen(store, ReadOnlyOpening.NotWritable(store, error)) ?? throw StoreErrors.Unavailable(store, error);
        }

        log.Write(opened.Report.Status == StoreOpenStatus.Recovered ? LogLevel.Warning : LogLevel.Info, opened.Report.Message);
        if (backupMayBeReplaced)
        {
            // The writing path always ends with a database open.
            StoreBackup.Write(opened.Database!, store, log);
        }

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

    /// <summary>
    /// Finishes a rebuild that a previous start wrote whole but did not get to rename into place. A rebuild that
    /// fails its checks is put in place only to be recovered like any damaged save file.
    /// </summary>
    private static OpenedStore? ResumeRebuild(string store, StoreOptions options, out bool backupMayBeReplaced)
    {
        backupMayBeReplaced = true;
        var rebuilt = StorePaths.RebuiltOf(store);
        StoreDatabase.DeleteWithJournals(StorePaths.RebuildingOf(store));
        if (!File.Exists(rebuilt))
        {
            return null;
        }

        if (File.Exists(store))
        {
            // The damaged file was not moved yet: the rebuild is redone from it.
            StoreDatabase.DeleteWithJournals(rebuilt);
            return null;
        }

        var orphans = MoveOrphanJournals(store);
        KeyValueEntries entries;
        try
        {
            entries = StoreDatabase.ReadVerified(rebuilt);
        }
        catch (StoreDamagedException error)
        {
            File.Move(rebuilt, store);
            var recovered = Recover(store, options, $"it was rebuilt by an earlier start that did not put it in place, and that rebuild is damaged: {error.Message}", out backupMayBeReplaced);
            return recovered with { Report = recovered.Report with { Message = recovered.Report.Message + orphans } };
        }

        File.Move(rebuilt, store);
        var message = $"Finished restoring the save file {store}, which an earlier start had rebuilt but not put in place ({entries.Count} entries).{orphans}";
        return OpenBuilt(store, entries, new StoreOpenReport(StoreOpenStatus.Recovered, message));
    }

    private static OpenedStore RestoreOrCreate(string store, out bool backupMayBeReplaced)
    {
        var orphans = MoveOrphanJournals(store);
        var backup = StoreBackup.Read(store);
        backupMayBeReplaced = backup.MayBeReplaced;
        if (backup.Entries is null && orphans.Length == 0 && backup.MayBeReplaced)
        {
            return Rebuild(store, new KeyValueEntries(), new StoreOpenReport(StoreOpenStatus.Created, $"Created the save file {store}."));
        }

        var entries = backup.Entries ?? new KeyValueEntries();
        var message = $"The save file {store} was missing. {backup.Note}.{orphans}";
        return Rebuild(store, entries, new StoreOpenReport(StoreOpenStatus.Recovered, message, RestoredFromBackup: entries.Count));
    }

    private static OpenedStore LoadOrRecover(string store, StoreOptions options, out bool backupMayBeReplaced)
    {
        backupMayBeReplaced = true;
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

        return Recover(store, options, damage, out backupMayBeReplaced);
    }

    private static OpenedStore Load(string store)
    {
        if (!DatabaseHeader.IsPresent(store))
        {
            throw new StoreDamagedException("it is too short or does not begin like a database");
        }

        var database = StoreDatabase.OpenForWriting(store);
        try
        {
            // Read once the lock is held, so no other copy is writing the journal; SQLite leaves it as it was until a commit.
            if (WalFrames.Damage(store + "-wal") is { } journalDamage)
            {
                throw new StoreDamagedException(journalDamage);
            }

            var entries = database.LoadVerified();
            return new OpenedStore(database, entries, new StoreOpenReport(StoreOpenStatus.Opened, $"Opened the save file {store} ({entries.Count} entries)."));
        }
        catch (Exception error) when (error is StoreDamagedException || (error is SqliteException sqlite && StoreErrors.IsDamage(sqlite)))
        {
            database.CloseUntouched();
            throw;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static OpenedStore Recover(string store, StoreOptions options, string damage, out bool backupMayBeReplaced)
    {
        var backup = StoreBackup.Read(store);
        backupMayBeReplaced = backup.MayBeReplaced;
        var salvaged = new KeyValueEntries();
        var salvage = Salvage.Into(salvaged, store);
        var merged = SalvageMerge.Over(backup.Entries, salvaged, options.RestoredTogether);
        var rebuilt = BuildAside(store, merged.Entries);
        var movedTo = DamagedFiles.MoveAside(store);
        var orphans = MoveOrphanJournals(store);
        File.Move(rebuilt, store);
        var message = $"The save file {store} was damaged ({damage}) and was moved to {movedTo}; {salvage.Describe()}. {backup.Note}; {merged.Describe()}.{orphans}";
        var report = new StoreOpenReport(StoreOpenStatus.Recovered, message, movedTo, backup.Entries?.Count ?? 0, salvage.Taken);
        return OpenBuilt(store, merged.Entries, report);
    }

    /// <summary>A new save file holding the entries, put in place at the store's path (where there is none).</summary>
    private static OpenedStore Rebuild(string store, KeyValueEntries entries, StoreOpenReport report)
    {
        File.Move(BuildAside(store, entries), store);
        return OpenBuilt(store, entries, report);
    }

    /// <summary>Writes the entries whole into "name.rebuilding", then renames it "name.rebuilt": only a finished rebuild has that name.</summary>
    private static string BuildAside(string store, KeyValueEntries entries)
    {
        var rebuilding = StorePaths.RebuildingOf(store);
        var rebuilt = StorePaths.RebuiltOf(store);
        StoreDatabase.Build(rebuilding, entries);
        File.Move(rebuilding, rebuilt, overwrite: true);
        return rebuilt;
    }

    private static OpenedStore OpenBuilt(string store, KeyValueEntries entries, StoreOpenReport report)
    {
        var database = StoreDatabase.OpenForWriting(store);
        return new OpenedStore(database, entries, report);
    }

    /// <summary>
    /// Journal files at the store's path with no save file beside them belong to a file that was moved away;
    /// SQLite would delete them when a new file is made there, so they are moved aside first.
    /// </summary>
    private static string MoveOrphanJournals(string store)
    {
        if (File.Exists(store) || !StorePaths.JournalSuffixes.Any(suffix => File.Exists(store + suffix)))
        {
            return "";
        }

        var movedTo = DamagedFiles.MoveJournalsAside(store);
        return $" Journal files left without their save file were moved to {movedTo}-*.";
    }
}
