using Tricube.Engine.Visuals;

namespace Tricube.Game.Assets;

/// <summary>An opaque picture being painted in linear-light floats, layer over layer.</summary>
internal sealed class Canvas
{
    private readonly float[] red;
    private readonly float[] green;
    private readonly float[] blue;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        red = Fresh(width * height);
        green = Fresh(width * height);
        blue = Fresh(width * height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays a colour over pixel (x, y), rows from the top, with the given coverage in [0, 1].</summary>
    public void Blend(int x, int y, LinearColor color, float coverage)
    {
        if (coverage <= 0f)
        {
            return;
        }

        var i = (y * Width) + x;
        red[i] += (color.R - red[i]) * coverage;
        green[i] += (color.G - green[i]) * coverage;
        blue[i] += (color.B - blue[i]) * coverage;
    }

    /// <summary>
    /// Zeros written rather than found: a fresh page that is read first maps the shared zero page, and swapping it out
    /// at the first write interrupts every core the process runs on, the window's thread among them.
    /// </summary>
    private static float[] Fresh(int length)
    {
        var channel = GC.AllocateUninitializedArray<float>(length);
        Array.Clear(channel);
        return channel;
    }

    public RgbaImage ToImage()
    {
        var pixels = new byte[Width * Height * 4];
        for (var i = 0; i < red.Length; i++)
        {
            pixels[(i * 4) + 0] = LinearColor.Encode(red[i]);
            pixels[(i * 4) + 1] = LinearColor.Encode(green[i]);
            pixels[(i * 4) + 2] = LinearColor.Encode(blue[i]);
            pixels[(i * 4) + 3] = 255;
        }

        return new RgbaImage(Width, Height, pixels);
    }
}

/// <summary>A colour in linear light, where blending edges looks right.</summary>
internal readonly record struct LinearColor(float R, float G, float B)
{
    public static LinearColor From(Color32 c) => new(Decode(c.R), Decode(c.G), Decode(c.B));

    public static LinearColor Hex(int rgb) => From(Rgb.Hex(rgb));

    public LinearColor Scale(float factor) => new(R * factor, G * factor, B * factor);

    public LinearColor Mix(LinearColor other, float t) =>
        new(float.Lerp(R, other.R, t), float.Lerp(G, other.G, t), float.Lerp(B, other.B, t));

    public static byte Encode(float linear)
    {
        var c = Math.Clamp(linear, 0f, 1f);
        var s = c <= 0.0031308f ? c * 12.92f : (1.055f * MathF.Pow(c, 1f / 2.4f)) - 0.055f;
        return (byte)MathF.Round(s * 255f);
    }

    private static float Decode(byte value)
    {
        var s = value / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}

internal static class Rgb
{
    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color32 Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
