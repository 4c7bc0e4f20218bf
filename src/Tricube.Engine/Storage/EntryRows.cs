using Microsoft.Data.Sqlite;

namespace Tricube.Engine.Storage;

/// <summary>The one table of the save file and how its rows map to entries.</summary>
internal static class EntryRows
{
    // The rowid keeps keys in the order they were first written; an upsert keeps an existing key's rowid.
    public const string CreateTable =
        "CREATE TABLE entries (id INTEGER PRIMARY KEY, key TEXT NOT NULL UNIQUE, kind INTEGER NOT NULL, value ANY NOT NULL, checksum INTEGER NOT NULL) STRICT";

    public const string SelectAll = "SELECT key, kind, value, checksum FROM entries ORDER BY id";

    /// <summary>The rows from rowid $from on, each with its rowid first.</summary>
    public const string SelectFrom = "SELECT id, key, kind, value, checksum FROM entries WHERE id >= $from ORDER BY id";

    public const string Upsert =
        "INSERT INTO entries (key, kind, value, checksum) VALUES ($key, $kind, $value, $checksum) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value, checksum = excluded.checksum";

    /// <summary>The entry of the reader's current row, or null when the row does not decode or fails its checksum.</summary>
    public static KeyValuePair<string, StoredValue>? Decode(SqliteDataReader reader, int firstColumn = 0)
    {
        if (reader.GetValue(firstColumn) is not string key || reader.GetValue(firstColumn + 1) is not long kind || reader.GetValue(firstColumn + 3) is not long checksum)
        {
            return null;
        }

        StoredValue? value = (kind, reader.GetValue(firstColumn + 2)) switch
        {
            ((long)StoredKind.Int, long number) when number is >= int.MinValue and <= int.MaxValue => StoredValue.Of((int)number),
            ((long)StoredKind.String, string text) => StoredValue.Of(text),
            _ => null,
        };
        return value is { } sound && EntryChecksum.Of(key, sound) == checksum
            ? new KeyValuePair<string, StoredValue>(key, sound)
            : null;
    }

    public static SqliteCommand PrepareUpsert(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = Upsert;
        foreach (var name in (string[])["$key", "$kind", "$value", "$checksum"])
        {
            // No declared type: each value binds as what it is, so the ANY column keeps integers and text apart.
            command.Parameters.AddWithValue(name, DBNull.Value);
        }

        return command;
    }

    public static void Bind(SqliteCommand upsert, string key, StoredValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (long)value.Kind;
        upsert.Parameters[2].Value = value.Kind == StoredKind.Int ? value.Int : value.Text;
        upsert.Parameters[3].Value = EntryChecksum.Of(key, value);
    }
}
