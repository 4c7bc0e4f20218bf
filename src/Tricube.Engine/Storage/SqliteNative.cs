using System.Runtime.InteropServices;

namespace Tricube.Engine.Storage;

/// <summary>The one SQLite call that SQLitePCL does not wrap, made on the native library it loads.</summary>
internal static class SqliteNative
{
    /// <summary>SQLITE_FCNTL_HAS_MOVED: whether the open file is still the one at its path.</summary>
    public const int HasMovedOpcode = 20;

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    public static extern int FileControl(IntPtr database, [MarshalAs(UnmanagedType.LPUTF8Str)] string schema, int opcode, ref int argument);
}
