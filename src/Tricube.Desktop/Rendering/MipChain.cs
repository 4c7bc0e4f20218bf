namespace Tricube.Desktop.Rendering;

/// <summary>
/// Every mip level of an image, each a 2×2 box filter of the one above, laid end to end as Raylib uploads
/// them. Made on the CPU's cores: the software GL driver builds them far more slowly.
/// </summary>
internal static class MipChain
{
    /// <summary>A copy of the image with its levels below.</summary>
    public static (byte[] Levels, int Count) Build(byte[] pixels, int width, int height, int channels)
    {
        var (chain, count) = Allocate(width, height, channels);
        pixels.AsSpan(0, width * height * channels).CopyTo(chain);
        FillLevels(chain, count, width, height, channels);
        return (chain, count);
    }

    /// <summary>Room for every level, all zero, so that an image can be painted straight into the first.</summary>
    public static (byte[] Levels, int Count) Allocate(int width, int height, int channels)
    {
        var count = 1 + (int)Math.Log2(Math.Max(width, height));
        var total = 0;
        for (var level = 0; level < count; level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level) * channels;
        }

        return (new byte[total], count);
    }

    /// <summary>Makes every level below the first from the one above it.</summary>
    public static void FillLevels(byte[] chain, int count, int width, int height, int channels)
    {
        var from = 0;
        var (w, h) = (width, height);
        for (var level = 1; level < count; level++)
        {
            var to = from + (w * h * channels);
            Halve(chain, from, w, h, to, channels);
            from = to;
            (w, h) = (Math.Max(1, w >> 1), Math.Max(1, h >> 1));
        }
    }

    private static void Halve(byte[] chain, int from, int width, int height, int to, int channels)
    {
        var halfWidth = Math.Max(1, width >> 1);
        var halfHeight = Math.Max(1, height >> 1);
        Parallel.For(0, halfHeight, y =>
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min((2 * y) + 1, height - 1);
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min((2 * x) + 1, width - 1);
                for (var c = 0; c < channels; c++)
                {
                    var sum = chain[from + (((y0 * width) + x0) * channels) + c]
                        + chain[from + (((y0 * width) + x1) * channels) + c]
                        + chain[from + (((y1 * width) + x0) * channels) + c]
                        + chain[from + (((y1 * width) + x1) * channels) + c];
                    chain[to + (((y * halfWidth) + x) * channels) + c] = (byte)((sum + 2) / 4);
                }
            }
        });
    }
}
