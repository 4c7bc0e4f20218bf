/*
 * Checks the icon that IconArt.Paint returns by reading its raw RGBA bytes. One test runs at each
 * theme size and looks at the buffer's size and the alpha at the corners and centre; the other
 * compares the mean colours of three faces at 256 pixels.
 */
using System.Numerics;
using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

public class IconTests
{
    public static TheoryData<int> Sizes => [.. IconArt.ThemeSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_icon_is_a_cube_on_a_clear_background_at_every_theme_size(int size)
    {
        var icon = IconArt.Paint(size);

        Assert.Equal((size, size, size * size * 4), (icon.Width, icon.Height, icon.Pixels.Length));
        Assert.Equal([0, 0, 0, 0], new[] { Alpha(icon, 0, 0), Alpha(icon, size - 1, 0), Alpha(icon, 0, size - 1), Alpha(icon, size - 1, size - 1) });
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
    }

    [Fact]
    public void Each_face_shows_its_own_picture()
    {
        var icon = IconArt.Paint(256);

        // The middles of the top, left and right faces.
        var faces = new[] { MeanColour(icon, 128, 70), MeanColour(icon, 70, 170), MeanColour(icon, 186, 170) };

        for (var i = 0; i < faces.Length; i++)
        {
            for (var j = i + 1; j < faces.Length; j++)
            {
                // The distance is in stored byte units, 0 to 255 a channel, not in linear light.
                Assert.True(Vector3.Distance(faces[i], faces[j]) > 20, $"faces {i} and {j}: {faces[i]} and {faces[j]}");
            }
        }
    }

    /// <summary>
    /// Rows run from the top with four bytes a pixel, alpha last.
    /// </summary>
    private static int Alpha(RgbaImage image, int x, int y) => image.Pixels[(((y * image.Width) + x) * 4) + 3];

    // The mean colour of 81 pixels spread over a 41-pixel square around (x, y).
    private static Vector3 MeanColour(RgbaImage image, int x, int y)
    {
        var sum = Vector3.Zero;
        // Nine steps each way give the 81 samples divided by below. The centre must lie at least
        // 20 pixels from each edge.
        for (var dy = -20; dy <= 20; dy += 5)
        {
            for (var dx = -20; dx <= 20; dx += 5)
            {
                var i = (((y + dy) * image.Width) + x + dx) * 4;
                sum += new Vector3(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
            }
        }

        return sum / 81;
    }
}
