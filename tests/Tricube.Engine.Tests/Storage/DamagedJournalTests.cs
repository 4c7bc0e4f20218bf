/*
 * Damages the write-ahead journal of a crashed save in one chosen place and checks what the next
 * open makes of it. Each test builds its save with LeaveAJournalOfCommits, then opens it in this
 * process. An undamaged journal must be replayed in full, while a damaged one must be kept aside
 * and reported.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class DamagedJournalTests
{
    private const int Commits = 6;

    public enum Damage
    {
        None,
        FirstFrameData,
        MiddleFrameData,
        MiddleFrameChecksum,
        Header,
    }

    [Theory]
    [InlineData(Damage.None)]
    [InlineData(Damage.FirstFrameData)]
    [InlineData(Damage.MiddleFrameData)]
    [InlineData(Damage.MiddleFrameChecksum)]
    [InlineData(Damage.Header)]
    public void A_journal_damaged_after_a_crash_is_moved_aside_with_its_file_and_the_log_says_what_was_lost(Damage damage)
    {
        using var crashed = new TempFolder();
        LeaveAJournalOfCommits(crashed.Store);
        var journal = File.ReadAllBytes(crashed.Store + "-wal");
        var frameSize = 24 + 4096;
        // SQLite's journal is a 32-byte header followed by frames of a 24-byte header and one
        // page. Dividing before multiplying lands on the start of a frame: with 13 frames, 13 / 2
        // = 6, so the offset is 32 + 6 * 4120 = 24752.
        var middleFrame = 32 + ((journal.Length - 32) / frameSize / 2 * frameSize);
        // Checksums fill bytes 16 to 23 of a frame header and 24 to 31 of the journal header, so
        // offsets 18 and 25 hit a checksum itself; the other two hit page data.
        int? flipped = damage switch
        {
            Damage.FirstFrameData => 32 + 24 + 100,
            Damage.MiddleFrameData => middleFrame + 24 + 100,
            Damage.MiddleFrameChecksum => middleFrame + 18,
            Damage.Header => 25,
            _ => null,
        };
        if (flipped is { } at)
        {
            journal[at] ^= 0x10;
            File.WriteAllBytes(crashed.Store + "-wal", journal);
        }

        var log = new MemoryLog();
        using var store = SqliteKeyValueStore.Open(crashed.Store, log);

        if (damage == Damage.None)
        {
            Assert.Equal(StoreOpenStatus.Opened, store.Report.Status);
            Assert.Equal(Commits, store.GetInt("level"));
            return;
        }

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal(journal, File.ReadAllBytes(crashed.Store + ".damaged-1-wal"));
        // Replay stops at the first bad frame, so how many commits survive depends on the place of
        // the damage, but the last one cannot.
        Assert.True(store.GetInt("level") < Commits);
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains("journal", warning);
        Assert.Contains("lost", warning);
    }

    [Fact]
    public async Task Checking_the_journal_keeps_the_lock_on_the_save_file()
    {
        using var crashed = new TempFolder();
        LeaveAJournalOfCommits(crashed.Store);
        using var store = SqliteKeyValueStore.Open(crashed.Store, new MemoryLog());

        using var other = StoreWorker.Start("hold", crashed.Store);

        // On Unix, closing any handle on a file can drop the locks the process holds on it, so a
        // journal check that reads the save must not cost the store its lock.
        Assert.False(await other.WaitUntilReadyAsync());
        Assert.Contains("already running", other.Errors);
    }

    /// <summary>Commits level after level and leaves the file with its journal as a crash would.</summary>
    private static void LeaveAJournalOfCommits(string crashedStore) =>
        StoreFiles.CrashAfterCommits(
            crashedStore,
            Enumerable.Range(1, Commits).Select(level => new KeyValuePair<string, StoredValue>[]
            {
                new("level", StoredValue.Of(level)),
                new($"finished {level}", StoredValue.Of(new string('*', 3000))),
            }));
}
