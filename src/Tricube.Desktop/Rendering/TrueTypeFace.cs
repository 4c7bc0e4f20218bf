using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Tricube.Desktop.Rendering;

/// <summary>One face of a .ttf, .otf or .ttc file (the first of a collection), rasterised with stb_truetype.</summary>
internal sealed unsafe class TrueTypeFace : IDisposable
{
    private readonly stbtt_fontinfo info = new();
    private byte* data;

    private TrueTypeFace(byte* data, string path)
    {
        this.data = data;
        Path = path;
    }

    public string Path { get; }

    /// <summary>The face, or null when the file cannot be read or is not a font stb_truetype understands.</summary>
    public static TrueTypeFace? TryLoad(string path)
    {
        // stb_truetype keeps a pointer into the file's bytes for as long as the face lives.
        var data = ReadIntoNativeMemory(path, out var length);
        if (data is null)
        {
            return null;
        }

        var face = new TrueTypeFace(data, path);
        var offset = length >= 12 ? stbtt_GetFontOffsetForIndex(data, 0) : -1;
        if (offset < 0 || stbtt_InitFont(face.info, data, offset) == 0)
        {
            face.Dispose();
            return null;
        }

        return face;
    }

    /// <summary>The whole file in memory of its own, read without a managed copy; null when it cannot be read.</summary>
    private static byte* ReadIntoNativeMemory(string path, out int length)
    {
        length = 0;
        byte* data = null;
        try
        {
            using var file = File.OpenHandle(path);
            var size = RandomAccess.GetLength(file);
            if (size is 0 or > int.MaxValue)
            {
                return null;
            }

            length = (int)size;
            data = (byte*)NativeMemory.Alloc((nuint)length);
            var read = 0;
            while (read < length)
            {
                var got = RandomAccess.Read(file, new Span<byte>(data + read, length - read), read);
                if (got == 0)
                {
                    NativeMemory.Free(data);
                    return null;
                }

                read += got;
            }

            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NativeMemory.Free(data);
            return null;
        }
    }

    public bool Covers(int codePoint) => stbtt_FindGlyphIndex(info, codePoint) != 0;

    /// <summary>The scale that makes ascent minus descent that many pixels.</summary>
    public float ScaleForLineHeight(float pixels) => stbtt_ScaleForPixelHeight(info, pixels);

    /// <summary>Ascent and descent (negative) in font units.</summary>
    public (int Ascent, int Descent) VerticalMetrics()
    {
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        return (ascent, descent);
    }

    /// <summary>How much closer (negative) or farther the second character sits after the first, in pixels at a scale.</summary>
    public float Kerning(int first, int second, float scale) => stbtt_GetCodepointKernAdvance(info, first, second) * scale;

    /// <summary>The glyph's coverage bitmap at a scale, its offset from the pen (y down) and its advance in pixels.</summary>
    public GlyphBitmap Rasterize(int codePoint, float scale)
    {
        var glyph = stbtt_FindGlyphIndex(info, codePoint);
        int advance, leftBearing, x0, y0, x1, y1;
        stbtt_GetGlyphHMetrics(info, glyph, &advance, &leftBearing);
        stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        var width = Math.Max(0, x1 - x0);
        var height = Math.Max(0, y1 - y0);
        var pixels = new byte[width * height];
        if (width > 0 && height > 0)
        {
            fixed (byte* target = pixels)
            {
                stbtt_MakeGlyphBitmap(info, target, width, height, width, scale, scale, glyph);
            }
        }

        return new GlyphBitmap(width, height, x0, y0, advance * scale, pixels);
    }

    public void Dispose()
    {
        if (data is not null)
        {
            NativeMemory.Free(data);
            data = null;
        }
    }
}

/// <summary>Coverage 0..255 in rows from the top; Left and Top place it from the pen on the baseline, y down.</summary>
internal sealed record GlyphBitmap(int Width, int Height, int Left, int Top, float Advance, byte[] Coverage);
