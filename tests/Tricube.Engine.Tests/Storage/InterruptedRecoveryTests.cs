/*
 * Puts a save folder into the states that a crash, a damaged file or an unfinished recovery can
 * leave, then opens the store and checks what comes back. Most tests compare three things: the
 * status in the report, the entries in the store, and the files left in the folder. Damaged files
 * must survive under a .damaged-1 name, while half-made rebuilds and salvage copies must go.
 * LeaveARebuild and LeaveAJournal build the harder starting states, and two tests look at the
 * salvage folder and the lock.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class InterruptedRecoveryTests
{
    /// <summary>
    /// The order matters, because the tests compare whole sequences with the store's entries. The
    /// text under "secret" is also the pattern the tests search for when they damage a file, so the
    /// two must stay the same.
    /// </summary>
    private static readonly KeyValuePair<string, StoredValue>[] Saved =
    [
        new("level", StoredValue.Of(7)),
        new("secret", StoredValue.Of("kept in the backup and in the file")),
        new("name", StoredValue.Of("Réka")),
    ];

    [Fact]
    public void A_rebuild_written_whole_but_not_put_in_place_is_put_in_place_by_the_next_start()
    {
        using var folder = new TempFolder();
        LeaveARebuild(folder.Store);
        // A .rebuilding file is one whose writing was cut off, so it must be dropped in favour of
        // the whole .rebuilt file.
        File.WriteAllText(folder.Store + ".rebuilding", "half a file");

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal(Saved, store.Entries());
        // The pattern matches both .rebuilding and .rebuilt.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.rebuil*"));
    }

    public enum RebuildDamage
    {
        Junk,
        BadRowChecksum,
        CutShort,
    }

    [Theory]
    [InlineData(RebuildDamage.Junk)]
    [InlineData(RebuildDamage.BadRowChecksum)]
    [InlineData(RebuildDamage.CutShort)]
    public void A_damaged_rebuild_left_by_an_earlier_start_is_moved_aside_untouched_and_the_store_recovered(RebuildDamage damage)
    {
        using var folder = new TempFolder();
        LeaveARebuild(folder.Store);
        switch (damage)
        {
            case RebuildDamage.Junk:
                File.WriteAllText(folder.Store + ".rebuilt", "this was never a save file");
                break;
            case RebuildDamage.BadRowChecksum:
                // The file stays a readable database; only the row holding this text no longer
                // matches its checksum.
                StoreFiles.FlipEvery(folder.Store + ".rebuilt", "kept in the backup and in the file");
                break;
            case RebuildDamage.CutShort:
                // 2048 bytes is half of one 4096-byte page, so not even the first page is whole.
                File.WriteAllBytes(folder.Store + ".rebuilt", File.ReadAllBytes(folder.Store + ".rebuilt")[..2048]);
                break;
        }

        // Read after the damage and before the open, so the comparison below shows that recovery
        // moved the file without changing it.
        var damagedBytes = File.ReadAllBytes(folder.Store + ".rebuilt");
        var log = new MemoryLog();

        using (var store = SqliteKeyValueStore.Open(folder.Store, log))
        {
            Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
            // Nothing is lost, not even the damaged row, because LeaveARebuild also left an intact
            // backup.
            Assert.Equal(Saved, store.Entries());
            Assert.Equal(damagedBytes, File.ReadAllBytes(store.Report.DamagedFileMovedTo!));
            Assert.Contains("rebuil", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.rebuil*"));
        }

        // The first store is closed by now. A plain Opened shows that its recovery was finished
        // and is not repeated at each start.
        using var reopened = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Opened, reopened.Report.Status);
    }

    [Fact]
    public void A_journal_left_without_its_save_file_is_moved_aside_not_deleted()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.Store + "-wal", [1, 2, 3, 4]);
        var log = new MemoryLog();

        using var store = SqliteKeyValueStore.Open(folder.Store, log);

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(folder.Store + ".damaged-1-wal"));
        Assert.Contains(".damaged-1", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void A_damaged_backup_is_moved_aside_and_what_it_still_holds_comes_back()
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, Saved);
        // Opening and closing the store once is what makes the .bak file that this test damages.
        SqliteKeyValueStore.Open(folder.Store, new MemoryLog()).Dispose();
        File.Delete(folder.Store);
        var backupBytes = File.ReadAllBytes(folder.Store + ".bak");
        StoreFiles.FlipEvery(folder.Store + ".bak", "kept in the backup and in the file");
        var log = new MemoryLog();

        using var store = SqliteKeyValueStore.Open(folder.Store, log);

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        // The damaged entry is the middle one, so the first and third remain, in their old order.
        Assert.Equal([Saved[0], Saved[2]], store.Entries());
        Assert.True(File.Exists(folder.Store + ".bak.damaged-1"));
        // Differing from the bytes read before the damage shows that the file set aside is the
        // damaged backup, not a sound one.
        Assert.NotEqual(backupBytes, File.ReadAllBytes(folder.Store + ".bak.damaged-1"));
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains("1 rows failed their checks and were lost", warning);
    }

    [Fact]
    public void A_damaged_file_and_its_journal_are_moved_aside_exactly_as_they_were_found()
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, Saved);
        StoreFiles.FlipEvery(folder.Store, "kept in the backup and in the file");
        LeaveAJournal(folder.Store);
        // Both files are read only after LeaveAJournal, because switching to WAL mode rewrites
        // bytes in the main file's header.
        var main = File.ReadAllBytes(folder.Store);
        var journal = File.ReadAllBytes(folder.Store + "-wal");

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal(main, File.ReadAllBytes(folder.Store + ".damaged-1"));
        Assert.Equal(journal, File.ReadAllBytes(folder.Store + ".damaged-1-wal"));
    }

    [Fact]
    public async Task A_recovery_salvages_from_a_copy_beside_the_save_and_leaves_none_behind()
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, Saved);
        StoreFiles.FlipEvery(folder.Store, "kept in the backup and in the file");
        // The watcher raises its events on other threads, hence the concurrent queue. It must be
        // running before the open, since the salvage folder is gone again when the open returns.
        var made = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(folder.Path) { NotifyFilter = NotifyFilters.DirectoryName, EnableRaisingEvents = true };
        watcher.Created += (_, e) => made.Enqueue(e.Name!);

        using (var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
            // Three entries were saved and one was damaged, which leaves two.
            Assert.Equal(2, store.Report.Salvaged);
        }

        // Events can arrive after the folder itself is gone, so this waits for the first one, up
        // to 200 times 10 ms, or about two seconds.
        for (var waited = 0; made.IsEmpty && waited < 200; waited++)
        {
            await Task.Delay(10);
        }

        Assert.StartsWith("tricube-salvage-", Assert.Single(made), StringComparison.Ordinal);
        Assert.Empty(Directory.GetDirectories(folder.Path));
    }

    [Fact]
    public void Salvage_copies_that_an_earlier_start_left_beside_the_save_are_removed_at_the_next_start()
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, Saved);
        // The name needs the prefix that recovery gives its own folders, as that is how a leftover
        // is recognised.
        var leftover = Path.Combine(folder.Path, "tricube-salvage-a1b2c3");
        Directory.CreateDirectory(leftover);
        File.Copy(folder.Store, Path.Combine(leftover, "tricube.db"));
        var log = new MemoryLog();

        using var store = SqliteKeyValueStore.Open(folder.Store, log);

        // The save itself is sound, so clearing away a leftover does not count as a recovery.
        Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
        Assert.False(Directory.Exists(leftover));
        Assert.Contains(log.Entries, e => e.Message.Contains(leftover, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_lock_holds_for_the_whole_session_through_commits()
    {
        using var folder = new TempFolder();
        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        // Several commits come first, so that a lock given up by any of them would let the second
        // process in.
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("frame", i);
            Assert.True(store.Commit());
        }

        using var other = StoreWorker.Start("hold", folder.Store);

        Assert.False(await other.WaitUntilReadyAsync());
        Assert.Contains("already running", other.Errors);
    }

    /// <summary>Leaves the saved entries as a finished rebuild not yet put in place, beside a backup of them.</summary>
    private static void LeaveARebuild(string store)
    {
        StoreFiles.Write(store, Saved);
        // This open makes the backup, which the copy below needs, so it must come before the save
        // is deleted.
        SqliteKeyValueStore.Open(store, new MemoryLog()).Dispose();

        // A rebuild is written like the backup: whole, in rollback-journal mode.
        File.Copy(store + ".bak", store + ".rebuilt");
        File.Delete(store);
    }

    /// <summary>Commits to the file in WAL mode and closes it without folding the journal in, as a killed session would.</summary>
    private static void LeaveAJournal(string store)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // stay open and keep its hold on it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = store, Pooling = false }.ToString());
        connection.Open();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA journal_mode = WAL; CREATE TABLE scratch (x); INSERT INTO scratch VALUES (1);";
            command.ExecuteNonQuery();
        }

        // SQLite normally writes the journal into the file and deletes it when the last connection
        // closes. This switch turns that off and has to be set before the connection is disposed
        // at the end of the method.
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
    }
}
