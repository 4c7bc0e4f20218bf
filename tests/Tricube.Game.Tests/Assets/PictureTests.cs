/*
 * Checks the painted pictures and their symbols: that they can be told apart, face the right way,
 * stay inside their square, repeat exactly and refuse bad numbers or sizes. The comparisons
 * between pictures measure each pair and assert on the closest one, so a failure names the worst
 * pair. Pixels and colour distances are read through ImageProbe, while the border and repeat tests
 * go straight to Symbols and PictureArt.
 */
using System.Numerics;
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

public class PictureTests
{
    /// <summary>
    /// Picture numbers start at 1, whereas Symbols.All is indexed from 0.
    /// </summary>
    private static readonly int[] Numbers = [.. Enumerable.Range(1, GameAssets.PictureCount)];

    public static TheoryData<int> BadNumbers => [0, -1, GameAssets.PictureCount + 1, int.MaxValue];

    /// <summary>
    /// Luminance averaged over 16 × 16 cells of the tile; 0.025 of the full range on average is a tenth of
    /// the tile changing by a quarter of the range: a difference the eye sees at once, even without colour.
    /// </summary>
    [Fact]
    public void Every_picture_differs_from_every_other_in_greyscale()
    {
        // Each map is computed once, before the pairing. At 128 pixels, a 16 × 16 grid averages 8
        // × 8 pixels a cell.
        var maps = Numbers.ToDictionary(n => n, n => ImageProbe.Luminance(GameAssets.Picture(n, 128), 16));
        // Taking only b > a visits each pair once and keeps a picture from being compared with
        // itself, which would give 0.
        var closest = Numbers.SelectMany(a => Numbers.Where(b => b > a), (a, b) => (a, b, d: ImageProbe.MeanAbsoluteDifference(maps[a], maps[b])))
            .MinBy(pair => pair.d);
        Assert.True(closest.d > 0.025, $"pictures {closest.a} and {closest.b} differ by only {closest.d:F4} in greyscale");
    }

    /// <summary>Points of a symbol (fractions from the tile's top-left) whose mirror images across the middle are bare ivory.</summary>
    public static TheoryData<int, double, double> OneSidedPoints => new()
    {
        { 8, 0.3, 0.5 },
        { 11, 0.566, 0.368 },
        { 20, 0.69, 0.5 },
        { 27, 0.665, 0.4175 },
    };

    [Theory]
    [MemberData(nameof(OneSidedPoints))]
    public void A_one_sided_symbol_is_drawn_on_its_own_side(int number, double fx, double fy)
    {
        var picture = GameAssets.Picture(number, 128);
        var color = GameAssets.PictureColor(number);

        var mark = ImageProbe.At(picture, fx, fy);
        // For fx 0.3 the mark is column 38 and the mirror column 89, which are equally far from
        // the two edges.
        var mirror = ImageProbe.At(picture, 1 - fx, fy);

        Assert.True(ImageProbe.LabDistance(mark, color) < ImageProbe.LabDistance(mirror, color), $"picture {number} is mirrored");
        // The first check alone would pass with a mark on both sides if the mirror were slightly
        // off colour, so the mirror must also be pale.
        Assert.True(mirror.R > 220 && mirror.G > 210, $"picture {number} has {mirror} where ivory belongs");
    }

    [Fact]
    public void Every_symbol_stays_inside_its_square()
    {
        // Walks the four sides of the square from -1 to 1 in steps of 0.005. A symbol's shape
        // value is positive outside it, so a value of zero or less means the symbol touches the
        // edge.
        var border = Enumerable.Range(0, 400).Select(i => -1f + (i / 200f))
            .SelectMany(t => new[] { new Vector2(t, 1f), new Vector2(t, -1f), new Vector2(1f, t), new Vector2(-1f, t) });

        Assert.All(Symbols.All, symbol => Assert.True(border.All(p => symbol.Shape(p) > 0f), $"the {symbol.Name} reaches its square's edge"));
    }

    [Fact]
    public void The_same_picture_is_painted_to_the_same_bytes()
    {
        var symbol = Symbols.All[10];
        Assert.Equal(PictureArt.Paint(symbol, 64).Pixels, PictureArt.Paint(symbol, 64).Pixels);
    }

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_picture_number_outside_1_to_27_is_refused_with_the_range(int number)
    {
        var picture = Assert.Throws<ArgumentOutOfRangeException>(() => GameAssets.Picture(number, 64));
        var color = Assert.Throws<ArgumentOutOfRangeException>(() => GameAssets.PictureColor(number));
        Assert.All([picture, color], e => Assert.Contains("1 to 27", e.Message));
    }

    /// <summary>A CIE L*a*b* distance of 15 is a plain difference side by side (2.3 is just noticeable).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(4097)]
    public void A_picture_size_outside_8_to_4096_pixels_is_refused(int size)
    {
        // Picture 1 exists, so only the size can be at fault; 7 and 4097 lie just outside the
        // limits.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => GameAssets.Picture(1, size));
        Assert.Equal("size", error.ParamName);
    }

    [Fact]
    public void Every_symbol_colour_differs_from_every_other()
    {
        var closest = Numbers.SelectMany(a => Numbers.Where(b => b > a), (a, b) => (a, b, d: ImageProbe.LabDistance(GameAssets.PictureColor(a), GameAssets.PictureColor(b))))
            .MinBy(pair => pair.d);
        Assert.True(closest.d > 15, $"colours of {closest.a} and {closest.b} are only {closest.d:F1} apart");
    }
}
