namespace Tricube.Engine.Storage;

/// <summary>What a game tells its save file about its keys.</summary>
public sealed record StoreOptions
{
    /// <summary>
    /// Groups of keys whose values only make sense side by side. A recovery takes each group from one source:
    /// from the damaged file when it still holds every key of the group, otherwise all from the backup.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<string>> RestoredTogether { get; init; } = [];
}
