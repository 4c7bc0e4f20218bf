using System.Text;

namespace Tricube.Engine.Storage;

/// <summary>Checks the first bytes of a file before SQLite sees it: SQLite takes a short or empty file for a new database.</summary>
internal static class DatabaseHeader
{
    private const int MinimumLength = 512;
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <remarks>
    /// Only for files this process does not hold open through SQLite: closing any handle on a file drops
    /// the process's POSIX locks on it, and with them the save file's exclusive lock.
    /// </remarks>
    public static bool IsPresent(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length < MinimumLength)
        {
            return false;
        }

        Span<byte> start = stackalloc byte[16];
        file.ReadExactly(start);
        return start.SequenceEqual(Magic);
    }
}
