namespace Tricube.Engine.Storage;

/// <summary>A save path that holds something no save file can be made from: a folder, or a link to nothing.</summary>
internal static class StorePlace
{
    /// <summary>What is wrong with the save path, worded for the log; null when it holds a file or nothing.</summary>
    public static string? Problem(string store)
    {
        if (Directory.Exists(store))
        {
            return $"The save file {store} is a folder, not a file";
        }

        var found = new FileInfo(store);
        try
        {
            return found.LinkTarget is { } target && found.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true }
                ? $"The save file {store} is a link to {target}, which does not exist"
                : null;
        }
        catch (IOException error)
        {
            return $"The save file {store} is a link that cannot be followed ({error.Message.TrimEnd('.')})";
        }
    }
}
