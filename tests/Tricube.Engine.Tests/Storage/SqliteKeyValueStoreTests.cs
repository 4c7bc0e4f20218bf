/*
 * Pins down the everyday contract of the SQLite store: what survives a reopen, what counts as a
 * change, who may open the file and how a failed open is reported. Most checks write through one
 * store, dispose it and open a second one on the same path, so the answer comes from the file and
 * not from memory. Disposal matters twice here, since it saves values not yet committed and
 * releases the file for the next open.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class SqliteKeyValueStoreTests
{
    [Fact]
    public void Values_come_back_after_a_reopen_with_their_type_and_the_order_keys_were_first_written()
    {
        using var folder = new TempFolder();
        // Commit is not called in this block, so the values reach the file only because disposing
        // the store saves them.
        using (var first = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            Assert.Equal(StoreOpenStatus.Created, first.Report.Status);
            first.SetInt("level", 3);
            first.SetString("name", "Árvíztűrő tükörfúrógép ő");
            first.SetInt("lowest", int.MinValue);
            first.SetString("greeting", "こんにちは、世界 🎲");
            first.SetString("empty", "");
            // Writing level again replaces its value but not its place: it stays first, ahead of
            // name.
            first.SetInt("level", int.MaxValue);
        }

        using (var second = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            Assert.Equal(StoreOpenStatus.Opened, second.Report.Status);
            Assert.Equal(
                [
                    new("level", StoredValue.Of(int.MaxValue)),
                    new("name", StoredValue.Of("Árvíztűrő tükörfúrógép ő")),
                    new("lowest", StoredValue.Of(int.MinValue)),
                    new("greeting", StoredValue.Of("こんにちは、世界 🎲")),
                    new("empty", StoredValue.Of("")),
                ],
                second.Entries());
            // Reading a key as the other type gives that type's default, "" or 0, and does not
            // throw. HasKey is what tells a stored empty string from a missing key.
            Assert.Equal("", second.GetString("level"));
            Assert.Equal(0, second.GetInt("name"));
            Assert.True(second.HasKey("empty"));

            // A change of type also keeps the key's place, so lowest is still third when the keys
            // are listed below.
            second.SetString("lowest", "now a string");
            second.SetInt("added", 1);
        }

        using var third = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(["level", "name", "lowest", "greeting", "empty", "added"], third.Entries().Select(e => e.Key));
        Assert.Equal("now a string", third.GetString("lowest"));
    }

    /// <summary>
    /// Each row holds the committed value, the value written next and whether that write leaves
    /// something to commit. Kind counts as well as content: 5 followed by "5" is a change, and so
    /// is 0 followed by "".
    /// </summary>
    public static TheoryData<StoredValue, StoredValue, bool> SecondWrites => new()
    {
        { StoredValue.Of(7), StoredValue.Of(7), false },
        { StoredValue.Of("ő 日本"), StoredValue.Of("ő 日本"), false },
        { StoredValue.Of(7), StoredValue.Of(8), true },
        { StoredValue.Of(0), StoredValue.Of(""), true },
        { StoredValue.Of(5), StoredValue.Of("5"), true },
    };

    [Theory]
    [MemberData(nameof(SecondWrites))]
    public void Only_a_write_that_changes_the_stored_value_waits_for_a_commit(StoredValue committed, StoredValue written, bool pending)
    {
        using var folder = new TempFolder();
        using (var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            Set(store, "key", committed);
            Assert.True(store.HasPendingChanges);
            Assert.True(store.Commit());
            Assert.False(store.HasPendingChanges);

            Set(store, "key", written);

            Assert.Equal(pending, store.HasPendingChanges);
            // The new value is readable at once, before any commit.
            Assert.Equal([new("key", written)], store.Entries());
            // Commit also returns true when nothing is pending, as in the rows that write the same
            // value twice.
            Assert.True(store.Commit());
            Assert.False(store.HasPendingChanges);
        }

        using var reopened = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal([new("key", written)], reopened.Entries());
    }

    [Fact]
    public void A_second_open_of_the_same_file_is_refused_until_the_first_is_disposed()
    {
        using var folder = new TempFolder();
        // Held without a using statement because the test must dispose it midway, between the
        // refused open and the one that succeeds.
        var first = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        first.SetInt("kept", 1);

        var refused = Assert.Throws<StoreInUseException>(() => SqliteKeyValueStore.Open(folder.Store, new MemoryLog()));
        Assert.Contains(folder.Path, refused.Message);

        first.Dispose();
        using var second = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, second.Report.Status);
        // The value was uncommitted when the second open was refused, so this also shows that the
        // refusal did not disturb the first store.
        Assert.Equal(1, second.GetInt("kept"));
    }

    [Fact]
    public void A_folder_where_no_save_file_can_be_made_is_reported_in_words_for_the_player()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the path needs a folder, so creating the folders below it
        // fails whatever rights the user has.
        var blocker = Path.Combine(folder.Path, "blocker");
        File.WriteAllText(blocker, "");
        var store = Path.Combine(blocker, "tricube", "tricube.db");

        var error = Assert.Throws<StoreUnavailableException>(() => SqliteKeyValueStore.Open(store, new MemoryLog()));

        Assert.IsNotType<StoreInUseException>(error);
        Assert.StartsWith("Tricube cannot", error.Message);
        // The message has to name the folder, while the technical cause stays in the inner
        // exception.
        Assert.Contains(Path.GetDirectoryName(store)!, error.Message);
        Assert.NotNull(error.InnerException);
    }

    /// <summary>
    /// Picks the setter from the value's kind, so one theory can cover both types.
    /// </summary>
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
