using System.Runtime.InteropServices;

namespace Tricube.Desktop.Window;

/// <summary>
/// Hands memory that loading used and let go back to the system: the managed heap keeps what it grew to, and the C
/// heap keeps freed blocks, unless told otherwise.
/// </summary>
internal static partial class FreedMemory
{
    public static void Return()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            TrimCHeap();
        }
    }

    /// <summary>The same without stopping the frames: a background collection, and the C heap trimmed on a worker.</summary>
    public static void ReturnInBackground()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        if (OperatingSystem.IsLinux())
        {
            _ = Task.Run(TrimCHeap);
        }
    }

    private static void TrimCHeap()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its heap is left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
