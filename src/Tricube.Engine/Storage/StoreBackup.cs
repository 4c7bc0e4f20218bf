using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

/// <summary>What reading the backup gave.</summary>
internal sealed record BackupRead(KeyValueEntries? Entries, bool MayBeReplaced, string Note)
{
    public static readonly BackupRead None = new(null, true, "There was no usable backup");
}

/// <summary>The copy of the last good start, "tricube.db.bak", replaced only by an atomic rename.</summary>
internal static class StoreBackup
{
    public static void Write(StoreDatabase database, string store, ILog log)
    {
        var backup = StorePaths.BackupOf(store);
        var inProgress = StorePaths.BackupInProgressOf(store);
        try
        {
            // Left over from a backup cut short; the finished backup is untouched until the rename.
            StoreDatabase.DeleteWithJournals(inProgress);
            database.BackupTo(inProgress);
            File.Move(inProgress, backup, overwrite: true);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            log.Warn($"Could not write the backup {backup}: {StoreErrors.Describe(error)}. The previous backup is kept.");
        }
    }

    /// <summary>
    /// The backup's entries. A damaged backup is moved aside like a damaged save file, and what it still
    /// holds is salvaged; one that cannot be read for now is left alone and must not be replaced.
    /// </summary>
    public static BackupRead Read(string store)
    {
        var backup = StorePaths.BackupOf(store);
        if (!File.Exists(backup))
        {
            return BackupRead.None;
        }

        try
        {
            var entries = StoreDatabase.ReadVerified(backup);
            return new BackupRead(entries, true, $"Restored {entries.Count} entries from the backup {backup}");
        }
        catch (StoreDamagedException)
        {
            // Damaged: handled below like a damaged save file.
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            return new BackupRead(null, false, $"The backup {backup} could not be read ({StoreErrors.Describe(error)}) and is kept as it is");
        }

        var salvaged = new KeyValueEntries();
        var result = Salvage.Into(salvaged, backup);
        var movedTo = DamagedFiles.MoveAside(backup);
        return new BackupRead(salvaged, true, $"The backup was damaged too and was moved to {movedTo}; {result.Describe()}");
    }
}
