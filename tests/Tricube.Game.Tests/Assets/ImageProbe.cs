using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

/// <summary>Reads images the way a player's eye would judge them: colours at points and luminance maps.</summary>
internal static class ImageProbe
{
    /// <summary>The pixel at fractions (fx, fy) of the width and height, rows from the top.</summary>
    public static Color32 At(RgbaImage image, double fx, double fy)
    {
        var x = Math.Clamp((int)(fx * image.Width), 0, image.Width - 1);
        var y = Math.Clamp((int)(fy * image.Height), 0, image.Height - 1);
        var i = ((y * image.Width) + x) * 4;
        return new Color32(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }

    /// <summary>Luminance in [0, 1] averaged over a grid of cells cells a side.</summary>
    public static double[] Luminance(RgbaImage image, int cells)
    {
        var sums = new double[cells * cells];
        var counts = new int[cells * cells];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                var cell = (y * cells / image.Height * cells) + (x * cells / image.Width);
                sums[cell] += ((0.2126 * image.Pixels[i]) + (0.7152 * image.Pixels[i + 1]) + (0.0722 * image.Pixels[i + 2])) / 255.0;
                counts[cell]++;
            }
        }

        return [.. sums.Select((sum, cell) => sum / counts[cell])];
    }

    public static double MeanAbsoluteDifference(double[] a, double[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();

    /// <summary>CIE L*a*b* distance of two sRGB colours.</summary>
    public static double LabDistance(Color32 a, Color32 b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    private static (double L, double A, double B) Lab(Color32 c)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var x = ((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.95047;
        var y = (0.2126 * r) + (0.7152 * g) + (0.0722 * b);
        var z = ((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return ((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    private static double Linear(byte value)
    {
        var s = value / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    private static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116);
}
