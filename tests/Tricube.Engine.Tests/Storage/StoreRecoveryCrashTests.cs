/*
 * Kills a process while it may be recovering a damaged save, then checks that the next start still
 * arrives at the same entries. Even trials damage the main file and odd ones its journal, both
 * prepared so that Expected is the right outcome. A worker then opens the store and is killed
 * after a random delay, and the test opens it again itself. Besides the entries, it checks that no
 * temporary rebuild or salvage files remain.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Xunit.Abstractions;

namespace Tricube.Engine.Tests.Storage;

public class StoreRecoveryCrashTests(ITestOutputHelper output)
{
    private const string Secret = "a value long enough to find in the file";

    private static readonly KeyValuePair<string, StoredValue>[] BackedUp =
    [
        new("level", StoredValue.Of(1)),
        new("secret", StoredValue.Of(Secret)),
    ];

    private static readonly KeyValuePair<string, StoredValue>[] Expected =
    [
        new("level", StoredValue.Of(2)),
        new("secret", StoredValue.Of(Secret)),
        new("found", StoredValue.Of("gem")),
    ];

    [Fact]
    public async Task A_start_killed_at_any_moment_of_a_recovery_loses_nothing_the_next_start_can_rebuild()
    {
        var trials = CrashTrials.Count(byDefault: 60, share: 4);

        var (statuses, failures) = await CrashTrials.RunAsync(trials, KillDuringRecoveryAndReopen);

        output.WriteLine($"{trials} trials, {failures.Count} failures; next start: {statuses.Count(s => s == StoreOpenStatus.Recovered)} recovered, {statuses.Count(s => s == StoreOpenStatus.Opened)} opened");
        Assert.True(failures.Count == 0, string.Join('\n', failures.Take(10)));
    }

    private static async Task<StoreOpenStatus> KillDuringRecoveryAndReopen(int trial)
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, BackedUp);
        if (trial % 2 == 0)
        {
            // Opening for this write backs up level 1 and secret. The flip then spoils secret in
            // the main file, so recovery needs the backup for it and the main file for level 2 and
            // found.
            StoreFiles.Write(folder.Store, [new("level", StoredValue.Of(2)), new("found", StoredValue.Of("gem"))]);
            StoreFiles.FlipEvery(folder.Store, Secret);
        }
        else
        {
            // One frame each for the last two commits: the journal breaks after the expected entries, and both are lost.
            StoreFiles.CrashAfterCommits(
                folder.Store,
                [
                    [new("level", StoredValue.Of(2))],
                    [new("found", StoredValue.Of("gem"))],
                    [new("level", StoredValue.Of(3))],
                    [new("level", StoredValue.Of(4))],
                ]);
            BreakTheNextToLastFrame(folder.Store + "-wal");
        }

        using (var worker = StoreWorker.Start("hold", folder.Store))
        {
            // The worker's "ready" is deliberately not awaited: the delay of 0 to 399 ms runs from
            // process start, so the kill can fall before, during or after the recovery.
            await Task.Delay(new Random(trial).Next(400));
            worker.Kill();
            await worker.WaitForExitAsync();
        }

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        if (!store.Entries().SequenceEqual(Expected))
        {
            throw new InvalidOperationException($"{string.Join(", ", store.Entries())} after: {store.Report.Message}");
        }

        if (Directory.GetFiles(folder.Path, "*.rebuil*").Length > 0)
        {
            throw new InvalidOperationException("a rebuild was left behind");
        }

        if (Directory.GetDirectories(folder.Path, "tricube-salvage-*").Length > 0)
        {
            throw new InvalidOperationException("a salvage copy was left behind");
        }

        // Both outcomes are valid: Opened if the worker finished the recovery before it was
        // killed, Recovered if this start had to do it.
        return store.Report.Status;
    }

    private static void BreakTheNextToLastFrame(string journal)
    {
        // A frame in SQLite's write-ahead log is a 24-byte header followed by one page, here 4096
        // bytes, so 4120 in all.
        const int frameSize = 24 + 4096;
        var bytes = File.ReadAllBytes(journal);
        // The last frame begins 4120 bytes before the end, so 4220 before the end lies inside the
        // page of the frame before it. SQLite stops reading at the first frame with a wrong
        // checksum, which discards level 3 and level 4 together and leaves level 2.
        bytes[bytes.Length - frameSize - 100] ^= 0x10;
        File.WriteAllBytes(journal, bytes);
    }
}
