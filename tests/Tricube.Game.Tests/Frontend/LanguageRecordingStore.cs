/*
 * Passes each call to an in-memory store and logs SetInt and SetString calls on the way, so a test
 * can check which keys were written and in what order.
 */
using Tricube.Engine.Storage;

namespace Tricube.Game.Tests.Frontend;

/// <summary>An in-memory store that remembers every write in order.</summary>
internal sealed class LanguageRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore inner = new();

    /// <summary>
    /// Writing a key twice gives two entries. Clearing the list leaves the stored values in place.
    /// </summary>
    public List<(string Key, StoredValue Value)> Writes { get; } = [];

    public int GetInt(string key) => inner.GetInt(key);

    public string GetString(string key) => inner.GetString(key);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, StoredValue.Of(value)));
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add((key, StoredValue.Of(value)));
        inner.SetString(key, value);
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => inner.Entries();
}
