namespace Tricube.Engine.Storage;

/// <summary>A store that lives only as long as the process: for tests and headless runs.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly KeyValueEntries entries = new();

    public int GetInt(string key) => entries.GetInt(key);

    public string GetString(string key) => entries.GetString(key);

    public bool HasKey(string key) => entries.HasKey(key);

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Write(key, StoredValue.Of(value ?? ""));

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => entries.Snapshot();

    private void Write(string key, StoredValue value) => entries.Set(key, value);
}
