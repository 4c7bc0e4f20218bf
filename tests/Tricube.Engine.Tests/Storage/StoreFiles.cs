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
            if (value.Kind == StoredKind.Int)
            {
                opened.SetInt(key, value.Int);
            }
            else
            {
                opened.SetString(key, value.Text);
            }
        }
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
}
