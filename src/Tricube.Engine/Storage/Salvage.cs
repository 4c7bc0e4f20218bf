namespace Tricube.Engine.Storage;

/// <summary>What could be read out of a damaged file.</summary>
internal readonly record struct SalvageResult(int Taken, int Rejected, string? GaveOut)
{
    public string Describe() =>
        $"salvaged {Taken} rows from it" +
        (Rejected > 0 ? $", {Rejected} rows failed their checks and were lost" : "") +
        (GaveOut is not null ? $", and parts of it could not be read ({GaveOut})" : "");
}

/// <summary>
/// Reads the sound rows of a damaged file from a throwaway copy beside it, so that SQLite never changes the file itself
/// (it would fold a journal into it, or drop the journal of a file it takes for empty).
/// </summary>
internal static class Salvage
{
    public static SalvageResult Into(KeyValueEntries entries, string damagedFile)
    {
        var scratch = SalvageScratch.Create(damagedFile);
        try
        {
            var copy = Path.Combine(scratch.FullName, StorePaths.FileName);
            File.Copy(damagedFile, copy);
            foreach (var suffix in StorePaths.JournalSuffixes)
            {
                if (File.Exists(damagedFile + suffix))
                {
                    File.Copy(damagedFile + suffix, copy + suffix);
                }
            }

            if (!DatabaseHeader.IsPresent(copy))
            {
                return new SalvageResult(0, 0, "it does not begin like a database");
            }

            using var database = StoreDatabase.OpenCopyForSalvage(copy);
            return database.SalvageInto(entries);
        }
        catch (Exception error) when (error is StoreDamagedException || StoreErrors.IsFileProblem(error))
        {
            return new SalvageResult(0, 0, StoreErrors.Describe(error));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
