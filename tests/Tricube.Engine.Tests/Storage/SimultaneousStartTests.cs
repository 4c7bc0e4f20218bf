/*
 * Races several worker processes for one save file and checks that a single one becomes the
 * writer. Each trial prepares a fresh or damaged file, waits until the workers are ready, releases
 * them with "go" and collects one answer from each. After they have exited it reopens the file and
 * compares the entries with what the writer should have left. A broken rule is thrown as an
 * exception, and the test passes only when the list of failures is empty.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Xunit.Abstractions;

namespace Tricube.Engine.Tests.Storage;

public class SimultaneousStartTests(ITestOutputHelper output)
{
    private const int CopiesAtOnce = 4;
    private const string Secret = "a value long enough to find in the file";

    private static readonly KeyValuePair<string, StoredValue>[] Saved =
    [
        new("level", StoredValue.Of(2)),
        new("secret", StoredValue.Of(Secret)),
        new("found", StoredValue.Of("gem")),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Copies_started_at_the_same_moment_give_exactly_one_writer_and_the_others_are_told_the_game_is_already_running(bool damaged)
    {
        var trials = CrashTrials.Count(byDefault: 10, share: 10);

        var (writers, failures) = await CrashTrials.RunAsync(trials, trial => StartTogether(damaged));

        output.WriteLine($"{trials} trials of {CopiesAtOnce} copies on a {(damaged ? "damaged" : "fresh")} save, {failures.Count} failures; the writer {string.Join(", ", writers.CountBy(w => w).Select(w => $"{w.Key} {w.Value} times"))}");
        Assert.True(failures.Count == 0, string.Join('\n', failures.Take(10)));
    }

    private static async Task<StoreOpenStatus> StartTogether(bool damaged)
    {
        using var folder = new TempFolder();
        var store = Path.Combine(folder.Path, "data", StorePaths.FileName);
        if (damaged)
        {
            // The second Write opens the store again, which backs up level and secret before found
            // is added. After the flip, secret can come only from the backup and found only from
            // the damaged file, so Saved returns whole only if both sources are merged.
            StoreFiles.Write(store, [Saved[0], Saved[1]]);
            StoreFiles.Write(store, [Saved[2]]);
            StoreFiles.FlipEvery(store, Secret);
        }

        var copies = Enumerable.Range(0, CopiesAtOnce).Select(_ => StoreWorker.Start("start-together", store)).ToList();
        try
        {
            // No copy gets "go" before all are ready; otherwise process start-up time would spread
            // the opens apart.
            foreach (var copy in copies)
            {
                if (!await copy.WaitUntilReadyAsync())
                {
                    throw new InvalidOperationException($"a copy did not start: {copy.Errors}");
                }
            }

            copies.ForEach(copy => copy.Send("go"));
            var answers = await Task.WhenAll(copies.Select(copy => copy.WaitForAnswerAsync()));
            copies.ForEach(copy => copy.CloseInput());
            foreach (var copy in copies)
            {
                // A copy that is still running could hold the file and make the reopen below fail.
                await copy.WaitForExitAsync();
            }

            // OfType drops the null of a copy that gave no answer. Such a copy then counts neither
            // as writer nor as refused, so the trial fails.
            var writers = answers.OfType<string>().Where(answer => answer.StartsWith("writer ", StringComparison.Ordinal)).ToList();
            if (writers.Count != 1 || answers.Count(answer => answer == "already running") != CopiesAtOnce - 1)
            {
                throw new InvalidOperationException($"answers: {string.Join(" | ", answers)}; {string.Join(" | ", copies.Select(c => c.Errors))}");
            }

            // Split at spaces, part 1 names the writer's own entry, part 2 is its open status and
            // part 4 tells whether its commit succeeded.
            var writer = writers[0].Split(' ');
            if (writer[4] != "True")
            {
                throw new InvalidOperationException($"the writer's commit failed: {writers[0]}");
            }

            using var reopened = SqliteKeyValueStore.Open(store, new MemoryLog());
            // Four entries are expected on a damaged save, the three of Saved and then the
            // writer's; on a fresh one only the writer's.
            var expected = (damaged ? Saved : []).Append(new($"writer-{writer[1]}", StoredValue.Of(1)));
            if (reopened.Report.Status != StoreOpenStatus.Opened || !reopened.Entries().SequenceEqual(expected))
            {
                throw new InvalidOperationException($"after the writer: {string.Join(", ", reopened.Entries())}; {reopened.Report.Message}");
            }

            return Enum.Parse<StoreOpenStatus>(writer[2]);
        }
        finally
        {
            copies.ForEach(copy => copy.Dispose());
        }
    }
}
