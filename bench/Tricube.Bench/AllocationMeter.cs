namespace Tricube.Bench;

/// <summary>Heap bytes allocated on this thread while an action runs, averaged per run.</summary>
public static class AllocationMeter
{
    public static double BytesPerRun(Action action, int runs)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            action();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    /// <summary>Fails loudly unless the meter reads 0 for nothing and at least the size of a 10,000-byte array.</summary>
    public static void ProveItself()
    {
        var idle = BytesPerRun(static () => { }, 1000);
        byte[]? kept = null;
        var allocating = BytesPerRun(() => kept = new byte[10_000], 100);
        GC.KeepAlive(kept);
        if (idle != 0 || allocating < 10_000)
        {
            throw new InvalidOperationException($"The allocation meter is wrong: {idle} bytes for an empty frame, {allocating} for a 10,000-byte array.");
        }

        Console.WriteLine($"meter check: empty frame {idle} B, 10,000-byte array {allocating:F0} B");
    }
}
