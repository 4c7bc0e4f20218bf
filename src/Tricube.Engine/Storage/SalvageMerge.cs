namespace Tricube.Engine.Storage;

/// <summary>The entries a recovery keeps, and how many came from each source.</summary>
internal sealed record MergedEntries(KeyValueEntries Entries, int FromDamagedFile, IReadOnlyList<IReadOnlyList<string>> TakenFromBackup)
{
    public string Describe()
    {
        var fromBackup = Entries.Count - FromDamagedFile;
        var text = $"the store holds {Entries.Count} entries, {FromDamagedFile} from the damaged file and {fromBackup} from the backup";
        foreach (var group in TakenFromBackup)
        {
            text += $"; the damaged file held only some of {string.Join(", ", group)}, so all of them came from the backup";
        }

        return text;
    }
}

/// <summary>Lays the rows salvaged from a damaged file over the backup's entries, never mixing the sources of a group of keys.</summary>
internal static class SalvageMerge
{
    public static MergedEntries Over(KeyValueEntries? backup, KeyValueEntries salvaged, IReadOnlyList<IReadOnlyList<string>> restoredTogether)
    {
        var takenFromBackup = restoredTogether.Where(group => HoldsOnlySomeOf(salvaged, backup, group)).ToArray();
        var heldBack = takenFromBackup.SelectMany(group => group).ToHashSet(StringComparer.Ordinal);
        var merged = new KeyValueEntries();
        foreach (var (key, value) in backup?.Snapshot() ?? [])
        {
            merged.Set(key, value);
        }

        var fromFile = 0;
        foreach (var (key, value) in salvaged.Snapshot().Where(entry => !heldBack.Contains(entry.Key)))
        {
            merged.Set(key, value);
            fromFile++;
        }

        return new MergedEntries(merged, fromFile, takenFromBackup);
    }

    /// <summary>The file holds some keys of the group but not every one that the backup holds.</summary>
    private static bool HoldsOnlySomeOf(KeyValueEntries salvaged, KeyValueEntries? backup, IReadOnlyList<string> group) =>
        group.Any(salvaged.HasKey) && group.Any(key => !salvaged.HasKey(key) && backup?.HasKey(key) == true);
}
