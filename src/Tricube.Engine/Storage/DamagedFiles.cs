namespace Tricube.Engine.Storage;

/// <summary>Moves a damaged save file, with its journal files, out of the way; nothing is ever deleted.</summary>
internal static class DamagedFiles
{
    /// <summary>Renames the file, then its journal files, to the first free "name.damaged-N" and returns that path.</summary>
    public static string MoveAside(string file)
    {
        var target = FreeName(file);
        File.Move(file, target);
        MoveJournals(file, target);
        return target;
    }

    /// <summary>Renames journal files whose own file is gone to the first free "name.damaged-N" and returns that path.</summary>
    public static string MoveJournalsAside(string file)
    {
        var target = FreeName(file);
        MoveJournals(file, target);
        return target;
    }

    private static string FreeName(string file)
    {
        var number = 1;
        while (WithJournals(StorePaths.DamagedCopyOf(file, number)).Any(File.Exists))
        {
            number++;
        }

        return StorePaths.DamagedCopyOf(file, number);
    }

    private static void MoveJournals(string file, string target)
    {
        foreach (var suffix in StorePaths.JournalSuffixes)
        {
            if (File.Exists(file + suffix))
            {
                File.Move(file + suffix, target + suffix);
            }
        }
    }

    private static IEnumerable<string> WithJournals(string path) =>
        StorePaths.JournalSuffixes.Select(suffix => path + suffix).Prepend(path);
}
