namespace Tricube.Engine.Storage;

/// <summary>Moves a damaged save file, with its journal files, out of the way; nothing is ever deleted.</summary>
internal static class DamagedFiles
{
    /// <summary>Renames the store to the first free "name.damaged-N" and returns that path.</summary>
    public static string MoveAside(string store)
    {
        var number = 1;
        while (WithJournals(StorePaths.DamagedCopyOf(store, number)).Any(File.Exists))
        {
            number++;
        }

        var target = StorePaths.DamagedCopyOf(store, number);
        File.Move(store, target);
        foreach (var suffix in StorePaths.JournalSuffixes)
        {
            if (File.Exists(store + suffix))
            {
                File.Move(store + suffix, target + suffix);
            }
        }

        return target;
    }

    private static IEnumerable<string> WithJournals(string path) =>
        StorePaths.JournalSuffixes.Select(suffix => path + suffix).Prepend(path);
}
