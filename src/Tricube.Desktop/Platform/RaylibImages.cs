using Raylib_cs;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Platform;

/// <summary>The game's RGBA pixels handed to raylib as an image, which needs no window.</summary>
internal static unsafe class RaylibImages
{
    /// <summary>Writes the pixels as a PNG file; false when raylib could not.</summary>
    public static bool WritePng(RgbaImage pixels, string path) =>
        With(pixels, image => RaylibStrings.ExportImage(image, path));

    /// <summary>The window's icon in the title bar and the task switcher.</summary>
    public static void SetWindowIcon(RgbaImage pixels) =>
        With(pixels, image =>
        {
            Raylib.SetWindowIcon(image);
            return true;
        });

    private static bool With(RgbaImage pixels, Func<Image, bool> use)
    {
        fixed (byte* data = pixels.Pixels)
        {
            return use(new Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
