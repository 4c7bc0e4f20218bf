using System.Text;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

/// <summary>Writing known entries to a save file and damaging files on purpose.</summary>
internal static class StoreFiles
{
    public static void Write(string store, IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        using var opened = SqliteKeyValueStore.Open(store, new MemoryLog());
        foreach (var (key, value) in entries)
        {
            Set(opened, key, value);
        }
    }

    /// <summary>
    /// Commits each group of entries in turn and leaves the file with its journal as they stood after the last
    /// commit, as a crash would leave them; the backup is the one of that start.
    /// </summary>
    public static void CrashAfterCommits(string store, IEnumerable<KeyValuePair<string, StoredValue>[]> commits)
    {
        using var snapshot = new TempFolder();
        using (var opened = SqliteKeyValueStore.Open(store, new MemoryLog()))
        {
            foreach (var commit in commits)
            {
                foreach (var (key, value) in commit)
                {
                    Set(opened, key, value);
                }

                Assert.True(opened.Commit());
            }

            File.Copy(store, snapshot.Store);
            File.Copy(store + "-wal", snapshot.Store + "-wal");
        }

        File.Copy(snapshot.Store, store, overwrite: true);
        File.Copy(snapshot.Store + "-wal", store + "-wal");
    }

    /// <summary>Flips a bit in the middle of every occurrence of the text in the file.</summary>
    public static void FlipEvery(string path, string text)
    {
        var file = File.ReadAllBytes(path);
        var value = Encoding.UTF8.GetBytes(text);
        var found = false;
        for (var at = file.AsSpan().IndexOf(value); at >= 0; at = file.AsSpan().IndexOf(value))
        {
            file[at + (value.Length / 2)] ^= 0x04;
            found = true;
        }

        Assert.True(found, $"\"{text}\" is not in {path}");
        File.WriteAllBytes(path, file);
    }

    private static void Set(IKeyValueStore store, string key, StoredValue value)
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
