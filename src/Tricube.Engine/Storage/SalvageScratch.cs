using Tricube.Engine.Services;

namespace Tricube.Engine.Storage;

/// <summary>
/// The folders beside the save file where salvage copies a damaged file before reading it. A start cut short during
/// a recovery leaves one behind; the next start removes it under the store's lock, so no other copy is using it.
/// </summary>
internal static class SalvageScratch
{
    private const string Prefix = "tricube-salvage-";

    public static DirectoryInfo Create(string besideFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(besideFile))!;
        return Directory.CreateDirectory(Path.Combine(folder, Prefix + Path.GetRandomFileName()));
    }

    public static void RemoveLeftovers(string store, ILog log)
    {
        foreach (var leftover in Directory.EnumerateDirectories(Path.GetDirectoryName(store)!, Prefix + "*"))
        {
            try
            {
                Directory.Delete(leftover, recursive: true);
                log.Info($"Removed {leftover}, a salvage copy an earlier start left behind.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Warn($"Could not remove {leftover}, a salvage copy an earlier start left behind: {error.Message.TrimEnd('.')}.");
            }
        }
    }
}
