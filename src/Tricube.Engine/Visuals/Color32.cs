namespace Tricube.Engine.Visuals;

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Transparent = new(0, 0, 0, 0);

    /// <summary>The colour part of the way to another, by t in [0, 1].</summary>
    public Color32 Lerp(Color32 to, float t)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return new Color32(Mix(R, to.R, t), Mix(G, to.G, t), Mix(B, to.B, t), Mix(A, to.A, t));
    }

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>This colour multiplied channel by channel by a tint, alpha included: white changes nothing.</summary>
    public Color32 Tinted(Color32 tint) => new(Scale(R, tint.R), Scale(G, tint.G), Scale(B, tint.B), Scale(A, tint.A));

    private static byte Scale(byte value, byte by) => (byte)(((value * by) + 127) / 255);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));
}
