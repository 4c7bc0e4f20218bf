/*
 * Covers saves that the store can show but not write: read-only files and folders, and a save path
 * taken by a folder or by a link to nowhere. Each test prepares the folder, opens the store, and
 * checks the ReadOnly status, the entries shown and the single warning. It then checks that the
 * disk is as it was. SaveAndBackUp makes the save with its backup, and LeaveCommitsInTheJournal
 * adds a commit that only the journal holds.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class ReadOnlySaveTests
{
    private static readonly KeyValuePair<string, StoredValue>[] Saved =
    [
        new("level", StoredValue.Of(12)),
        new("player", StoredValue.Of("Réka 日本")),
    ];

    public enum ReadOnly
    {
        File,
        Folder,
        FileAndFolder,
    }

    // A writable file with its journal in a read-only folder is still written: SQLite needs to make nothing there.
    [ReadOnlyTheory]
    [InlineData(ReadOnly.File, false)]
    [InlineData(ReadOnly.File, true)]
    [InlineData(ReadOnly.Folder, false)]
    [InlineData(ReadOnly.FileAndFolder, true)]
    public void A_save_that_can_be_read_but_not_written_shows_its_progress_keeps_none_and_is_left_as_it_was(ReadOnly place, bool withJournal)
    {
        using var folder = new TempFolder();
        SaveAndBackUp(folder.Store);
        if (withJournal)
        {
            LeaveCommitsInTheJournal(folder.Store);
        }

        var before = Snapshot(folder.Path);
        var log = new MemoryLog();

        // The store is declared inside this block, so it is closed while the place is still
        // read-only. Write access comes back after that, in time for the temporary folder to be
        // removed.
        using (new ReadOnlyPlace(place switch { ReadOnly.File => [folder.Store], ReadOnly.Folder => [folder.Path], _ => [folder.Store, folder.Path] }))
        {
            using var store = SqliteKeyValueStore.Open(folder.Store, log);

            Assert.Equal(StoreOpenStatus.ReadOnly, store.Report.Status);
            // The "later" entry exists only in the journal, so seeing it shows that the journal is
            // read even when nothing can be written.
            Assert.Equal(withJournal ? [Saved[0], Saved[1], new("later", StoredValue.Of(1))] : Saved, store.Entries());
            Assert.False(store.KeepsProgress);
            var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
            Assert.Contains("cannot be written", warning);
            Assert.Contains("new progress will not be kept", warning);

            store.SetInt("level", 13);
            // Commit reports success and the new value can be read back, so a game plays on as
            // usual; KeepsProgress is what tells that nothing reaches the disk.
            Assert.True(store.Commit());
            Assert.Equal(13, store.GetInt("level"));
        }

        // The snapshot holds names as well as contents, so a stray new file fails this as much as
        // a changed one.
        Assert.Equal(before, Snapshot(folder.Path));
    }

    public enum NoFile
    {
        Folder,
        DanglingLink,
    }

    [Theory]
    [InlineData(NoFile.Folder, false)]
    [InlineData(NoFile.Folder, true)]
    [InlineData(NoFile.DanglingLink, false)]
    [InlineData(NoFile.DanglingLink, true)]
    public void A_save_path_that_holds_a_folder_or_a_dangling_link_is_named_as_such_and_the_backup_is_shown(NoFile what, bool backedUp)
    {
        using var folder = new TempFolder();
        if (backedUp)
        {
            SaveAndBackUp(folder.Store);
            // The save has to go so that a folder or link can take its path; the backup stays
            // beside it.
            File.Delete(folder.Store);
        }

        // The "elsewhere" folder is not created either, so the link has nothing to lead to.
        var missing = Path.Combine(folder.Path, "elsewhere", "tricube.db");
        if (what == NoFile.Folder)
        {
            Directory.CreateDirectory(folder.Store);
        }
        else
        {
            File.CreateSymbolicLink(folder.Store, missing);
        }

        var log = new MemoryLog();

        using (var store = SqliteKeyValueStore.Open(folder.Store, log))
        {
            Assert.Equal(StoreOpenStatus.ReadOnly, store.Report.Status);
            Assert.Equal(backedUp ? Saved : [], store.Entries());
            var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
            Assert.Contains(what == NoFile.Folder ? $"{folder.Store} is a folder, not a file" : $"{folder.Store} is a link to {missing}, which does not exist", warning);
            Assert.Contains(backedUp ? "from the backup" : "There is no readable save file or backup", warning);
            Assert.Contains("new progress will not be kept", warning);
        }

        Assert.Equal(what == NoFile.Folder, Directory.Exists(folder.Store));
        // LinkTarget is null for anything that is not a link, which is the expected value in the
        // folder case.
        Assert.Equal(what == NoFile.DanglingLink ? missing : null, new FileInfo(folder.Store).LinkTarget);
        Assert.False(File.Exists(missing));
    }

    private static void SaveAndBackUp(string store)
    {
        StoreFiles.Write(store, Saved);
        SqliteKeyValueStore.Open(store, new MemoryLog()).Dispose();
    }

    /// <summary>Ends a session the way a crash does: its last commit is in the journal, not yet in the file.</summary>
    private static void LeaveCommitsInTheJournal(string store)
    {
        var copy = store + ".copy";
        // The files are copied while the store is open, because closing it folds the journal into
        // the file. The copies therefore keep the commit in the journal, and they replace the
        // closed save afterwards.
        using (var open = SqliteKeyValueStore.Open(store, new MemoryLog()))
        {
            open.SetInt("later", 1);
            Assert.True(open.Commit());
            File.Copy(store, copy);
            File.Copy(store + "-wal", copy + "-wal");
        }

        File.Move(copy, store, overwrite: true);
        // This move does not overwrite, so it throws if closing the store left a journal behind.
        File.Move(copy + "-wal", store + "-wal");
    }

    /// <summary>
    /// Files are sorted because the system lists them in no fixed order. Contents become Base64
    /// strings because tuples compare byte arrays by reference, which would make two equal
    /// snapshots differ.
    /// </summary>
    private static IReadOnlyList<(string Name, string Bytes)> Snapshot(string folder) =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(file => (Path.GetFileName(file), Convert.ToBase64String(File.ReadAllBytes(file))))];
}
