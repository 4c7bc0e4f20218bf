/*
 * Turns the bytes of a PNG file into an array of RGBA pixels that tests can query by position.
 * Decode checks the signature, walks the chunks to collect the header and the compressed data,
 * refuses formats it does not read, and inflates the data. Unfilter then undoes the filter of each
 * row and widens RGB to RGBA. The indexer and Pixels read the finished array, which is not changed
 * after construction.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tricube.Desktop.Tests;

public readonly record struct Rgba(byte R, byte G, byte B, byte A);

/// <summary>A decoded 8-bit RGB or RGBA PNG (what raylib's ExportImage writes), for tests that look at screenshots.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, rows from the top down, even when the file
    /// held RGB.
    /// </summary>
    private readonly byte[] pixels;

    private PngImage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file: the signature is missing.");
        }

        var header = default(ReadOnlySpan<byte>);
        using var compressed = new MemoryStream();
        // A chunk needs at least its 4-byte length and 4-byte type, so the walk also ends when the
        // file stops without an IEND.
        for (var at = Signature.Length; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            // The 12 covers length, type and the checksum behind the data, which is passed over; a
            // 13-byte IHDR at 8 puts the next chunk at 33.
            at += 12 + length;
            if (type == "IHDR")
            {
                header = data;
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, so they are joined here and
                // inflated after the walk.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        // A header that was not found is still the empty span, so this one test covers a missing
        // and a short IHDR; index 12 is the highest read below.
        if (header.Length < 13)
        {
            throw new InvalidDataException("Not a PNG file: the IHDR chunk is missing.");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        var bitDepth = header[8];
        var colorType = header[9];
        var interlaced = header[12] != 0;
        // Colour type 2 is RGB and 6 is RGBA; the 0 marks the rest for refusal.
        var channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
        if (bitDepth != 8 || channels == 0 || interlaced)
        {
            throw new NotSupportedException($"Only 8-bit, non-interlaced RGB and RGBA PNGs are read here (bit depth {bitDepth}, colour type {colorType}, interlaced {interlaced}).");
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    /// <summary>The pixel at column x, row y, counted from the top-left corner.</summary>
    public Rgba this[int x, int y]
    {
        get
        {
            // In an image 10 wide, the pixel at x 3, y 2 is number 23 and starts at byte 92.
            var at = ((y * Width) + x) * 4;
            return new Rgba(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
        }
    }

    /// <summary>Every pixel, row by row from the top.</summary>
    public IEnumerable<Rgba> Pixels()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                yield return this[x, y];
            }
        }
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        // A stored row is one filter byte and then stride bytes, so an RGB row 10 pixels wide
        // takes 31.
        var stride = width * channels;
        if (data.Length < (stride + 1) * height)
        {
            throw new InvalidDataException($"The image data is cut short: {data.Length} bytes for {width}x{height}.");
        }

        var rgba = new byte[width * height * 4];
        // Starts zeroed because PNG counts the row above the first as zeros; the two buffers swap
        // roles after each row.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = data.AsSpan((stride + 1) * y, stride + 1);
            var filter = row[0];
            row[1..].CopyTo(current);
            for (var i = 0; i < stride; i++)
            {
                // The neighbour is the same channel one pixel back, hence the step of channels
                // bytes; the first pixel has none and uses 0.
                var left = i >= channels ? current[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                // Decoding in place makes the bytes to the left final before they are read. The
                // sum wraps at 256, as PNG requires: 200 plus 100 gives 44.
                current[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter} in row {y}."),
                };
            }

            for (var x = 0; x < width; x++)
            {
                var to = ((y * width) + x) * 4;
                var from = x * channels;
                rgba[to] = current[from];
                rgba[to + 1] = current[from + 1];
                rgba[to + 2] = current[from + 2];
                rgba[to + 3] = channels == 4 ? current[from + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left and then up, an
    /// order PNG fixes. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up
    /// wins.
    /// </summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return (byte)(toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft);
    }
}
