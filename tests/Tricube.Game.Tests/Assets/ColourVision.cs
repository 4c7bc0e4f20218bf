using System.Numerics;

namespace Tricube.Game.Tests.Assets;

/// <summary>Colours as eyes tell them apart: relative luminance, CIEDE2000 and the dichromacies of Machado, Oliveira and Fernandes (2009).</summary>
internal static class ColourVision
{
    /// <summary>The three dichromacies at full severity, each a matrix on linear RGB.</summary>
    public static readonly IReadOnlyDictionary<string, Matrix4x4> Dichromacies = new Dictionary<string, Matrix4x4>
    {
        ["protanopia"] = Rows((0.152286f, 1.052583f, -0.204868f), (0.114503f, 0.786281f, 0.099216f), (-0.003882f, -0.048116f, 1.051998f)),
        ["deuteranopia"] = Rows((0.367322f, 0.860646f, -0.227968f), (0.280085f, 0.672501f, 0.047413f), (-0.011820f, 0.042940f, 0.968881f)),
        ["tritanopia"] = Rows((1.255528f, -0.076749f, -0.178779f), (-0.078411f, 0.930809f, 0.147602f), (0.004733f, 0.691367f, 0.303900f)),
    };

    public static float Linear(byte value)
    {
        var s = value / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>Relative luminance of a linear RGB colour, 0 black to 1 white.</summary>
    public static float Luminance(Vector3 linear) => (0.2126f * linear.X) + (0.7152f * linear.Y) + (0.0722f * linear.Z);

    /// <summary>The WCAG contrast ratio of two luminances, 1 to 21.</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    /// <summary>What a dichromat sees of a linear RGB colour, kept inside the gamut.</summary>
    public static Vector3 Simulate(Vector3 linear, Matrix4x4 dichromacy) =>
        Vector3.Clamp(Vector3.Transform(linear, Matrix4x4.Transpose(dichromacy)), Vector3.Zero, Vector3.One);

    /// <summary>CIEDE2000 colour difference of two linear RGB colours.</summary>
    public static double Difference(Vector3 first, Vector3 second) => Difference(Lab(first), Lab(second));

    /// <summary>CIEDE2000 colour difference of two CIE L*a*b* colours (Sharma, Wu and Dalal's formulation).</summary>
    public static double Difference((double L, double A, double B) first, (double L, double A, double B) second)
    {
        var (l1, a1, b1) = first;
        var (l2, a2, b2) = second;
        var cBar = (Math.Sqrt((a1 * a1) + (b1 * b1)) + Math.Sqrt((a2 * a2) + (b2 * b2))) / 2;
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        var (a1p, a2p) = ((1 + g) * a1, (1 + g) * a2);
        var (c1p, c2p) = (Math.Sqrt((a1p * a1p) + (b1 * b1)), Math.Sqrt((a2p * a2p) + (b2 * b2)));
        var (h1p, h2p) = (Hue(b1, a1p), Hue(b2, a2p));
        var dHue = c1p * c2p == 0 ? 0 : h2p - h1p > 180 ? h2p - h1p - 360 : h2p - h1p < -180 ? h2p - h1p + 360 : h2p - h1p;
        var dL = l2 - l1;
        var dC = c2p - c1p;
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dHue / 2));
        var lBar = (l1 + l2) / 2;
        var cBarP = (c1p + c2p) / 2;
        var hBar = c1p * c2p == 0 ? h1p + h2p : Math.Abs(h1p - h2p) <= 180 ? (h1p + h2p) / 2 : (h1p + h2p + (h1p + h2p < 360 ? 360 : -360)) / 2;
        var t = 1 - (0.17 * Math.Cos(Radians(hBar - 30))) + (0.24 * Math.Cos(Radians(2 * hBar))) + (0.32 * Math.Cos(Radians((3 * hBar) + 6))) - (0.20 * Math.Cos(Radians((4 * hBar) - 63)));
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rC = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        var sL = 1 + (0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2)));
        var sC = 1 + (0.045 * cBarP);
        var sH = 1 + (0.015 * cBarP * t);
        var rT = -Math.Sin(Radians(2 * dTheta)) * rC;
        return Math.Sqrt(Math.Pow(dL / sL, 2) + Math.Pow(dC / sC, 2) + Math.Pow(dH / sH, 2) + (rT * (dC / sC) * (dH / sH)));
    }

    /// <summary>CIE L*a*b* under D65 of a linear RGB colour.</summary>
    public static (double L, double A, double B) Lab(Vector3 linear)
    {
        var x = ((0.4124 * linear.X) + (0.3576 * linear.Y) + (0.1805 * linear.Z)) / 0.95047;
        var y = (0.2126 * linear.X) + (0.7152 * linear.Y) + (0.0722 * linear.Z);
        var z = ((0.0193 * linear.X) + (0.1192 * linear.Y) + (0.9505 * linear.Z)) / 1.08883;
        return ((116 * F(y)) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : ((24389.0 / 27 * t) + 16) / 116;

    private static double Hue(double b, double a) => b == 0 && a == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static Matrix4x4 Rows((float, float, float) r, (float, float, float) g, (float, float, float) b) =>
        new(r.Item1, r.Item2, r.Item3, 0, g.Item1, g.Item2, g.Item3, 0, b.Item1, b.Item2, b.Item3, 0, 0, 0, 0, 1);
}
