/*
 * Builds the default save path and names a save's companion files by appending suffixes to its
 * full path, which keeps them in the same folder; it creates nothing on disk.
 */
namespace Tricube.Engine.Storage;

public static class StorePaths
{
    public const string FileName = "tricube.db";

    /// <summary>LocalApplicationData/tricube: on Linux $XDG_DATA_HOME/tricube or ~/.local/share/tricube.</summary>
    public static string DefaultDataFolder()
    {
        // DoNotVerify returns the path even when the folder does not exist yet.
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        // Path.Combine would turn an empty root into the relative path "tricube", resolved against
        // the current directory.
        if (string.IsNullOrEmpty(root))
        {
            throw new StoreUnavailableException(
                "Tricube cannot find a folder for its data. Set HOME (or XDG_DATA_HOME) and start it again.");
        }

        return Path.Combine(root, "tricube");
    }

    public static string DefaultStorePath() => Path.Combine(DefaultDataFolder(), FileName);

    /// <summary>
    /// SQLite itself appends these to the database's name, so they must match its spelling exactly.
    /// </summary>
    internal static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    internal static string BackupOf(string store) => store + ".bak";

    internal static string BackupInProgressOf(string store) => store + ".bak-new";

    internal static string LockOf(string store) => store + ".lock";

    internal static string DamagedCopyOf(string store, int number) => $"{store}.damaged-{number}";

    internal static string RebuildingOf(string store) => store + ".rebuilding";

    internal static string RebuiltOf(string store) => store + ".rebuilt";
}
