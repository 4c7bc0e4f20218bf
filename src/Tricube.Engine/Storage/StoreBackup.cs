using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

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
            File.Delete(inProgress);
            File.Delete(inProgress + "-journal");
            database.BackupTo(inProgress);
            File.Move(inProgress, backup, overwrite: true);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            log.Warn($"Could not write the backup {backup}: {StoreErrors.Describe(error)}. The previous backup is kept.");
        }
    }

    /// <summary>The backup's entries, or null when there is none or it fails its own checks.</summary>
    public static KeyValueEntries? TryRead(string store, ILog log)
    {
        var backup = StorePaths.BackupOf(store);
        if (!File.Exists(backup))
        {
            return null;
        }

        try
        {
            using var database = StoreDatabase.OpenReadOnly(backup);
            return database.LoadVerified();
        }
        catch (Exception error) when (error is StoreDamagedException || StoreErrors.IsFileProblem(error))
        {
            log.Warn($"The backup {backup} cannot be used: {StoreErrors.Describe(error)}.");
            return null;
        }
    }
}
