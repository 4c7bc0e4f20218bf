using Tricube.Engine.Storage;

namespace Tricube.Desktop.Startup;

/// <summary>The store in memory a run falls back to when the data folder cannot hold the save file: progress ends with the run.</summary>
internal sealed class FallbackStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore memory = new();

    public int GetInt(string key) => memory.GetInt(key);

    public string GetString(string key) => memory.GetString(key);

    public void SetInt(string key, int value) => memory.SetInt(key, value);

    public void SetString(string key, string value) => memory.SetString(key, value);

    public bool HasKey(string key) => memory.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => memory.Entries();
}
