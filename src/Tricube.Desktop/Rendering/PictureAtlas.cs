using Raylib_cs;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The 27 cube pictures side by side in one image with its mip levels, each ringed by copies of its edge for mipmaps,
/// and one plain white cell that a cube's rim is drawn with in the same batch.
/// </summary>
internal sealed record PictureAtlas(MippedImage Image, UvRect[] Uvs, UvRect White)
{
    public const int Columns = 6;

    // Edge copies around each cell: enough for the mip levels a cube is ever drawn at.
    public const int Bleed = 8;

    /// <summary>Paints the pictures on worker threads.</summary>
    public static PictureAtlas Build(int size)
    {
        var count = GameAssets.PictureCount;
        var rows = (count + 1 + Columns - 1) / Columns;
        var cell = size + (2 * Bleed);
        var width = Columns * cell;
        var height = rows * cell;
        var image = MippedImage.Blank(width, height, PixelFormat.UncompressedR8G8B8A8);
        var uvs = new UvRect[count];
        var pictures = new RgbaImage[count];
        Parallel.For(0, count, i => pictures[i] = GameAssets.Picture(i + 1, size));
        for (var i = 0; i < count; i++)
        {
            var x = (i % Columns * cell) + Bleed;
            var y = (i / Columns * cell) + Bleed;
            Blit(pictures[i], image.Levels, width, x, y);
            uvs[i] = new UvRect(x / (float)width, y / (float)height, (x + size) / (float)width, (y + size) / (float)height);
        }

        var whiteLeft = count % Columns * cell;
        var whiteTop = count / Columns * cell;
        for (var row = whiteTop; row < whiteTop + cell; row++)
        {
            image.Levels.AsSpan(((row * width) + whiteLeft) * 4, cell * 4).Fill(255);
        }

        // The middle of the cell only: every mip level stays white there.
        var middle = whiteLeft + (cell / 2);
        var centre = whiteTop + (cell / 2);
        var white = new UvRect((middle - 1) / (float)width, (centre - 1) / (float)height, (middle + 1) / (float)width, (centre + 1) / (float)height);
        return new PictureAtlas(image.MakeLevels(), uvs, white);
    }

    /// <summary>Copies the picture into the atlas at (x, y) and repeats its edge pixels into the bleed ring.</summary>
    private static void Blit(RgbaImage picture, byte[] atlas, int atlasWidth, int x, int y)
    {
        var size = picture.Width;
        for (var row = -Bleed; row < size + Bleed; row++)
        {
            var sourceRow = Math.Clamp(row, 0, size - 1);
            for (var column = -Bleed; column < size + Bleed; column++)
            {
                var sourceColumn = Math.Clamp(column, 0, size - 1);
                var from = ((sourceRow * size) + sourceColumn) * 4;
                var to = (((y + row) * atlasWidth) + x + column) * 4;
                Array.Copy(picture.Pixels, from, atlas, to, 4);
            }
        }
    }
}
