using System.Runtime.InteropServices;

namespace Tricube.Engine.StoreWorker;

/// <summary>
/// RLIMIT_FSIZE for this process: writes past the limit fail with EFBIG, a real I/O failure even for root, who
/// ignores file permissions. SIGXFSZ, which would end the process, is swallowed.
/// </summary>
internal sealed class FileSizeLimit : IDisposable
{
    private const int FileSizeResource = 1;
    private const int FileSizeSignal = 25;

    // Kept for the life of the process: .NET hands signals to their handlers later, on a thread of its own, and a
    // signal that finds no handler by then gets its default action even after the limit is lifted.
    private static readonly PosixSignalRegistration SignalSwallowed =
        PosixSignalRegistration.Create((PosixSignal)FileSizeSignal, context => context.Cancel = true);

    private readonly Limit original;

    public FileSizeLimit(long bytes)
    {
        GC.KeepAlive(SignalSwallowed);
        Check(GetLimit(FileSizeResource, out original));
        var limited = original with { Current = (ulong)bytes };
        Check(SetLimit(FileSizeResource, ref limited));
    }

    public void Dispose()
    {
        var restored = original;
        Check(SetLimit(FileSizeResource, ref restored));
    }

    private static void Check(int result)
    {
        if (result != 0)
        {
            throw new InvalidOperationException($"rlimit call failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static extern int SetLimit(int resource, ref Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Maximum);
}
