using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Desktop.Startup;

/// <summary>The store the game plays on: the save file in the data folder, or one in memory when no save file can be kept there.</summary>
internal sealed record SaveFileStart(IKeyValueStore Store, string DataFolder)
{
    public const string ProgressNotKept = "Tricube plays on, but progress will not be kept when it closes.";

    /// <summary>Null when another copy of the game holds the data folder; the reason is written to <paramref name="error"/>.</summary>
    public static SaveFileStart? Open(string? dataDirectory, StoreOptions options, ILog log, TextWriter error)
    {
        string? dataFolder = null;
        try
        {
            dataFolder = Path.GetFullPath(dataDirectory ?? StorePaths.DefaultDataFolder());
            return new SaveFileStart(SqliteKeyValueStore.Open(Path.Combine(dataFolder, StorePaths.FileName), log, options), dataFolder);
        }
        catch (StoreInUseException e)
        {
            error.WriteLine(e.Message);
            return null;
        }
        catch (StoreUnavailableException e)
        {
            error.WriteLine(e.Message);
            log.Warn(ProgressNotKept);
            return new SaveFileStart(new FallbackStore(), dataFolder ?? Directory.GetCurrentDirectory());
        }
    }
}
