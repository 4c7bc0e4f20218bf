namespace Tricube.Engine.Storage;

public enum StoredKind
{
    Int,
    String,
}

public readonly record struct StoredValue(StoredKind Kind, int Int, string Text)
{
    public static StoredValue Of(int value) => new(StoredKind.Int, value, "");

    public static StoredValue Of(string value) => new(StoredKind.String, 0, value);

    /// <summary>The number, or the text quoted and escaped so that it prints as one harmless line.</summary>
    public override string ToString() => Kind == StoredKind.Int ? Int.ToString(System.Globalization.CultureInfo.InvariantCulture) : Services.LogText.Quoted(Text);
}

/// <summary>
/// The game's persistent settings and progress: integers and strings by key.
/// A missing key reads as 0 or ""; a value of the other type reads as missing.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key);

    string GetString(string key);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Every entry in the order in which its key was first written.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> Entries();
}

/// <summary>A store whose writes reach the disk when committed; the runtime commits after every frame that changed something.</summary>
public interface ICommittingStore : IKeyValueStore, IDisposable
{
    bool HasPendingChanges { get; }

    /// <summary>False once what is written no longer reaches a file that outlasts the process.</summary>
    bool KeepsProgress => true;

    /// <summary>Writes the pending changes in one transaction. False when it failed; the changes stay pending for the next try.</summary>
    bool Commit();
}
