using Tricube.Engine.Storage;

namespace Tricube.Engine.StoreWorker;

/// <summary>What commit n of the crash trials writes: every value follows from n, so a half-written commit shows.</summary>
internal static class TrialCommit
{
    public const string Counter = "counter";

    public static IReadOnlyList<KeyValuePair<string, StoredValue>> Values(int n) =>
    [
        new(Counter, StoredValue.Of(n)),
        new("twice", StoredValue.Of(2 * n)),
        new("negated", StoredValue.Of(-n)),
        new("label", StoredValue.Of($"commit {n}: ő 日本語")),
        // Grows and shrinks, so rows move between pages.
        new("padding", StoredValue.Of(new string('x', n * 37 % 3000))),
        new($"step-{n}", StoredValue.Of(n)),
    ];

    public static void Write(IKeyValueStore store, int n)
    {
        foreach (var (key, value) in Values(n))
        {
            if (value.Kind == StoredKind.Int)
            {
                store.SetInt(key, value.Int);
            }
            else
            {
                store.SetString(key, value.Text);
            }
        }
    }

    /// <summary>The entries, in order, that commits 1 to n leave behind.</summary>
    public static IReadOnlyList<KeyValuePair<string, StoredValue>> After(int n)
    {
        var entries = new KeyValueEntries();
        for (var commit = 1; commit <= n; commit++)
        {
            foreach (var (key, value) in Values(commit))
            {
                entries.Set(key, value);
            }
        }

        return entries.Snapshot();
    }
}
