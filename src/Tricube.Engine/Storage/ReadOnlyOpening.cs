namespace Tricube.Engine.Storage;

/// <summary>
/// Brings up a save that can be read but not written: the entries of the save file, or else of its backup, read
/// without changing anything on disk. The game shows the player's real progress, and new progress is not kept.
/// </summary>
internal static class ReadOnlyOpening
{
    public static string FolderNotWritable(string store) => $"The data folder {Path.GetDirectoryName(store)} cannot be written";

    public static string NotWritable(string store, Exception error) =>
        $"The save file {store} can be read but cannot be written ({(RefusesWriting(store) ? "the file is read-only" : StoreErrors.Describe(error))})";

    /// <summary>The read-only store; empty when neither the save file nor its backup can be read.</summary>
    public static OpenedStore Open(string store, string problem) =>
        TryOpen(store, problem) ?? Opened(new KeyValueEntries(), $"{problem}. There is no readable save file or backup; new progress will not be kept.");

    /// <summary>The read-only store, or null when neither the save file nor its backup can be read.</summary>
    public static OpenedStore? TryOpen(string store, string problem)
    {
        var backup = StorePaths.BackupOf(store);
        foreach (var (file, source) in new[] { (store, "the save file"), (backup, $"the backup {backup}") })
        {
            if (ReadVerified(file) is { } entries)
            {
                return Opened(entries, $"{problem}. Read {entries.Count} entries from {source}; new progress will not be kept.");
            }
        }

        return null;
    }

    private static KeyValueEntries? ReadVerified(string file)
    {
        try
        {
            if (!File.Exists(file) || !DatabaseHeader.IsPresent(file))
            {
                return null;
            }

            using var database = StoreDatabase.OpenUntouched(file);
            return database.LoadVerified();
        }
        catch (Exception error) when (error is StoreDamagedException || StoreErrors.IsFileProblem(error))
        {
            return null;
        }
    }

    /// <remarks>Only while this process holds no SQLite connection to the file: closing the handle would drop its locks.</remarks>
    private static bool RefusesWriting(string file)
    {
        try
        {
            using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete))
            {
                return false;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return File.Exists(file);
        }
    }

    private static OpenedStore Opened(KeyValueEntries entries, string message) =>
        new(null, entries, new StoreOpenReport(StoreOpenStatus.ReadOnly, message));
}
