using Raylib_cs;
using Tricube.Engine.Visuals;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Rendering;

/// <summary>The 27 cube pictures side by side in one image with its mip levels, each ringed by copies of its edge for mipmaps.</summary>
internal sealed record PictureAtlas(MippedImage Image, UvRect[] Uvs, int Missing)
{
    public const int Columns = 6;

    // Edge copies around each cell: enough for the mip levels a cube is ever drawn at.
    public const int Bleed = 8;

    /// <summary>Paints the pictures on worker threads; <see cref="Missing"/> counts those that stand in as plain tiles.</summary>
    public static PictureAtlas Build(int size)
    {
        var count = GameAssets.PictureCount;
        var rows = (count + Columns - 1) / Columns;
        var cell = size + (2 * Bleed);
        var width = Columns * cell;
        var height = rows * cell;
        var image = MippedImage.Blank(width, height, PixelFormat.UncompressedR8G8B8A8);
        var uvs = new UvRect[count];
        var pictures = new RgbaImage?[count];
        Parallel.For(0, count, i => pictures[i] = TryPicture(i + 1, size));
        var missing = 0;
        for (var i = 0; i < count; i++)
        {
            var picture = pictures[i];
            if (picture is null)
            {
                missing++;
                picture = PlainTile(PlainColor(i + 1), size, size);
            }

            var x = (i % Columns * cell) + Bleed;
            var y = (i / Columns * cell) + Bleed;
            Blit(picture, image.Levels, width, x, y);
            uvs[i] = new UvRect(x / (float)width, y / (float)height, (x + size) / (float)width, (y + size) / (float)height);
        }

        return new PictureAtlas(image.MakeLevels(), uvs, missing);
    }

    /// <summary>A tile of one colour with a darker rim, for when the real pictures are not there.</summary>
    public static RgbaImage PlainTile(Color32 color, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var rim = Math.Max(1, Math.Min(width, height) / 12);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var edge = x < rim || y < rim || x >= width - rim || y >= height - rim;
                var at = ((y * width) + x) * 4;
                pixels[at] = (byte)(edge ? color.R / 2 : color.R);
                pixels[at + 1] = (byte)(edge ? color.G / 2 : color.G);
                pixels[at + 2] = (byte)(edge ? color.B / 2 : color.B);
                pixels[at + 3] = 255;
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    /// <summary>A colour per picture number, spread round the colour wheel.</summary>
    public static Color32 PlainColor(int picture)
    {
        var hue = (picture * 0.618034f) % 1f;
        var sector = hue * 6f;
        var f = sector - MathF.Floor(sector);
        var (r, g, b) = ((int)sector) switch
        {
            0 => (1f, f, 0f),
            1 => (1f - f, 1f, 0f),
            2 => (0f, 1f, f),
            3 => (0f, 1f - f, 1f),
            4 => (f, 0f, 1f),
            _ => (1f, 0f, 1f - f),
        };
        return new Color32((byte)(70 + (r * 170)), (byte)(70 + (g * 170)), (byte)(70 + (b * 170)));
    }

    /// <summary>The game's picture, or null when it is not there or not the size asked for.</summary>
    private static RgbaImage? TryPicture(int number, int size)
    {
        try
        {
            var picture = GameAssets.Picture(number, size);
            return picture.Width == size && picture.Height == size && picture.Pixels.Length == size * size * 4 ? picture : null;
        }
        catch (Exception e) when (e is NotImplementedException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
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
