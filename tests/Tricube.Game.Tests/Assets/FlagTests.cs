/*
 * Probes single pixels of the flag images that GameAssets.Image paints for languages 0 to 6, and
 * checks that bad requests are refused. Samples supplies a point and its expected 24-bit colour.
 * The theory paints the flag, reads the point through ImageProbe.At and compares the two with
 * Near. The remaining tests cover blended edges, bad ids and sizes, and language numbers outside
 * the range.
 */
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

public class FlagTests
{
    private const int White = 0xFFFFFF;

    /// <summary>Points given as fractions of the flag from its top-left corner; the Union Jack's on its 60 × 30 grid.</summary>
    public static TheoryData<int, double, double, int> Samples => new()
    {
        { 0, 30 / 60.0, 15 / 30.0, 0xC8102E },
        { 0, 5 / 60.0, 8 / 30.0, 0x012169 },
        { 0, 20 / 60.0, 11 / 30.0, White },
        { 0, 10 / 60.0, 6 / 30.0, 0xC8102E },
        { 0, 10 / 60.0, 3.5 / 30.0, White },
        { 0, 50 / 60.0, 3.5 / 30.0, 0xC8102E },
        { 0, 50 / 60.0, 6 / 30.0, White },
        { 0, 50 / 60.0, 24 / 30.0, 0xC8102E },
        { 0, 10 / 60.0, 26.5 / 30.0, 0xC8102E },
        { 1, 0.5, 0.5, 0xBC002D },
        { 1, 0.5, 0.15, White },
        { 1, 0.05, 0.5, White },
        { 2, 0.5, 0.1, 0xAA151B },
        { 2, 0.8, 0.5, 0xF1BF00 },
        { 2, 0.8, 0.9, 0xAA151B },
        { 3, 0.5, 0.15, 0x000000 },
        { 3, 0.5, 0.5, 0xDD0000 },
        { 3, 0.5, 0.85, 0xFFCE00 },
        { 4, 0.5, 0.15, 0xCD2A3E },
        { 4, 0.5, 0.5, White },
        { 4, 0.5, 0.85, 0x436F4D },
        { 5, 0.15, 0.5, 0x002395 },
        { 5, 0.5, 0.5, White },
        { 5, 0.85, 0.5, 0xED2939 },
        { 6, 0.15, 0.5, 0x009246 },
        { 6, 0.5, 0.5, 0xF1F2F1 },
        { 6, 0.85, 0.5, 0xCE2B37 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Each_flag_shows_its_colours_where_its_construction_puts_them(int language, double fx, double fy, int rgb)
    {
        // Flag 0 is painted 2:1 to match its 60 × 30 grid, so one grid unit is 10 pixels; the
        // others are painted 3:2.
        var flag = GameAssets.Image(AssetIds.Flag(language), 600, language == 0 ? 300 : 400);
        // Each cast keeps the low eight bits: 0xC8102E becomes 200, 16, 46.
        var expected = new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

        var actual = ImageProbe.At(flag, fx, fy);

        Assert.True(Near(actual, expected), $"flag {language} at ({fx:F3}, {fy:F3}) is {actual}, not {expected}");
    }

    [Fact]
    public void Flag_edges_blend_their_two_colours()
    {
        var flag = GameAssets.Image(AssetIds.Flag(1), 90, 60);
        // Adding half a pixel makes At's truncation land on pixel x exactly. Green is 0 in the
        // disc's red and 255 in white, so a middling value can only come from a blended pixel.
        var row = Enumerable.Range(0, 90).Select(x => ImageProbe.At(flag, (x + 0.5) / 90, 0.35).G).ToArray();

        Assert.Contains(row, g => g is > 40 and < 200);
    }

    [Theory]
    [InlineData("flag-xx", 60, 40)]
    [InlineData("soundtrack", 60, 40)]
    [InlineData("flag-en", 0, 40)]
    [InlineData("flag-en", 60, -1)]
    public void A_bad_image_request_is_refused(string id, int width, int height)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GameAssets.Image(id, width, height));
        Assert.False(string.IsNullOrWhiteSpace(error.ParamName));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_language_without_a_flag_is_refused_with_the_range(int language)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => AssetIds.Flag(language));
        Assert.Contains("0 to 6", error.Message);
    }

    /// <summary>
    /// Allows two steps of rounding a channel. Only the first colour's alpha is tested, so the
    /// painted pixel must be passed first.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && a.A == 255;
}
