/*
 * Catch filters in the store use these tests to choose between recovery, refusal and a read-only
 * fallback, and failure messages take their wording from here.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tricube.Engine.Storage;

/// <summary>Sorts SQLite's failures into damage, a lock held elsewhere, and everything else, and words them for the player.</summary>
internal static class StoreErrors
{
    /// <summary>
    /// SqliteErrorCode holds the primary result code, so extended codes such as
    /// SQLITE_CORRUPT_INDEX match too.
    /// </summary>
    public static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT;

    public static bool IsHeldElsewhere(SqliteException error) =>
        error.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    /// <summary>
    /// True for damaged and busy databases as well, so a catch that treats those apart must come
    /// first; StoreDamagedException and StoreInUseException derive from none of these types and
    /// pass through.
    /// </summary>
    public static bool IsFileProblem(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException;

    public static StoreUnavailableException Unavailable(string store, Exception error) => new(
        $"Tricube cannot keep its save file in {Path.GetDirectoryName(store)}: {Describe(error)}. " +
        "Check that the folder can be written and that the disk has free space.",
        error);

    /// <summary>
    /// Callers add their own punctuation, so the fallback drops trailing full stops: "Disk error."
    /// becomes "Disk error".
    /// </summary>
    public static string Describe(Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: raw.SQLITE_FULL } => "the disk is full",
        SqliteException { SqliteErrorCode: raw.SQLITE_READONLY } => "the folder or the file is read-only",
        SqliteException { SqliteErrorCode: raw.SQLITE_PERM or raw.SQLITE_AUTH } => "permission was denied",
        SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN } => "the save file cannot be opened or created",
        SqliteException { SqliteErrorCode: raw.SQLITE_IOERR } => "the disk reported an error",
        _ => error.Message.TrimEnd('.'),
    };
}
