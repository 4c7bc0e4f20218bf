namespace Tricube.Engine.Storage;

/// <summary>
/// The advisory lock on "name.lock" beside the save file, taken before the first read and held through any recovery
/// to the end of play, so exactly one copy of the game ever works on a data folder. The lock file is never deleted:
/// a copy that deleted it could lock a new file while another copy still holds the old one.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    // How .NET reports a lock held by another open file: EWOULDBLOCK on Linux and on macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream file;

    private StoreLock(FileStream file) => this.file = file;

    /// <summary>Locks the store's lock file, making it if missing; null when the folder can be read but not written and has no lock file.</summary>
    /// <exception cref="StoreInUseException">Another copy of the game holds the lock.</exception>
    public static StoreLock? Take(string store)
    {
        var path = StorePaths.LockOf(store);
        try
        {
            // FileShare.None is an exclusive flock on Unix, taken on this open file alone: a second open, even in this process, is refused.
            return new StoreLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StoreInUseException(Path.GetDirectoryName(store)!, error);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error) && File.Exists(path))
        {
            return TakeReadOnly(store, path);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            return null;
        }
    }

    /// <summary>
    /// False when the lock file was deleted or another took its place, so the lock no longer keeps other copies out.
    /// Told on Linux by the link the kernel keeps for the open file, a path with every link resolved; elsewhere an open
    /// file cannot be deleted.
    /// </summary>
    public bool IsAtItsPath() =>
        !OperatingSystem.IsLinux() || new FileInfo($"/proc/self/fd/{file.SafeFileHandle.DangerousGetHandle()}").LinkTarget == Resolved(file.Name);

    public void Dispose() => file.Dispose();

    /// <summary>The path with each linked folder or file on the way replaced by what it links to.</summary>
    private static string Resolved(string path)
    {
        var resolved = Path.GetPathRoot(path)!;
        foreach (var part in path[resolved.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = new FileInfo(Path.Combine(resolved, part));
            resolved = next.LinkTarget is null ? next.FullName : Resolved(next.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        }

        return resolved;
    }

    private static StoreLock? TakeReadOnly(string store, string path)
    {
        try
        {
            return new StoreLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StoreInUseException(Path.GetDirectoryName(store)!, error);
        }
        catch (Exception error) when (StoreErrors.IsFileProblem(error))
        {
            return null;
        }
    }

    private static bool IsHeldElsewhere(IOException error) =>
        error.GetType() == typeof(IOException) && HeldElsewhereCodes.Contains(error.HResult);
}
