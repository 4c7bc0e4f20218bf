using System.Numerics;
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

/// <summary>
/// The symbols as painted, read from the pictures' pixels: the fill well inside each symbol against the bare ivory
/// face inside its frame.
/// </summary>
public class PictureColourTests
{
    private const int Size = 128;

    // WCAG 2's contrast for graphical objects a player must make out (success criterion 1.4.11).
    private const float LeastContrast = 3f;

    // CIEDE2000: about 1 is just noticeable and 5 is plain side by side; from 10 two colours read as different
    // colours at a glance, which a player scanning the block for a third alike needs.
    private const double LeastDifference = 10;

    // A dichromat sees every picture in a narrower gamut; 5 still tells two tiles apart side by side, the way a
    // player compares a cube with the two picked ones. No two pictures come closer under any simulation, so none
    // is told apart by its shape alone.
    private const double LeastDichromatDifference = 5;

    private static readonly Lazy<Painted[]> Pictures = new(() =>
        [.. Enumerable.Range(1, GameAssets.PictureCount).AsParallel().AsOrdered().Select(n => Painted.Of(n, GameAssets.Picture(n, Size)))]);

    public static TheoryData<string> Visions => ["normal", .. ColourVision.Dichromacies.Keys];

    [Fact]
    public void Every_symbol_stands_out_from_its_face_in_greyscale()
    {
        var faint = Pictures.Value
            .Select(p => (p.Name, Contrast: ColourVision.Contrast(ColourVision.Luminance(p.Fill), ColourVision.Luminance(p.Face))))
            .Where(p => p.Contrast < LeastContrast)
            .Select(p => $"{p.Name} {p.Contrast:F2}:1");

        Assert.Empty(faint);
    }

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_symbol_colour_is_far_from_every_other(string vision)
    {
        var least = vision == "normal" ? LeastDifference : LeastDichromatDifference;
        var seen = Pictures.Value.Select(p => (p.Name, Fill: vision == "normal" ? p.Fill : ColourVision.Simulate(p.Fill, ColourVision.Dichromacies[vision]))).ToArray();
        var close = seen.SelectMany((a, i) => seen.Skip(i + 1), (a, b) => (Pair: $"{a.Name} and {b.Name}", Difference: ColourVision.Difference(a.Fill, b.Fill)))
            .Where(pair => pair.Difference < least)
            .Select(pair => $"{pair.Pair} {pair.Difference:F1}");

        Assert.Empty(close);
    }

    /// <summary>Sample pairs of Sharma, Wu and Dalal (2005) with their published CIEDE2000 differences.</summary>
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(50, 2.5, 0, 50, 0, -2.5, 4.3065)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082)]
    public void The_colour_difference_is_CIEDE2000(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColourVision.Difference((l1, a1, b1), (l2, a2, b2)), 4);

    /// <summary>A picture's symbol fill and bare face, each the mean of its pixels in linear light.</summary>
    private sealed record Painted(string Name, Vector3 Fill, Vector3 Face)
    {
        public static Painted Of(int number, RgbaImage image)
        {
            var symbol = Symbols.All[number - 1];
            var (fill, face) = (new List<Vector3>(), new List<Vector3>());
            var symbolPixel = 1f / (Size * PictureArt.SymbolHalf);
            var faceHalf = PictureArt.FrameHalf - PictureArt.FrameBand - (2f / Size);
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var tile = new Vector2(((x + 0.5f) / Size) - 0.5f, 0.5f - ((y + 0.5f) / Size));
                    var d = symbol.Shape(tile / PictureArt.SymbolHalf);
                    var i = ((y * Size) + x) * 4;
                    var colour = new Vector3(ColourVision.Linear(image.Pixels[i]), ColourVision.Linear(image.Pixels[i + 1]), ColourVision.Linear(image.Pixels[i + 2]));
                    if (d < -PictureArt.OutlineWidth - (2 * symbolPixel))
                    {
                        fill.Add(colour);
                    }
                    else if (d > 0.25f && MathF.Max(MathF.Abs(tile.X), MathF.Abs(tile.Y)) < faceHalf)
                    {
                        // Clear of the symbol's outline and its soft shadow, and inside the frame.
                        face.Add(colour);
                    }
                }
            }

            return new Painted(symbol.Name, Mean(fill), Mean(face));
        }

        private static Vector3 Mean(List<Vector3> colours) => colours.Aggregate(Vector3.Zero, (sum, c) => sum + c) / colours.Count;
    }
}
