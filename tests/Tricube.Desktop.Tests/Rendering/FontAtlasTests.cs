/*
 * Tests the path from font files to drawable text: FontFiles picks a Latin and a Japanese file,
 * GlyphAtlasBuilder rasterises the characters of given texts into one coverage image, and its two
 * faces map characters to cells in that image. The system's fonts are looked up once and shared,
 * so most tests need fonts installed on the machine. Tests about missing, broken or packed fonts
 * point FontFiles at a temporary folder instead. Two helpers read cells and ink bounds back as
 * pixels, and FontCollection makes the collection file that one test loads.
 */
using System.Buffers.Binary;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The glyph atlas built from this machine's fonts (fontconfig), or from a font folder.</summary>
public sealed class FontAtlasTests
{
    private static readonly FontFiles SystemFonts = FontFiles.Find(null, new MemoryLog());
    /// <summary>
    /// Built when the first theory row asks for it and reused by later rows. Tests that need a
    /// known set of characters build their own atlas. Build returns null when no font is usable,
    /// hence the null-forgiving mark.
    /// </summary>
    private static readonly Lazy<GlyphAtlasImage> GameAtlas = new(() => GlyphAtlasBuilder.Build(SystemFonts, TextTables.All, new MemoryLog())!);

    [Fact]
    public void Fontconfig_finds_a_Latin_font_with_Hungarian_letters_and_a_Japanese_font()
    {
        Assert.NotNull(SystemFonts.Latin);
        Assert.NotNull(SystemFonts.Japanese);
        Assert.NotEqual(SystemFonts.Latin, SystemFonts.Japanese);
    }

    [Theory]
    [InlineData(TextFonts.Latin, 'Ő')]
    [InlineData(TextFonts.Latin, 'Ű')]
    [InlineData(TextFonts.Latin, 'ß')]
    [InlineData(TextFonts.Latin, 'Ù')]
    [InlineData(TextFonts.Latin, '¿')]
    [InlineData(TextFonts.Japanese, 'メ')]
    [InlineData(TextFonts.Japanese, '開')]
    [InlineData(TextFonts.Japanese, '7')]
    public void Every_character_of_the_texts_gets_an_inked_glyph_in_each_face(string fontId, char c)
    {
        var atlas = GameAtlas.Value;
        var face = fontId == TextFonts.Japanese ? atlas.Japanese : atlas.Latin;

        // Has must be checked first: looking up an absent character gives the '?' glyph, which
        // could pass the ink checks below.
        Assert.True(face.Has(c));
        var glyph = face[c];
        Assert.True(glyph.HasInk && glyph.Advance > 0f);
        Assert.True(glyph.Fill.U1 > glyph.Fill.U0 && glyph.Fill.V1 > glyph.Fill.V0);
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('7', true)]
    [InlineData('é', true)]
    [InlineData('…', true)]
    [InlineData('３', false)]
    [InlineData('、', false)]
    [InlineData('開', false)]
    public void Japanese_text_sets_Latin_letters_digits_and_punctuation_in_the_Latin_font(char c, bool fromLatin)
    {
        var atlas = GlyphAtlasBuilder.Build(SystemFonts, ["AAé…", "３、開7"], new MemoryLog())!;

        Assert.True(atlas.Japanese.Has(c));
        // Equality means both faces give the same glyph, so the character was taken from the Latin
        // font. A character the Latin face lacks comes back from it as '?', which differs from a
        // real Japanese glyph.
        Assert.Equal(fromLatin, atlas.Japanese[c] == atlas.Latin[c]);
    }

    [Fact]
    public void The_atlas_holds_exactly_the_characters_of_the_texts_and_printable_ascii()
    {
        // The Hungarian text is all capitals, so 'Ű' is present and 'ő' is not. '~' and the space
        // stand in neither text and come from printable ASCII.
        var atlas = GlyphAtlasBuilder.Build(SystemFonts, ["ÁRVÍZTŰRŐ", "テスト"], new MemoryLog())!;

        Assert.True(atlas.Latin.Has('Ű') && atlas.Latin.Has('~') && atlas.Latin.Has(' '));
        Assert.True(atlas.Japanese.Has('テ'));
        Assert.False(atlas.Latin.Has('ő'), "a character no text uses is not rasterised");
        Assert.Equal(atlas.Latin['?'], atlas.Latin['ő']);
    }

    [Fact]
    public void Glyph_coverage_lands_in_the_atlas_where_the_glyph_points()
    {
        var atlas = GlyphAtlasBuilder.Build(SystemFonts, ["L"], new MemoryLog())!;
        var glyph = atlas.Latin['L'];

        var alpha = 0L;
        // Texture coordinates are fractions of the atlas, so multiplying by its size gives pixels;
        // x1 and y1 are exclusive.
        var x0 = (int)(glyph.Fill.U0 * atlas.Width);
        var x1 = (int)(glyph.Fill.U1 * atlas.Width);
        var y0 = (int)(glyph.Fill.V0 * atlas.Height);
        var y1 = (int)(glyph.Fill.V1 * atlas.Height);
        var leftHalf = 0L;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var a = atlas.CoverageAt(x, y);
                alpha += a;
                // Only columns left of the middle count. With x0 = 10 and x1 = 15 the middle is
                // 12, so columns 10 and 11 count and 12 to 14 do not.
                leftHalf += x < (x0 + x1) / 2 ? a : 0;
            }
        }

        Assert.True(alpha > 0, "the glyph's cell has ink");
        Assert.True(leftHalf * 2 > alpha, "an L has more ink in its left half: the cell is not mirrored");
    }

    [Theory]
    [InlineData(TextFonts.Latin, 'L')]
    [InlineData(TextFonts.Japanese, 'テ')]
    public void The_outline_holds_the_fill_and_reaches_the_outline_width_past_its_ink(string fontId, char c)
    {
        var atlas = GlyphAtlasBuilder.Build(SystemFonts, [c.ToString()], new MemoryLog())!;
        var glyph = (fontId == TextFonts.Japanese ? atlas.Japanese : atlas.Latin)[c];
        var fill = CellOf(atlas, glyph.Fill);
        var outline = CellOf(atlas, glyph.Outline);
        const int r = GlyphAtlasBuilder.OutlinePixels;

        // The outline cell has r extra pixels on each side, so pixel (y, x) of the fill lies at (y
        // + r, x + r) in the outline.
        Assert.Equal((fill.GetLength(0) + (2 * r), fill.GetLength(1) + (2 * r)), (outline.GetLength(0), outline.GetLength(1)));
        for (var y = 0; y < fill.GetLength(0); y++)
        {
            for (var x = 0; x < fill.GetLength(1); x++)
            {
                Assert.True(outline[y + r, x + r] >= fill[y, x], $"the outline at ({x}, {y}) is at least the fill");
            }
        }

        Assert.Equal(InkBox(fill, grow: r), InkBox(outline, grow: 0));
    }

    [Fact]
    public void Without_a_Japanese_font_Japanese_text_uses_the_Latin_font_and_the_log_names_the_package()
    {
        using var folder = new TempFolder();
        // Only the Latin file goes into the folder, so the search there can find no Japanese font.
        File.Copy(SystemFonts.Latin!, folder.File(Path.GetFileName(SystemFonts.Latin!)));
        var log = new MemoryLog();

        var files = FontFiles.Find(folder.Path, log);
        var atlas = GlyphAtlasBuilder.Build(files, ShowcaseScene.Captions, log)!;

        Assert.Equal(folder.File(Path.GetFileName(SystemFonts.Latin!)), files.Latin);
        Assert.Null(files.Japanese);
        Assert.Same(atlas.Latin, atlas.Japanese);
        // One log serves both the search and the build, so the package is named in one warning
        // across the two steps.
        Assert.Equal(1, log.CountContaining(GlyphAtlasBuilder.MissingJapanesePackage, LogLevel.Warning));
        Assert.Equal(atlas.Latin['?'], atlas.Japanese['メ']);
    }

    [Fact]
    public void Pairs_that_stand_side_by_side_in_the_texts_are_kerned_and_the_layout_uses_it()
    {
        var atlas = GlyphAtlasBuilder.Build(SystemFonts, ["AVATAR"], new MemoryLog())!;
        var face = atlas.Latin;

        var kerned = new TextLayout("AV", face, TextAnchor.UpperLeft, TextAlignment.Left, 1f).Width;

        Assert.True(face.Kerning('A', 'V') < 0f, "A and V tuck together");
        Assert.Equal(face['A'].Advance + face['V'].Advance + face.Kerning('A', 'V'), kerned, 4);
        // W and A never stand side by side in "AVATAR", so the pair has no kerning entry and gives
        // 0.
        Assert.Equal(0f, face.Kerning('W', 'A'));
    }

    [Fact]
    public void A_font_collection_file_loads_its_first_face()
    {
        using var folder = new TempFolder();
        var collection = folder.File("latin.ttc");
        File.WriteAllBytes(collection, FontCollection.Wrap(File.ReadAllBytes(SystemFonts.Latin!)));

        var files = FontFiles.FromDirectory(folder.Path, new MemoryLog());
        var atlas = GlyphAtlasBuilder.Build(files, ["KÖVETKEZŐ"], new MemoryLog())!;

        Assert.Equal(collection, files.Latin);
        Assert.True(atlas.Latin['Ő'].HasInk);
        // Ink alone would not prove the letter was loaded, because the '?' fallback has ink too.
        Assert.NotEqual(atlas.Latin['?'], atlas.Latin['Ő']);
    }

    [Theory]
    [InlineData("latin.ttf", "japanese.ttf", "latin.ttf", "japanese.ttf", false)]
    [InlineData(null, "japanese.ttf", "carried-latin.ttf", "japanese.ttf", true)]
    [InlineData("latin.ttf", null, "latin.ttf", "carried-japanese.ttf", true)]
    [InlineData(null, null, "carried-latin.ttf", "carried-japanese.ttf", true)]
    public void The_carried_fonts_fill_in_only_what_the_system_lacks(string? latin, string? japanese, string expectedLatin, string expectedJapanese, bool carriedAsked)
    {
        var asked = false;

        // The carried fonts come through a callback, so the flag shows whether they were asked
        // for. With both system fonts present it must stay false; with one missing, only that one
        // is replaced.
        var files = new FontFiles(latin, japanese).Or(() =>
        {
            asked = true;
            return new FontFiles("carried-latin.ttf", "carried-japanese.ttf");
        });

        Assert.Equal((new FontFiles(expectedLatin, expectedJapanese), carriedAsked), (files, asked));
    }

    [Fact]
    public void A_font_folder_with_no_usable_font_builds_no_atlas()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("broken.ttf"), "not a font");
        File.WriteAllBytes(folder.File("empty.otf"), []);
        // Six bytes that end right after a table count of 12, before any table entry.
        File.WriteAllBytes(folder.File("truncated.ttf"), [0, 1, 0, 0, 0, 12]);
        var log = new MemoryLog();

        var files = FontFiles.FromDirectory(folder.Path, log);

        Assert.Equal(new FontFiles(null, null), files);
        Assert.Null(GlyphAtlasBuilder.Build(files, ["A"], log));
    }

    private static byte[,] CellOf(GlyphAtlasImage atlas, UvRect uv)
    {
        // Rounds because a product such as 12.9999 must give pixel 13, where a plain cast would
        // give 12.
        var x0 = (int)MathF.Round(uv.U0 * atlas.Width);
        var y0 = (int)MathF.Round(uv.V0 * atlas.Height);
        var cell = new byte[(int)MathF.Round(uv.V1 * atlas.Height) - y0, (int)MathF.Round(uv.U1 * atlas.Width) - x0];
        for (var y = 0; y < cell.GetLength(0); y++)
        {
            for (var x = 0; x < cell.GetLength(1); x++)
            {
                cell[y, x] = atlas.CoverageAt(x0 + x, y0 + y);
            }
        }

        return cell;
    }

    /// <summary>The rows and columns with any ink, in the coordinates of a cell grown by <paramref name="grow"/> on each side.</summary>
    private static (int Top, int Left, int Bottom, int Right) InkBox(byte[,] cell, int grow)
    {
        // The starting extremes give way to the first inked pixel. Bottom and right are inclusive,
        // and a cell without ink keeps the extremes.
        var (top, left, bottom, right) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < cell.GetLength(0); y++)
        {
            for (var x = 0; x < cell.GetLength(1); x++)
            {
                if (cell[y, x] > 0)
                {
                    (top, left, bottom, right) = (Math.Min(top, y), Math.Min(left, x), Math.Max(bottom, y), Math.Max(right, x));
                }
            }
        }

        // Moving into the grown cell adds grow to each edge, and spreading the ink takes it off
        // the top and left again but adds it once more to the bottom and right. With grow 2, ink
        // rows 1 to 6 become 1 to 10.
        return grow == 0 ? (top, left, bottom, right) : (top, left, bottom + (2 * grow), right + (2 * grow));
    }
}

/// <summary>Makes a one-face TrueType collection (.ttc) out of a plain font file.</summary>
internal static class FontCollection
{
    /// <summary>
    /// Four fields of four bytes: tag, version, number of faces and the offset of the one face.
    /// </summary>
    private const int HeaderSize = 16;

    /// <summary>
    /// Puts the header before a copy of the font, then corrects the copy's table offsets; the
    /// caller's array stays unchanged. The input must be a plain font, not already a collection.
    /// </summary>
    public static byte[] Wrap(byte[] font)
    {
        var collection = new byte[HeaderSize + font.Length];
        "ttcf"u8.CopyTo(collection);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(4), 0x0001_0000);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), HeaderSize);
        font.CopyTo(collection, HeaderSize);

        // In a collection, table offsets count from the start of the whole file.
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // The font's own header takes 12 bytes, each table entry 16, and the offset sits 8
            // bytes into its entry. For the second table that is 16 + 12 + 16 + 8 = 52, and a
            // stored offset of 300 becomes 316.
            var offsetField = collection.AsSpan(HeaderSize + 12 + (i * 16) + 8, 4);
            BinaryPrimitives.WriteUInt32BigEndian(offsetField, BinaryPrimitives.ReadUInt32BigEndian(offsetField) + HeaderSize);
        }

        return collection;
    }
}
