namespace Tricube.Engine.Storage;

/// <summary>A save path that holds something no save file can be made from: a folder, or a link to nothing.</summary>
internal static class StorePlace
{
    /// <summary>What is wrong with the save path, worded for the log; null when it holds a file or nothing.</summary>
    public static string? Problem(string store)
    {
        var found = new FileInfo(store);
        if (Directory.Exists(store))
        {
            return $"The save file {store} is a folder, not a file";
        }

        if (found.LinkTarget is { } target && found.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
        {
            return $"The save file {store} is a link to {target}, which does not exist";
        }

        return null;
    }
}
