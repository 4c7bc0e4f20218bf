using System.Buffers;
using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The packed glyphs of both fonts in one single-channel coverage image with its mip levels, and the two font faces
/// that point into it.
/// </summary>
internal sealed record GlyphAtlasImage(MippedImage Image, FontFace Latin, FontFace Japanese)
{
    public int Width => Image.Width;

    public int Height => Image.Height;

    public byte CoverageAt(int x, int y) => Image.Levels[(y * Width) + x];
}

/// <summary>
/// Rasterises exactly the characters the game's texts use (plus printable ASCII) from the Latin and the
/// Japanese font into one atlas, each glyph twice: plain, and grown into a soft outline.
/// </summary>
internal static class GlyphAtlasBuilder
{
    public const string MissingJapanesePackage = "fonts-ipafont-gothic";

    /// <summary>Pixels from the top of a line to its bottom: large enough to stay crisp on big captions.</summary>
    public const int LinePixels = 104;

    public const int OutlinePixels = 4;

    // The Japanese font has no bold face; its strokes are thickened to sit beside the bold Latin ones.
    private const int JapaneseBoldPixels = 2;

    private const int AtlasWidth = 2048;

    // Room between cells, so that mipmaps do not bleed one glyph into the next.
    private const int Padding = 6;

    /// <summary>Null when neither font could be loaded (the renderer then falls back to Raylib's own font).</summary>
    public static GlyphAtlasImage? Build(FontFiles files, IEnumerable<string> texts, ILog log)
    {
        using var latinFace = files.Latin is null ? null : TrueTypeFace.TryLoad(files.Latin);
        using var japaneseFace = files.Japanese is null ? null : TrueTypeFace.TryLoad(files.Japanese);
        if (latinFace is null && japaneseFace is null)
        {
            return null;
        }

        if (japaneseFace is null)
        {
            log.Warn($"No Japanese font was found; Japanese text uses the Latin font and shows \"?\" for what it lacks. Install the Debian package {MissingJapanesePackage}.");
        }
        else if (latinFace is null)
        {
            log.Warn("No Latin font was found; all text uses the Japanese font.");
        }

        var textList = texts as IReadOnlyCollection<string> ?? [.. texts];
        var characters = CharactersOf(textList);
        var pairs = PairsOf(textList);
        var cells = new List<Cell>();
        var latin = Collect(latinFace ?? japaneseFace!, japaneseFace, characters, pairs, cells, boldPixels: 0);
        var japanese = japaneseFace is null ? null
            : latinFace is null ? Collect(japaneseFace, null, characters, pairs, cells, JapaneseBoldPixels)
            : Collect(japaneseFace, latinFace, [.. characters.Where(c => !InLatinFont(c, latinFace))], pairs, cells, JapaneseBoldPixels).Borrowing(latin);
        var height = Pack(cells);
        var image = MippedImage.Blank(AtlasWidth, height, PixelFormat.UncompressedGrayscale);
        foreach (var cell in cells)
        {
            cell.CopyInto(image.Levels, AtlasWidth);
        }

        var latinGlyphs = latin.ToFace(TextFonts.Latin, height);
        var japaneseGlyphs = japanese is null ? latinGlyphs : japanese.ToFace(TextFonts.Japanese, height);
        return new GlyphAtlasImage(image.MakeLevels(), latinGlyphs, japaneseGlyphs);
    }

    /// <summary>Every distinct UTF-16 unit of the texts, plus printable ASCII; line breaks are not glyphs.</summary>
    public static SortedSet<char> CharactersOf(IEnumerable<string> texts)
    {
        var characters = new SortedSet<char>();
        for (var c = ' '; c <= '~'; c++)
        {
            characters.Add(c);
        }

        foreach (var text in texts)
        {
            foreach (var c in text)
            {
                if (!char.IsControl(c) && !char.IsSurrogate(c))
                {
                    characters.Add(c);
                }
            }
        }

        return characters;
    }

    /// <summary>
    /// Letters, digits and punctuation of the Latin scripts, which Japanese text draws from the Latin font so that one
    /// type family sets them on every screen; full-width forms and the CJK punctuation stay Japanese.
    /// </summary>
    private static bool IsLatinScript(char c) => c <= '\u024F' || c is >= '\u2000' and <= '\u20CF';

    private static bool InLatinFont(char c, TrueTypeFace latin) => IsLatinScript(c) && (latin.Covers(c) || c == ' ');

    /// <summary>The face's glyphs, rasterised in parallel; a character the face lacks comes from the other face.</summary>
    private static FaceCells Collect(TrueTypeFace own, TrueTypeFace? other, IEnumerable<char> characters, HashSet<(char, char)> pairs, List<Cell> cells, int boldPixels)
    {
        var (ascent, _) = own.VerticalMetrics();
        var scale = own.ScaleForLineHeight(LinePixels);
        var face = new FaceCells(ascent * scale / LinePixels);
        var chosen = characters.ToHashSet();
        foreach (var (first, second) in pairs)
        {
            var kern = chosen.Contains(first) && chosen.Contains(second) && own.Covers(first) && own.Covers(second) ? own.Kerning(first, second, scale) : 0f;
            if (kern != 0f)
            {
                face.Kerning[FontFace.PairKey(first, second)] = kern / LinePixels;
            }
        }

        var wanted = chosen.Order()
            .Select(c => (C: c, Source: own.Covers(c) || c == ' ' ? own : other is not null && other.Covers(c) ? other : null))
            .Where(static entry => entry.Source is not null)
            .ToArray();
        var made = new (GlyphBitmap Bitmap, Cell Fill, Cell Outline)[wanted.Length];
        Parallel.For(0, wanted.Length, i => made[i] = Make(wanted[i].C, wanted[i].Source!, boldPixels));
        for (var i = 0; i < wanted.Length; i++)
        {
            cells.Add(made[i].Fill);
            cells.Add(made[i].Outline);
            face.Add(wanted[i].C, made[i].Bitmap, made[i].Fill, made[i].Outline);
        }

        return face;
    }

    private static (GlyphBitmap Bitmap, Cell Fill, Cell Outline) Make(char c, TrueTypeFace source, int boldPixels)
    {
        var bitmap = source.Rasterize(c, source.ScaleForLineHeight(LinePixels));
        var fill = Cell.Grow(new Cell(bitmap.Width, bitmap.Height, bitmap.Coverage), boldPixels);
        if (boldPixels > 0 && fill.Width > 0)
        {
            bitmap = bitmap with
            {
                Width = fill.Width,
                Height = fill.Height,
                Left = bitmap.Left - boldPixels,
                Top = bitmap.Top - boldPixels,
                Advance = bitmap.Advance + boldPixels,
            };
        }

        return (bitmap, fill, Cell.Grow(fill, OutlinePixels));
    }

    /// <summary>Every pair of characters that stand side by side in a text.</summary>
    private static HashSet<(char, char)> PairsOf(IEnumerable<string> texts)
    {
        var pairs = new HashSet<(char, char)>();
        foreach (var text in texts)
        {
            for (var i = 1; i < text.Length; i++)
            {
                if (!char.IsControl(text[i - 1]) && !char.IsControl(text[i]))
                {
                    pairs.Add((text[i - 1], text[i]));
                }
            }
        }

        return pairs;
    }

    /// <summary>Shelf packing, tallest first; returns the image height, a multiple of 4.</summary>
    private static int Pack(List<Cell> cells)
    {
        var x = Padding;
        var y = Padding;
        var shelf = 0;
        foreach (var cell in cells.OrderByDescending(static cell => cell.Height))
        {
            if (x + cell.Width + Padding > AtlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }

            cell.X = x;
            cell.Y = y;
            x += cell.Width + Padding;
            shelf = Math.Max(shelf, cell.Height);
        }

        return (y + shelf + Padding + 3) / 4 * 4;
    }

    private sealed class FaceCells(float ascent)
    {
        private readonly List<(char C, GlyphBitmap Bitmap, Cell Fill, Cell Outline)> glyphs = [];

        public Dictionary<int, float> Kerning { get; } = [];

        public void Add(char c, GlyphBitmap bitmap, Cell fill, Cell outline) => glyphs.Add((c, bitmap, fill, outline));

        /// <summary>This face with the Latin face's glyphs and kerning for the characters it left to it, from the same cells.</summary>
        public FaceCells Borrowing(FaceCells latin)
        {
            var own = glyphs.Select(static glyph => glyph.C).ToHashSet();
            glyphs.AddRange(latin.glyphs.Where(glyph => !own.Contains(glyph.C)));
            foreach (var (pair, kern) in latin.Kerning)
            {
                if (!own.Contains((char)(pair >> 16)) && !own.Contains((char)(pair & 0xFFFF)))
                {
                    Kerning[pair] = kern;
                }
            }

            return this;
        }

        public FontFace ToFace(string name, int atlasHeight)
        {
            var byChar = new Dictionary<char, Glyph>();
            foreach (var (c, bitmap, fill, outline) in glyphs)
            {
                byChar[c] = new Glyph(
                    bitmap.Left / (float)LinePixels,
                    -bitmap.Top / (float)LinePixels,
                    (bitmap.Left + bitmap.Width) / (float)LinePixels,
                    -(bitmap.Top + bitmap.Height) / (float)LinePixels,
                    bitmap.Advance / LinePixels,
                    fill.Uv(AtlasWidth, atlasHeight),
                    outline.Uv(AtlasWidth, atlasHeight),
                    OutlinePixels / (float)LinePixels);
            }

            return new FontFace(name, ascent, byChar, kerning: Kerning);
        }
    }

    /// <summary>A coverage bitmap waiting for its place in the atlas.</summary>
    private sealed class Cell(int width, int height, byte[] coverage)
    {
        public byte[] Coverage { get; } = coverage;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public int X { get; set; }

        public int Y { get; set; }

        /// <summary>The coverage grown by a soft-edged disc of radius r.</summary>
        public static Cell Grow(Cell fill, int r)
        {
            if (r == 0)
            {
                return fill;
            }

            if (fill.Width == 0 || fill.Height == 0)
            {
                return new Cell(0, 0, []);
            }

            var width = fill.Width + (2 * r);
            var height = fill.Height + (2 * r);
            var best = ArrayPool<float>.Shared.Rent(width * height);
            var coverage = ArrayPool<float>.Shared.Rent(fill.Coverage.Length);
            try
            {
                best.AsSpan(0, width * height).Clear();
                for (var i = 0; i < fill.Coverage.Length; i++)
                {
                    coverage[i] = fill.Coverage[i];
                }

                foreach (var (dx, dy, weight) in Disc(r))
                {
                    Spread(coverage, fill.Width, fill.Height, best, width, r - dx, r - dy, weight);
                }

                var grown = new byte[width * height];
                for (var i = 0; i < grown.Length; i++)
                {
                    grown[i] = (byte)best[i];
                }

                return new Cell(width, height, grown);
            }
            finally
            {
                ArrayPool<float>.Shared.Return(coverage);
                ArrayPool<float>.Shared.Return(best);
            }
        }

        public UvRect Uv(int atlasWidth, int atlasHeight) => new(
            X / (float)atlasWidth,
            Y / (float)atlasHeight,
            (X + Width) / (float)atlasWidth,
            (Y + Height) / (float)atlasHeight);

        public void CopyInto(byte[] coverage, int atlasWidth)
        {
            for (var row = 0; row < Height; row++)
            {
                Coverage.AsSpan(row * Width, Width).CopyTo(coverage.AsSpan(((Y + row) * atlasWidth) + X));
            }
        }

        /// <summary>Raises each grown pixel to the weighted coverage of the fill pixel one kernel offset away, a vector at a time.</summary>
        private static void Spread(float[] fill, int fillWidth, int fillHeight, float[] best, int width, int left, int top, float weight)
        {
            var scale = new Vector<float>(weight);
            for (var y = 0; y < fillHeight; y++)
            {
                var source = fill.AsSpan(y * fillWidth, fillWidth);
                var target = best.AsSpan(((y + top) * width) + left, fillWidth);
                var x = 0;
                for (; x <= source.Length - Vector<float>.Count; x += Vector<float>.Count)
                {
                    Vector.Max(new Vector<float>(target[x..]), new Vector<float>(source[x..]) * scale).CopyTo(target[x..]);
                }

                for (; x < source.Length; x++)
                {
                    target[x] = MathF.Max(target[x], source[x] * weight);
                }
            }
        }

        /// <summary>The offsets of a disc of radius r, each weighted by how much of its pixel the disc covers.</summary>
        private static (int Dx, int Dy, float Weight)[] Disc(int r)
        {
            var kernel = new List<(int, int, float)>();
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    var weight = Math.Clamp(r + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                    if (weight > 0f)
                    {
                        kernel.Add((dx, dy, weight));
                    }
                }
            }

            return [.. kernel];
        }
    }
}
