namespace Tricube.Engine.Storage;

/// <summary>The in-memory copy behind every store: insertion-ordered entries with the typed reads.</summary>
public sealed class KeyValueEntries
{
    private readonly OrderedDictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int GetInt(string key) =>
        values.TryGetValue(key, out var value) && value.Kind == StoredKind.Int ? value.Int : 0;

    public string GetString(string key) =>
        values.TryGetValue(key, out var value) && value.Kind == StoredKind.String ? value.Text : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return false;
        }

        values[key] = value;
        return true;
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Snapshot() => [.. values];
}
