using System.Collections.Concurrent;

namespace Tricube.Engine.Tests.Storage;

/// <summary>Runs crash trials side by side; a trial fails by throwing, and its message is kept.</summary>
internal static class CrashTrials
{
    /// <summary>The trial count: the default, or TRICUBE_CRASH_TRIALS divided by <paramref name="share"/> for a longer drill.</summary>
    public static int Count(int byDefault, int share = 1) =>
        int.TryParse(Environment.GetEnvironmentVariable("TRICUBE_CRASH_TRIALS"), out var asked) ? Math.Max(asked / share, 1) : byDefault;

    public static async Task<(IReadOnlyCollection<T> Results, IReadOnlyList<string> Failures)> RunAsync<T>(int trials, Func<int, Task<T>> trial)
    {
        var failures = new ConcurrentQueue<string>();
        var results = new ConcurrentBag<T>();
        await Parallel.ForEachAsync(
            Enumerable.Range(0, trials),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            async (number, _) =>
            {
                try
                {
                    results.Add(await trial(number));
                }
                catch (Exception error)
                {
                    failures.Enqueue($"trial {number}: {error.Message}");
                }
            });

        return (results, [.. failures]);
    }
}
