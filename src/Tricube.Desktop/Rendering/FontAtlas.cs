using Raylib_cs;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Rendering;

/// <summary>The glyph texture and the two faces that draw from it; Raylib's own font when no font file loads.</summary>
internal sealed class FontAtlas : IDisposable
{
    // Small text samples a finer mip level than the GPU would pick (three quarters of a level, in hundredths): the
    // strokes of small kanji stay apart instead of blurring into one another, at the cost of a little shimmer.
    private const int SharperMipmapsPercent = -75;

    private readonly bool ownsTexture;

    private FontAtlas(Texture2D texture, Shader? coverage, bool ownsTexture, FontFace latin, FontFace japanese)
    {
        Texture = texture;
        Coverage = coverage;
        this.ownsTexture = ownsTexture;
        Latin = latin;
        Japanese = japanese;
    }

    public Texture2D Texture { get; }

    /// <summary>The shader that draws <see cref="Texture"/>, when it holds coverage only; null when Raylib's default draws it.</summary>
    public Shader? Coverage { get; }

    public FontFace Latin { get; }

    public FontFace Japanese { get; }

    /// <summary>Finds the font files and rasterises the glyphs with their mip levels; needs no window. Null when no font file loads.</summary>
    public static GlyphAtlasImage? Rasterize(string? fontDirectory, IEnumerable<string> texts, ILog log)
    {
        var files = FontFiles.Find(fontDirectory, log);
        var image = GlyphAtlasBuilder.Build(files, texts, log);
        if (image is null)
        {
            log.Warn("No usable font file was found (fontconfig or --font-dir); text uses Raylib's built-in font, which lacks Japanese and some accented letters.");
            return null;
        }

        log.Info($"Fonts: Latin '{files.Latin ?? "none"}', Japanese '{files.Japanese ?? "none"}', atlas {image.Width}x{image.Height}.");
        return image;
    }

    /// <summary>Uploads the rasterised glyphs, or takes Raylib's own font when there are none; on the window's thread.</summary>
    public static FontAtlas Upload(GlyphAtlasImage? glyphs, ILog log)
    {
        if (glyphs is null)
        {
            return FromRaylibDefault();
        }

        var coverage = CoverageShader.TryLoad(log);
        var texture = TextureUpload.From(coverage is null ? WhiteWithAlpha(glyphs.Image) : glyphs.Image);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, SharperMipmapsPercent);
        return new FontAtlas(texture, coverage, ownsTexture: true, glyphs.Latin, glyphs.Japanese);
    }

    public FontFace Face(string fontId) => TextFonts.Pick(fontId, Latin, Japanese);

    /// <summary>
    /// True when the font id's missing characters were explained by the warning at load (no font file at all, or no
    /// Japanese font), so that drawing its text says nothing more.
    /// </summary>
    public bool MissesExplained(string fontId) => !ownsTexture || (ReferenceEquals(Latin, Japanese) && TextFonts.IsJapanese(fontId));

    public void Dispose()
    {
        if (ownsTexture)
        {
            Raylib.UnloadTexture(Texture);
        }

        if (Coverage is { } shader)
        {
            Raylib.UnloadShader(shader);
        }
    }

    /// <summary>The coverage as the alpha of white, every level: what Raylib's default shader draws as text.</summary>
    private static MippedImage WhiteWithAlpha(MippedImage coverage)
    {
        var levels = new byte[coverage.Levels.Length * 2];
        for (var i = 0; i < coverage.Levels.Length; i++)
        {
            levels[2 * i] = 255;
            levels[(2 * i) + 1] = coverage.Levels[i];
        }

        return coverage with { Levels = levels, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Raylib's built-in 10-pixel font, drawn with a drop shadow in place of the outline.</summary>
    private static unsafe FontAtlas FromRaylibDefault()
    {
        var font = Raylib.GetFontDefault();
        var line = (float)font.BaseSize;
        var width = (float)font.Texture.Width;
        var height = (float)font.Texture.Height;
        var glyphs = new Dictionary<char, Glyph>();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rect = font.Recs[i];
            if (info.Value is < 0 or > char.MaxValue)
            {
                continue;
            }

            var uv = new UvRect(rect.X / width, rect.Y / height, (rect.X + rect.Width) / width, (rect.Y + rect.Height) / height);
            var advance = info.AdvanceX > 0 ? info.AdvanceX : rect.Width;
            glyphs[(char)info.Value] = new Glyph(
                info.OffsetX / line,
                1f - (info.OffsetY / line),
                (info.OffsetX + rect.Width) / line,
                1f - ((info.OffsetY + rect.Height) / line),
                (advance + 1f) / line,
                uv,
                uv,
                0f);
        }

        var face = new FontFace(TextFonts.Latin, 1f, glyphs, shadowOffset: 0.08f);
        return new FontAtlas(font.Texture, coverage: null, ownsTexture: false, face, face);
    }
}
