/*
 * Tests the store against other processes, one killed in the middle of its commits and one that
 * keeps the file open. In a kill trial the worker prints a line after each commit; the test kills
 * it after a random delay, takes the highest number printed and compares it with the counter found
 * in the reopened file. It then checks all entries against the state TrialCommit gives for that
 * counter, so half a commit shows up as a mismatch.
 */
using System.Diagnostics;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.StoreWorker;
using Xunit.Abstractions;

namespace Tricube.Engine.Tests.Storage;

public class StoreCrashTests(ITestOutputHelper output)
{
    /// <summary>
    /// Added to the trial number to seed the delay, so a trial waits equally long in every run. The
    /// exact point of the kill still depends on scheduling.
    /// </summary>
    private const int Seed = 61_023;

    [Fact]
    public async Task A_process_killed_while_committing_leaves_every_reported_commit_whole_and_no_commit_in_part()
    {
        var trials = CrashTrials.Count(byDefault: 240);
        var clock = Stopwatch.StartNew();

        var (results, failures) = await CrashTrials.RunAsync(trials, KillAndReopen);

        // The tallies show where the kills landed. A run with no kill between a commit and its
        // report has not exercised that narrow gap.
        output.WriteLine(
            $"{trials} trials, {failures.Count} failures in {clock.Elapsed.TotalSeconds:F1} s; " +
            $"{results.Sum(r => r.Reported)} commits reported, " +
            $"{results.Count(r => r.Stored > r.Reported)} kills between a commit and its report, " +
            $"{results.Count(r => r.Stored == 0)} before the first commit");
        Assert.True(failures.Count == 0, string.Join('\n', failures.Take(10)));
    }

    [Fact]
    public async Task A_second_copy_of_the_game_is_refused_while_another_process_holds_the_file()
    {
        using var folder = new TempFolder();
        using var other = StoreWorker.Start("hold", folder.Store);
        Assert.True(await other.WaitUntilReadyAsync(), other.Errors);

        var refused = Assert.Throws<StoreInUseException>(() => SqliteKeyValueStore.Open(folder.Store, new MemoryLog()));
        Assert.Contains(folder.Path, refused.Message);

        other.CloseInput();
        await other.WaitForExitAsync();
        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        // Opened, not Created, because the worker already made the file.
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
    }

    private static async Task<(int Reported, int Stored)> KillAndReopen(int trial)
    {
        using var folder = new TempFolder();
        using (var worker = StoreWorker.Start("commit-loop", folder.Store))
        {
            if (!await worker.WaitUntilReadyAsync())
            {
                throw new InvalidOperationException($"the worker did not start: {worker.Errors}");
            }

            // Waits 0 to 249 ms after the worker is ready, so some kills can come before the first
            // commit, which then counts as 0.
            await Task.Delay(new Random(Seed + trial).Next(250));
            worker.Kill();
            var reported = (await worker.WaitForExitAsync())
                .Where(line => line.StartsWith("committed ", StringComparison.Ordinal))
                .Select(line => int.Parse(line["committed ".Length..], System.Globalization.CultureInfo.InvariantCulture))
                .DefaultIfEmpty(0)
                .Max();

            using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
            var stored = store.GetInt(TrialCommit.Counter);
            // A kill must not leave a file that needs recovery, so even a successful Recovered
            // start fails the trial.
            if (store.Report.Status != StoreOpenStatus.Opened)
            {
                throw new InvalidOperationException(store.Report.Message);
            }

            // The kill may land after a commit and before its report, never later.
            if (stored != reported && stored != reported + 1)
            {
                throw new InvalidOperationException($"stored commit {stored}, last reported {reported}");
            }

            var expected = TrialCommit.After(stored);
            var entries = store.Entries();
            if (!entries.SequenceEqual(expected))
            {
                // Finds the first entry that differs, for the message only. If 3 entries are
                // stored, 5 expected and the 3 agree, the search finds nothing and falls back to
                // 3, the index of the first missing entry.
                var at = Enumerable.Range(0, entries.Count).FirstOrDefault(i => i >= expected.Count || !entries[i].Equals(expected[i]), entries.Count);
                throw new InvalidOperationException(
                    $"commit {stored} is not whole: entry {at} is {entries.ElementAtOrDefault(at)}, expected {expected.ElementAtOrDefault(at)}");
            }

            return (reported, stored);
        }
    }
}
