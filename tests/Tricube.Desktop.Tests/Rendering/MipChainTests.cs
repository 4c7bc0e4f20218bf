/*
 * Checks the size and the averaged values of the mip chain that MipChain.Build packs into one
 * array, largest level first.
 */
using Tricube.Desktop.Rendering;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// Sides halve, rounding down but not below one: 5x3 goes to 2x1 and 1x1, and 1x8 to 1x4, 1x2
    /// and 1x1.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2, 3, (4 * 4) + (2 * 2) + 1)]
    [InlineData(5, 3, 4, 3, (5 * 3) + (2 * 1) + 1)]
    [InlineData(1, 8, 1, 4, 8 + 4 + 2 + 1)]
    public void The_chain_holds_every_level_down_to_one_pixel_as_Raylib_sizes_them(int width, int height, int channels, int levels, int pixelsInAll)
    {
        var (chain, count) = MipChain.Build(new byte[width * height * channels], width, height, channels);

        Assert.Equal(levels, count);
        Assert.Equal(pixelsInAll * channels, chain.Length);
    }

    [Fact]
    public void Each_level_averages_the_two_by_two_pixels_above_it_channel_by_channel()
    {
        // Two channels, 2x2: the first channel a checker of 0 and 255, the second 10, 20, 30, 40.
        byte[] image = [0, 10, 255, 20, 255, 30, 0, 40];

        var (chain, _) = MipChain.Build(image, 2, 2, 2);

        Assert.Equal(image, chain[..8]);
        // The checker averages 510 / 4 = 127.5, rounded up to 128; the second channel gives 100 /
        // 4 = 25.
        Assert.Equal([128, 25], chain[8..]);
    }
}
