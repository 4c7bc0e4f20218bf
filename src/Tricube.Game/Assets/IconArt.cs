using System.Numerics;

namespace Tricube.Game.Assets;

/// <summary>
/// The game's icon: one cube seen from above a corner, a different picture on each of its three faces, lit from the
/// upper left like the cubes in play, on a clear background.
/// </summary>
public static class IconArt
{
    /// <summary>The sizes of the freedesktop icon theme's folders (16x16 to 256x256).</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The pictures on the top, left and right faces.</summary>
    public static readonly int[] FacePictures = [1, 12, 5];

    private const int Samples = 4;
    private static readonly float[] FaceShades = [1f, 0.86f, 0.68f];

    public static RgbaImage Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
        var pictures = FacePictures.Select(number => GameAssets.Picture(number, Math.Max(64, size))).ToArray();
        var faces = Faces(size);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                PaintPixel(pixels, size, x, y, faces, pictures);
            }
        }

        return new RgbaImage(size, size, pixels);
    }

    /// <summary>Each face as a corner and two edges, in pixels with y down: the near corner sits below the middle.</summary>
    private static Face[] Faces(int size)
    {
        var radius = size * 0.48f;
        var near = new Vector2(size / 2f, size / 2f + (radius * 0.02f));
        var upRight = new Vector2(radius * MathF.Sqrt(3) / 2, -radius / 2);
        var upLeft = new Vector2(-upRight.X, upRight.Y);
        var down = new Vector2(0, radius);
        return
        [
            new Face(near, upRight, upLeft, static (a, b) => new Vector2(a, 1 - b)),
            new Face(near, upLeft, down, static (a, b) => new Vector2(1 - a, b)),
            new Face(near, upRight, down, static (a, b) => new Vector2(a, b)),
        ];
    }

    private static void PaintPixel(byte[] pixels, int size, int x, int y, Face[] faces, RgbaImage[] pictures)
    {
        Vector3 colour = default;
        var alpha = 0f;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var point = new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples));
                for (var f = 0; f < faces.Length; f++)
                {
                    if (faces[f].TextureAt(point) is { } uv)
                    {
                        var (rgb, a) = Sample(pictures[f], uv);
                        colour += rgb * a * FaceShades[f] * EdgeShade(uv);
                        alpha += a;
                        break;
                    }
                }
            }
        }

        var index = ((y * size) + x) * 4;
        if (alpha <= 0)
        {
            return;
        }

        colour /= alpha;
        pixels[index] = ToByte(colour.X);
        pixels[index + 1] = ToByte(colour.Y);
        pixels[index + 2] = ToByte(colour.Z);
        pixels[index + 3] = ToByte(alpha / (Samples * Samples));
    }

    // A thin dark seam where two faces meet, so the cube reads as one solid at 16 pixels too.
    private static float EdgeShade(Vector2 uv)
    {
        var toEdge = MathF.Min(MathF.Min(uv.X, 1 - uv.X), MathF.Min(uv.Y, 1 - uv.Y));
        return toEdge < 0.025f ? 0.35f : 1f;
    }

    private static (Vector3 Rgb, float Alpha) Sample(RgbaImage picture, Vector2 uv)
    {
        var column = Math.Clamp((int)(uv.X * picture.Width), 0, picture.Width - 1);
        var row = Math.Clamp((int)(uv.Y * picture.Height), 0, picture.Height - 1);
        var index = ((row * picture.Width) + column) * 4;
        var p = picture.Pixels;
        return (new Vector3(p[index], p[index + 1], p[index + 2]) / 255f, p[index + 3] / 255f);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);

    /// <summary>A parallelogram from a corner along two edges, with the picture coordinates of its points.</summary>
    private sealed record Face(Vector2 Corner, Vector2 EdgeA, Vector2 EdgeB, Func<float, float, Vector2> Orient)
    {
        public Vector2? TextureAt(Vector2 point)
        {
            var d = point - Corner;
            var determinant = (EdgeA.X * EdgeB.Y) - (EdgeA.Y * EdgeB.X);
            var a = ((d.X * EdgeB.Y) - (d.Y * EdgeB.X)) / determinant;
            var b = ((EdgeA.X * d.Y) - (EdgeA.Y * d.X)) / determinant;
            return a is >= 0 and <= 1 && b is >= 0 and <= 1 ? Orient(a, b) : null;
        }
    }
}
