using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Tricube.Engine.Storage;

/// <summary>CRC-32 over a row's key, kind and value, so damage inside a value is caught and not only damage to the file's structure.</summary>
internal static class EntryChecksum
{
    public static long Of(string key, StoredValue value)
    {
        var crc = new Crc32();
        AppendText(crc, key);
        crc.Append([(byte)value.Kind]);
        if (value.Kind == StoredKind.Int)
        {
            AppendInt(crc, value.Int);
        }
        else
        {
            AppendText(crc, value.Text);
        }

        return crc.GetCurrentHashAsUInt32();
    }

    private static void AppendText(Crc32 crc, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        AppendInt(crc, bytes.Length);
        crc.Append(bytes);
    }

    private static void AppendInt(Crc32 crc, int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        crc.Append(bytes);
    }
}
