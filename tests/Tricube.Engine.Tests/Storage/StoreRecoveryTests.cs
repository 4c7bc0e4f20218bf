/*
 * Damages save files in known ways and checks what the next open rebuilds from the backup and from
 * the rows still readable. Most tests call SaveAndBackUp to get a file and a matching backup,
 * spoil the closed file with Apply or FlipEvery, then open it and inspect the report, the entries
 * and the logged warning. The file must be closed whenever it is damaged and must be damaged
 * before the open, since recovery happens during Open.
 */
using System.Text;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class StoreRecoveryTests
{
    /// <summary>
    /// Long and distinctive, so that FlipEvery finds it in the raw bytes and hits only the row
    /// holding it.
    /// </summary>
    private const string Secret = "the treasure is under the third cube";

    private static readonly KeyValuePair<string, StoredValue>[] Saved =
    [
        new("level", StoredValue.Of(12)),
        new("secret", StoredValue.Of(Secret)),
        new("player", StoredValue.Of("Réka 日本")),
        new("best", StoredValue.Of(-40)),
    ];

    public enum Damage
    {
        TruncatedToHalf,
        Garbage,
        FlippedValueBytes,
        Empty,
        BrokenHeader,
    }

    [Theory]
    [InlineData(Damage.TruncatedToHalf)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.FlippedValueBytes)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.BrokenHeader)]
    public void A_damaged_file_is_moved_aside_and_the_backed_up_values_come_back(Damage damage)
    {
        using var folder = new TempFolder();
        SaveAndBackUp(folder.Store);
        Apply(damage, folder.Store);
        // Read before the open, which moves this file away; the copy set aside must match it
        // exactly, even when it is empty.
        var damagedBytes = File.ReadAllBytes(folder.Store);
        var log = new MemoryLog();

        using (var store = SqliteKeyValueStore.Open(folder.Store, log))
        {
            Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
            Assert.Equal(folder.Store + ".damaged-1", store.Report.DamagedFileMovedTo);
            Assert.Equal(damagedBytes, File.ReadAllBytes(folder.Store + ".damaged-1"));
            Assert.Equal(Saved, store.Entries());
            var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
            Assert.Contains("damaged", warning.Message);
            Assert.Contains(folder.Store + ".damaged-1", warning.Message);
            Assert.Contains($"Restored {Saved.Length} entries from the backup", warning.Message);
        }

        using var reopened = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        // The recovery must have left a sound file, so a second start has nothing to repair.
        Assert.Equal(StoreOpenStatus.Opened, reopened.Report.Status);
        Assert.Equal(Saved, reopened.Entries());
    }

    [Fact]
    public void Rows_of_the_damaged_file_that_pass_their_checksum_overlay_the_older_backup()
    {
        using var folder = new TempFolder();
        SaveAndBackUp(folder.Store);
        // This open renews the backup with level 12 and without found; the two writes after it
        // reach only the main file.
        using (var later = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            later.SetInt("level", 13);
            later.SetString("found", "a key");
        }

        Apply(Damage.FlippedValueBytes, folder.Store);

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        // Both counts are 4 but cover different rows. The backup gives level, secret, player and
        // best; the damaged file gives level, player, best and found, as its secret row fails the
        // checksum. Together they make five entries, with level 13 from the file replacing 12.
        Assert.Equal((Saved.Length, Saved.Length), (store.Report.RestoredFromBackup, store.Report.Salvaged));
        Assert.Equal(
            [
                new("level", StoredValue.Of(13)),
                .. Saved[1..],
                new("found", StoredValue.Of("a key")),
            ],
            store.Entries());
    }

    /// <summary>
    /// Losing any member of the group, by its value ("Hard") or its key ("UnlockedLevel"), sends
    /// all three back to the backup's Normal, 3 and 3. Losing "Kovács" hits only name, which is
    /// outside the group, so Hard, 20 and 20 stay and only the name falls back to "Réka".
    /// </summary>
    [Theory]
    [InlineData("Hard", "Normal", 3)]
    [InlineData("UnlockedLevel", "Normal", 3)]
    [InlineData("Kovács", "Hard", 20)]
    public void A_stale_backup_gives_back_a_group_of_keys_whole_or_not_at_all(string lostText, string difficulty, int level)
    {
        using var folder = new TempFolder();
        var options = new StoreOptions { RestoredTogether = [["Difficulty", "SelectedLevel", "UnlockedLevel"]] };
        StoreFiles.Write(folder.Store, Game("Normal", 3, "Réka"));
        SqliteKeyValueStore.Open(folder.Store, new MemoryLog()).Dispose();
        var staleBackup = File.ReadAllBytes(folder.Store + ".bak");
        StoreFiles.Write(folder.Store, Game("Hard", 20, "Réka Kovács"));
        // The second Write opens the store and may renew the backup, so the copy taken earlier is
        // put back to make sure the backup holds the Normal game.
        File.WriteAllBytes(folder.Store + ".bak", staleBackup);
        StoreFiles.FlipEvery(folder.Store, lostText);

        using var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog(), options);

        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal(
            (difficulty, level, level, lostText == "Kovács" ? "Réka" : "Réka Kovács"),
            (store.GetString("Difficulty"), store.GetInt("SelectedLevel"), store.GetInt("UnlockedLevel"), store.GetString("name")));
    }

    [Fact]
    public void A_missing_file_next_to_its_backup_is_rebuilt_from_the_backup_and_not_started_empty()
    {
        using var folder = new TempFolder();
        SaveAndBackUp(folder.Store);
        File.Delete(folder.Store);
        var log = new MemoryLog();

        using var store = SqliteKeyValueStore.Open(folder.Store, log);

        // With no backup beside it, a missing file would give Created; the backup turns the same
        // situation into a recovery.
        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        Assert.Equal(Saved, store.Entries());
        Assert.Contains("missing", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void Without_a_backup_the_store_starts_empty_and_every_damaged_file_keeps_its_own_name()
    {
        using var folder = new TempFolder();
        SaveAndBackUp(folder.Store);

        foreach (var number in new[] { 1, 2 })
        {
            // Without this the backup would restore the values and the store would not start
            // empty. File.Delete does nothing when the file is absent.
            File.Delete(folder.Store + ".bak");
            Apply(Damage.Garbage, folder.Store);
            var log = new MemoryLog();
            // Disposed at the end of each round, which frees the file before the next round
            // overwrites it with garbage.
            using var store = SqliteKeyValueStore.Open(folder.Store, log);

            Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
            Assert.Equal(folder.Store + $".damaged-{number}", store.Report.DamagedFileMovedTo);
            Assert.Empty(store.Entries());
            Assert.Contains("There was no usable backup", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
        }

        Assert.True(File.Exists(folder.Store + ".damaged-1"));
    }

    /// <summary>
    /// Both level keys get the same number, so a group mixed from two saves shows up as unequal
    /// levels.
    /// </summary>
    private static KeyValuePair<string, StoredValue>[] Game(string difficulty, int level, string name) =>
    [
        new("Difficulty", StoredValue.Of(difficulty)),
        new("SelectedLevel", StoredValue.Of(level)),
        new("UnlockedLevel", StoredValue.Of(level)),
        new("name", StoredValue.Of(name)),
    ];

    /// <summary>Writes the saved entries and opens the store once more, so the backup holds them too.</summary>
    private static void SaveAndBackUp(string path)
    {
        // This store must be closed before the open at the end, which would otherwise be refused
        // because the file is in use.
        using (var store = SqliteKeyValueStore.Open(path, new MemoryLog()))
        {
            foreach (var (key, value) in Saved)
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

        SqliteKeyValueStore.Open(path, new MemoryLog()).Dispose();
    }

    private static void Apply(Damage damage, string path)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.TruncatedToHalf:
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case Damage.Garbage:
                // The fixed seed gives the same garbage each run, and the file keeps its length.
                new Random(7).NextBytes(bytes);
                break;
            case Damage.FlippedValueBytes:
                File.WriteAllBytes(path, bytes);
                StoreFiles.FlipEvery(path, Secret);
                // FlipEvery has already written the damaged file. Going on to the write at the end
                // would put the undamaged bytes back.
                return;
            case Damage.Empty:
                bytes = [];
                break;
            case Damage.BrokenHeader:
                // The text is 16 bytes long and covers exactly the signature at the start of an
                // SQLite file; everything after it stays intact.
                Encoding.ASCII.GetBytes("not a save file!").CopyTo(bytes, 0);
                break;
        }

        File.WriteAllBytes(path, bytes);
    }
}
