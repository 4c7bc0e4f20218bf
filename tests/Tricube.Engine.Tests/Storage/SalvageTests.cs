/*
 * Damages a save of 600 rows by cutting it short or blanking one page, and checks that recovery
 * brings back exactly the rows outside the lost part. The expected rows are worked out from the
 * intact bytes: EndOf finds each value in the file, and its position decides whether it survives.
 */
using System.Text;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Xunit.Abstractions;

namespace Tricube.Engine.Tests.Storage;

public class SalvageTests(ITestOutputHelper output)
{
    private const int PageSize = 4096;

    /// <summary>
    /// Three-digit numbers give the values equal length, so none is the start of another: a search
    /// for "entry 1" would also find "entry 10".
    /// </summary>
    private static readonly KeyValuePair<string, StoredValue>[] Saved =
    [
        .. Enumerable.Range(0, 600).Select(n => new KeyValuePair<string, StoredValue>(
            $"key {n:D3}", StoredValue.Of($"value of entry {n:D3}"))),
    ];

    public enum Loss
    {
        CutShort,
        PageZeroed,
    }

    [Theory]
    [InlineData(Loss.CutShort, 0.9)]
    [InlineData(Loss.CutShort, 0.75)]
    [InlineData(Loss.CutShort, 0.5)]
    [InlineData(Loss.CutShort, 0.35)]
    [InlineData(Loss.PageZeroed, 0.5)]
    [InlineData(Loss.PageZeroed, 0.75)]
    public void Without_a_backup_every_row_on_the_pages_a_damaged_file_kept_comes_back(Loss loss, double at)
    {
        using var folder = new TempFolder();
        StoreFiles.Write(folder.Store, Saved);
        var bytes = File.ReadAllBytes(folder.Store);
        // Rounds down to a page start. For a file of 40960 bytes and 0.75, 30720 / 4096 gives 7,
        // so the loss starts at byte 28672.
        var page = (int)(bytes.Length * at) / PageSize * PageSize;
        var (lostFrom, lostTo) = loss == Loss.CutShort ? (page, bytes.Length) : (page, page + PageSize);
        // A value ending exactly at lostFrom lies on the page before and is kept; one ending
        // exactly at lostTo lies on the lost page. After a cut, lostTo is the file's length, so
        // only the first test can hold.
        var readable = Saved.Where(entry => EndOf(bytes, entry.Value.Text) is var end && (end <= lostFrom || end > lostTo)).ToArray();
        File.WriteAllBytes(folder.Store, loss == Loss.CutShort ? bytes[..page] : [.. bytes[..page], .. new byte[PageSize], .. bytes[lostTo..]]);
        var log = new MemoryLog();

        using var store = SqliteKeyValueStore.Open(folder.Store, log);

        output.WriteLine($"{loss} at byte {page} of {bytes.Length}: {readable.Length} rows readable, {store.Report.Salvaged} salvaged");
        Assert.Equal(StoreOpenStatus.Recovered, store.Report.Status);
        // Without this, a loss that left no rows at all would let the comparisons pass on empty
        // lists.
        Assert.NotEmpty(readable);
        Assert.Equal(readable, store.Entries());
        Assert.Equal(readable.Length, store.Report.Salvaged);
        Assert.Contains($"salvaged {readable.Length} rows", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
    }

    /// <summary>Where the text ends in the file: its last copy, the one in the row (an earlier copy is a stale one).</summary>
    private static int EndOf(byte[] file, string text)
    {
        var value = Encoding.UTF8.GetBytes(text);
        var at = file.AsSpan().LastIndexOf(value);
        Assert.True(at >= 0, text);
        return at + value.Length;
    }
}
