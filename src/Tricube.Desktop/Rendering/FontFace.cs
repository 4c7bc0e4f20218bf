namespace Tricube.Desktop.Rendering;

/// <summary>A rectangle of the atlas texture in texture coordinates (0..1, v down).</summary>
internal readonly record struct UvRect(float U0, float V0, float U1, float V1);

/// <summary>
/// One glyph as the text drawer places it, in line heights from the pen on the baseline, y up.
/// The outline quad is the glyph quad grown by <see cref="OutlineGrow"/> on every side.
/// </summary>
internal readonly record struct Glyph(float Left, float Top, float Right, float Bottom, float Advance, UvRect Fill, UvRect Outline, float OutlineGrow)
{
    public bool HasInk => Right > Left && Top > Bottom;
}

/// <summary>The glyphs of one font id, looked up by UTF-16 code unit, with its baseline.</summary>
internal sealed class FontFace
{
    private readonly Glyph[] glyphs;
    private readonly bool[] present = new bool[char.MaxValue + 1];
    private bool missReported;
    private readonly Glyph fallback;

    private readonly Dictionary<int, float> kerning;

    public FontFace(string name, float ascent, IReadOnlyDictionary<char, Glyph> glyphsByChar, float shadowOffset = 0f, Dictionary<int, float>? kerning = null)
    {
        this.kerning = kerning ?? [];
        Name = name;
        Ascent = ascent;
        ShadowOffset = shadowOffset;
        glyphs = new Glyph[char.MaxValue + 1];
        foreach (var (c, glyph) in glyphsByChar)
        {
            glyphs[c] = glyph;
            present[c] = true;
        }

        fallback = glyphsByChar.TryGetValue('?', out var question) ? question : default;
    }

    public string Name { get; }

    /// <summary>From the top of a line to its baseline, in line heights.</summary>
    public float Ascent { get; }

    /// <summary>How far the outline is pushed down and right, in line heights: 0 when it is a true outline, more for a drop shadow.</summary>
    public float ShadowOffset { get; }

    public bool Has(char c) => present[c];

    /// <summary>The pair's kerning in line heights, added to the first one's advance.</summary>
    public float Kerning(char first, char second) =>
        kerning.Count > 0 && kerning.TryGetValue(PairKey(first, second), out var kern) ? kern : 0f;

    public static int PairKey(char first, char second) => (first << 16) | second;

    /// <summary>True for the face's first missing character only, so that a font short of many logs one line.</summary>
    public bool FirstMiss(char c)
    {
        if (present[c] || missReported)
        {
            return false;
        }

        missReported = true;
        return true;
    }

    /// <summary>The glyph of a character; characters the font lacks show as "?".</summary>
    public Glyph this[char c] => present[c] ? glyphs[c] : fallback;
}
