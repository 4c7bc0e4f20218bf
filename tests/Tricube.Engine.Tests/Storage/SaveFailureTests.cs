/*
 * Checks what happens to a save when writing it fails partway through a session. A worker process
 * does the committing under a file-size limit and prints each result as a line. The test reads
 * those lines, then opens the same file itself to see what was really kept. The worker must have
 * ended before that, as the store locks its file.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class SaveFailureTests
{
    /// <summary>
    /// The worker commits under a file-size limit (RLIMIT_FSIZE), which fails the write for real and also for root,
    /// then lifts the limit and commits again.
    /// </summary>
    [UnixFact]
    public async Task A_failed_commit_keeps_the_changes_warns_once_and_the_next_commit_after_the_fault_saves_them()
    {
        using var folder = new TempFolder();

        IReadOnlyList<string> lines;
        using (var worker = StoreWorker.Start("save-until-full", folder.Store))
        {
            lines = await worker.WaitForExitAsync();
            // An empty output means the worker broke down early, so its error text becomes the
            // failure message.
            Assert.True(lines.Count > 0, worker.Errors);
        }

        Assert.Equal(
            ["commit True", "commit False", "commit False", "pending True", "commit True"],
            lines.Where(line => !line.StartsWith("log ", StringComparison.Ordinal)));
        var log = lines.Where(line => line.StartsWith("log ", StringComparison.Ordinal)).ToList();
        // Two commits failed in a row, yet only one warning is expected.
        Assert.Single(log, line => line.StartsWith("log Warning: Could not save", StringComparison.Ordinal));
        Assert.Single(log, line => line.StartsWith("log Info: Saving to", StringComparison.Ordinal) && line.EndsWith("works again.", StringComparison.Ordinal));

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
        // The large value was part of the failed commits, so finding it whole shows that the
        // pending changes were kept and written later.
        Assert.Equal(new string('x', 300_000), store.GetString("big"));
        Assert.Equal((2, 3), (store.GetInt("before"), store.GetInt("during")));
    }

    [UnixFact]
    public async Task A_game_that_ends_while_saving_fails_leaves_the_last_saved_file_whole()
    {
        using var folder = new TempFolder();

        using (var worker = StoreWorker.Start("stop-while-full", folder.Store))
        {
            var lines = await worker.WaitForExitAsync();
            Assert.Equal(["commit True", "commit False", "commit False", "pending True"], lines);
        }

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
        // Only the first commit succeeded, so "before" still has its first value and the keys set
        // later are absent.
        Assert.Equal((1, false, false), (store.GetInt("before"), store.HasKey("big"), store.HasKey("during")));
    }
}
