/*
 * Loses or swaps the save file under an open store and checks what the following commit does about
 * it. The theory commits once, lets Lose remove or replace the file while the store is still open,
 * commits again and reopens the path to compare its content with Played. The other test lets a
 * child process take over the deleted folder, so the store must decline to write there. In both,
 * the loss has to fall between two commits, because the second commit is where it is noticed.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class SaveFileGoneTests
{
    private static readonly KeyValuePair<string, StoredValue>[] Played =
    [
        new("level", StoredValue.Of(9)),
        new("name", StoredValue.Of("Réka")),
    ];

    /// <summary>
    /// The entry held by the swapped-in file. It is not in Played, so a store that adopted that
    /// file would fail the comparison.
    /// </summary>
    private static readonly KeyValuePair<string, StoredValue> Replacing = new("replacing", StoredValue.Of("another save"));

    public enum Loss
    {
        FileDeleted,
        FileAndJournalDeleted,
        FolderDeleted,
        FileReplaced,
    }

    [Theory]
    [InlineData(Loss.FileDeleted)]
    [InlineData(Loss.FileAndJournalDeleted)]
    [InlineData(Loss.FolderDeleted)]
    [InlineData(Loss.FileReplaced)]
    [InlineData(Loss.FileDeleted, true)]
    [InlineData(Loss.FileReplaced, true)]
    public void A_save_file_lost_while_playing_is_noticed_at_the_next_commit_and_written_anew_from_memory(Loss loss, bool openedThroughALink = false)
    {
        using var folder = new TempFolder();
        // The link sits beside the temporary folder, not inside it, so the test deletes it
        // separately.
        var link = folder.Path + ".link";
        if (openedThroughALink)
        {
            Directory.CreateSymbolicLink(link, folder.Path);
        }

        var log = new MemoryLog();
        byte[]? replacing = null;
        using (var store = SqliteKeyValueStore.Open(openedThroughALink ? System.IO.Path.Combine(link, StorePaths.FileName) : folder.Store, log))
        {
            store.SetInt("level", 8);
            store.SetString("name", "Réka");
            Assert.True(store.Commit());

            replacing = Lose(loss, folder);
            // Only level changes after the loss. Finding name in the reopened file therefore shows
            // that all entries were written anew, not just the pending one.
            store.SetInt("level", 9);

            Assert.True(store.Commit());
            Assert.True(store.KeepsProgress);
        }

        if (openedThroughALink)
        {
            Directory.Delete(link);
        }

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("was deleted or replaced while the game ran", StringComparison.Ordinal));
        using var reopened = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, reopened.Report.Status);
        Assert.Equal(Played, reopened.Entries());
        if (replacing is not null)
        {
            // The journal left at the path is the lost file's, and goes aside first.
            Assert.True(File.Exists(folder.Store + ".damaged-1-wal"));
            // The lost file's journal took number 1, so the swapped-in file gets number 2 and must
            // be kept byte for byte.
            Assert.Equal(replacing, File.ReadAllBytes(folder.Store + ".damaged-2"));
        }
    }

    [Fact]
    public async Task A_copy_that_took_over_a_deleted_data_folder_keeps_it_and_this_copy_stops_writing()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        using var store = SqliteKeyValueStore.Open(folder.Store, log);
        store.SetInt("level", 8);
        Assert.True(store.Commit());
        Directory.Delete(folder.Path, recursive: true);

        using (var other = StoreWorker.Start("hold", folder.Store))
        {
            Assert.True(await other.WaitUntilReadyAsync(), other.Errors);
            store.SetInt("level", 9);

            Assert.False(store.Commit());
            Assert.False(store.KeepsProgress);
            // The refused commit leaves the value in memory, so the game can go on reading 9.
            Assert.Equal(9, store.GetInt("level"));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Another copy of the game now holds the data folder", StringComparison.Ordinal));
            other.CloseInput();
            await other.WaitForExitAsync();
        }

        store.SetInt("level", 10);
        // This commit reports success, yet the reopen below works while this store is still
        // undisposed and finds no entries: neither 9 nor 10 went into the other copy's file.
        Assert.True(store.Commit());
        using var reopenedByOther = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, reopenedByOther.Report.Status);
        Assert.Empty(reopenedByOther.Entries());
    }

    private static byte[]? Lose(Loss loss, TempFolder folder)
    {
        switch (loss)
        {
            case Loss.FileDeleted:
                File.Delete(folder.Store);
                return null;
            case Loss.FileAndJournalDeleted:
                File.Delete(folder.Store);
                File.Delete(folder.Store + "-wal");
                return null;
            case Loss.FolderDeleted:
                Directory.Delete(folder.Path, recursive: true);
                return null;
            default:
                // The replacement is built as a complete store in a subfolder and closed by Write
                // before the move, so a valid save file, not a broken one, lands on the path.
                var other = System.IO.Path.Combine(folder.Path, "other", StorePaths.FileName);
                StoreFiles.Write(other, [Replacing]);
                File.Move(other, folder.Store, overwrite: true);
                return File.ReadAllBytes(folder.Store);
        }
    }
}
