using Tricube.Game.Assets;

namespace Tricube.Desktop.Rendering;

/// <summary>The particle sprites (a soft round dot, a pointed shard) and a plain white cell for untextured shapes.</summary>
internal sealed record SpriteSheet(RgbaImage Image, UvRect Dot, UvRect Shard, UvRect White)
{
    public const int Cell = 64;

    public static SpriteSheet Build()
    {
        const int width = Cell * 3;
        var pixels = new byte[width * Cell * 4];
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                // Pixel centres in -1..1 across the cell.
                var px = ((x + 0.5f) / Cell * 2f) - 1f;
                var py = ((y + 0.5f) / Cell * 2f) - 1f;
                Put(pixels, width, x, y, DotAlpha(px, py));
                Put(pixels, width, Cell + x, y, ShardAlpha(px, py));
                Put(pixels, width, (2 * Cell) + x, y, 1f);
            }
        }

        const float margin = 4f / width;
        return new SpriteSheet(
            new RgbaImage(width, Cell, pixels),
            new UvRect(0f, 0f, 1f / 3f, 1f),
            new UvRect(1f / 3f, 0f, 2f / 3f, 1f),
            new UvRect((2f / 3f) + margin, 0.25f, 1f - margin, 0.75f));
    }

    /// <summary>A bright core fading smoothly to nothing at the rim.</summary>
    private static float DotAlpha(float x, float y)
    {
        var d = MathF.Sqrt((x * x) + (y * y));
        var t = Math.Clamp(1f - d, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A slim kite, pointed at both ends, with an edge one pixel soft.</summary>
    private static float ShardAlpha(float x, float y)
    {
        var inside = 1f - ((MathF.Abs(x) / 0.55f) + (MathF.Abs(y) / 0.95f));
        return Math.Clamp(inside * Cell * 0.35f, 0f, 1f);
    }

    private static void Put(byte[] pixels, int width, int x, int y, float alpha)
    {
        var at = ((y * width) + x) * 4;
        pixels[at] = 255;
        pixels[at + 1] = 255;
        pixels[at + 2] = 255;
        pixels[at + 3] = (byte)MathF.Round(alpha * 255f);
    }
}
