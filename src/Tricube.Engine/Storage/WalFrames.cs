using System.Buffers.Binary;

namespace Tricube.Engine.Storage;

/// <summary>
/// Checks a write-ahead journal's frames against their checksums before SQLite sees it: SQLite reads frames up to
/// the first one that fails and silently drops the rest, committed or not.
/// </summary>
internal static class WalFrames
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;

    /// <summary>
    /// What a damaged journal loses, or null when it is sound or only ends in a transaction a crash cut short.
    /// It is damaged when a frame fails its checksum and a commit further on still passes its own.
    /// </summary>
    public static string? Damage(string wal)
    {
        if (!File.Exists(wal))
        {
            return null;
        }

        var bytes = File.ReadAllBytes(wal);
        if (bytes.Length < HeaderSize)
        {
            return null;
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        var bigEndian = (magic & 1) == 1;
        var sound = magic is 0x377f0682 or 0x377f0683 && pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0 &&
            Checksum(bytes.AsSpan(0, 24), bigEndian, default) == Stored(bytes.AsSpan(24));
        if (!sound)
        {
            return bytes.Length > HeaderSize
                ? $"the header of its journal {Path.GetFileName(wal)} is damaged, so the {bytes.Length - HeaderSize} bytes of commits after it could not be read and are lost"
                : null;
        }

        return LostCommits(bytes, pageSize, bigEndian);
    }

    private static string? LostCommits(byte[] bytes, int pageSize, bool bigEndian)
    {
        var salts = bytes.AsSpan(16, 8);
        var frameSize = FrameHeaderSize + pageSize;
        var previous = Stored(bytes.AsSpan(24));
        int? firstBad = null;
        var badIsCommit = false;
        var laterCommits = 0;
        var frames = (bytes.Length - HeaderSize) / frameSize;
        for (var number = 0; number < frames; number++)
        {
            var frame = bytes.AsSpan(HeaderSize + (number * frameSize), frameSize);
            var stored = Stored(frame[16..]);
            var commit = BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0;
            var passes = frame[8..16].SequenceEqual(salts) &&
                Checksum(frame[FrameHeaderSize..], bigEndian, Checksum(frame[..8], bigEndian, previous)) == stored;
            if (!passes && firstBad is null)
            {
                firstBad = number;
                badIsCommit = commit;
            }
            else if (passes && firstBad is not null && commit)
            {
                laterCommits++;
            }

            // Each frame's checksum goes on from the one stored in the frame before it, so frames past a bad one still check.
            previous = stored;
        }

        return laterCommits > 0
            ? $"frame {firstBad + 1} of its journal fails its checksum, and the {laterCommits + (badIsCommit ? 1 : 0)} commits from there on could not be read and are lost"
            : null;
    }

    private static (uint, uint) Stored(ReadOnlySpan<byte> checksum) =>
        (BinaryPrimitives.ReadUInt32BigEndian(checksum), BinaryPrimitives.ReadUInt32BigEndian(checksum[4..]));

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) seed)
    {
        var (s1, s2) = seed;
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            s1 += Word(data[at..], bigEndian) + s2;
            s2 += Word(data[(at + 4)..], bigEndian) + s1;
        }

        return (s1, s2);
    }

    private static uint Word(ReadOnlySpan<byte> data, bool bigEndian) =>
        bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data) : BinaryPrimitives.ReadUInt32LittleEndian(data);
}
