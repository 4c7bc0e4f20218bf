using System.Numerics;

namespace Tricube.Game.Assets;

/// <summary>
/// The seven language flags, drawn from their construction sheets. A flag's colour at a point takes
/// x from the hoist and y from the top, both in flag heights.
/// </summary>
internal static class FlagArt
{
    private const int SamplesPerSide = 4;

    private delegate LinearColor Flag(Vector2 p, float length);

    private static readonly Flag[] Flags = [UnitedKingdom, Japan, Spain, Germany, Hungary, France, Italy];

    public static RgbaImage Paint(int language, int width, int height)
    {
        var flag = Flags[language];
        var canvas = new Canvas(width, height);
        var length = (float)width / height;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                canvas.Blend(x, y, Pixel(flag, x, y, height, length), 1f);
            }
        });

        return canvas.ToImage();
    }

    /// <summary>A pixel's colour: its corners' when they agree, else the average of a 4 × 4 grid inside it.</summary>
    private static LinearColor Pixel(Flag flag, int x, int y, int height, float length)
    {
        var corner = new Vector2(x, y) / height;
        var size = 1f / height;
        var first = flag(corner, length);
        if (flag(corner + new Vector2(size, 0f), length) == first
            && flag(corner + new Vector2(0f, size), length) == first
            && flag(corner + new Vector2(size, size), length) == first
            && flag(corner + new Vector2(size / 2f), length) == first)
        {
            return first;
        }

        var sum = Vector3.Zero;
        for (var sy = 0; sy < SamplesPerSide; sy++)
        {
            for (var sx = 0; sx < SamplesPerSide; sx++)
            {
                var c = flag(corner + (new Vector2(sx + 0.5f, sy + 0.5f) * size / SamplesPerSide), length);
                sum += new Vector3(c.R, c.G, c.B);
            }
        }

        sum /= SamplesPerSide * SamplesPerSide;
        return new LinearColor(sum.X, sum.Y, sum.Z);
    }

    private static readonly LinearColor White = LinearColor.Hex(0xFFFFFF);

    private static LinearColor HorizontalThirds(Vector2 p, LinearColor top, LinearColor middle, LinearColor bottom) =>
        p.Y < 1f / 3f ? top : p.Y < 2f / 3f ? middle : bottom;

    private static LinearColor VerticalThirds(Vector2 p, float length, LinearColor hoist, LinearColor middle, LinearColor fly) =>
        p.X < length / 3f ? hoist : p.X < length * 2f / 3f ? middle : fly;

    private static readonly LinearColor UnionBlue = LinearColor.Hex(0x012169);
    private static readonly LinearColor UnionRed = LinearColor.Hex(0xC8102E);

    /// <summary>
    /// The Union Jack, 30 units high and as long as the flag: crosses 10 and 6 units wide, saltires of
    /// 6 and 2 units across diagonals that run corner to corner.
    /// </summary>
    private static LinearColor UnitedKingdom(Vector2 p, float length)
    {
        var g = p * 30f;
        var fly = 30f * length;
        var fromCentre = g - new Vector2(fly / 2f, 15f);
        if (MathF.Abs(fromCentre.X) < 3f || MathF.Abs(fromCentre.Y) < 3f)
        {
            return UnionRed;
        }

        if (MathF.Abs(fromCentre.X) < 5f || MathF.Abs(fromCentre.Y) < 5f)
        {
            return White;
        }

        // Distances across each diagonal, positive below it on the page.
        var falling = Vector2.Dot(g, Vector2.Normalize(new Vector2(-30f, fly)));
        var rising = Vector2.Dot(g - new Vector2(0f, 30f), Vector2.Normalize(new Vector2(30f, fly)));
        var diagonal = (fromCentre.X < 0f) == (fromCentre.Y < 0f) ? falling : rising;

        // Counterchanged: the red lies on the anticlockwise side of each arm, so the broad white is uppermost at the hoist.
        var redSide = fromCentre.X < 0f ? diagonal : -diagonal;
        if (redSide is > 0f and < 2f)
        {
            return UnionRed;
        }

        return MathF.Abs(diagonal) < 3f ? White : UnionBlue;
    }

    private static readonly LinearColor JapanRed = LinearColor.Hex(0xBC002D);

    private static LinearColor Japan(Vector2 p, float length) =>
        Vector2.Distance(p, new Vector2(length / 2f, 0.5f)) < 0.3f ? JapanRed : White;

    private static LinearColor Spain(Vector2 p, float length) =>
        SpanishArms.At(p - new Vector2(0.5f, 0.5f)) ?? (p.Y is > 0.25f and < 0.75f ? SpanishArms.Yellow : SpanishArms.Red);

    private static readonly LinearColor GermanGold = LinearColor.Hex(0xFFCE00);
    private static readonly LinearColor GermanRed = LinearColor.Hex(0xDD0000);
    private static readonly LinearColor Black = LinearColor.Hex(0x000000);

    private static LinearColor Germany(Vector2 p, float length) => HorizontalThirds(p, Black, GermanRed, GermanGold);

    private static readonly LinearColor HungarianRed = LinearColor.Hex(0xCD2A3E);
    private static readonly LinearColor HungarianGreen = LinearColor.Hex(0x436F4D);

    private static LinearColor Hungary(Vector2 p, float length) => HorizontalThirds(p, HungarianRed, White, HungarianGreen);

    private static readonly LinearColor FrenchBlue = LinearColor.Hex(0x002395);
    private static readonly LinearColor FrenchRed = LinearColor.Hex(0xED2939);

    private static LinearColor France(Vector2 p, float length) => VerticalThirds(p, length, FrenchBlue, White, FrenchRed);

    private static readonly LinearColor ItalianGreen = LinearColor.Hex(0x009246);
    private static readonly LinearColor ItalianWhite = LinearColor.Hex(0xF1F2F1);
    private static readonly LinearColor ItalianRed = LinearColor.Hex(0xCE2B37);

    private static LinearColor Italy(Vector2 p, float length) => VerticalThirds(p, length, ItalianGreen, ItalianWhite, ItalianRed);
}
