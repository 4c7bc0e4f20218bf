using Raylib_cs;

namespace Tricube.Desktop.Rendering;

/// <summary>An image with its mip levels made, waiting for the window's thread to upload it.</summary>
internal sealed record MippedImage(byte[] Levels, int Count, int Width, int Height, PixelFormat Format)
{
    /// <summary>Builds the mip levels; needs no window, so any thread can do it.</summary>
    public static MippedImage Of(byte[] pixels, int width, int height, PixelFormat format)
    {
        var (levels, count) = MipChain.Build(pixels, width, height, format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);
        return new MippedImage(levels, count, width, height, format);
    }
}

/// <summary>Pixels from managed memory to a texture with mipmaps and trilinear filtering, so that small and far things stay smooth.</summary>
internal static class TextureUpload
{
    public static Texture2D From(byte[] pixels, int width, int height, PixelFormat format) =>
        From(MippedImage.Of(pixels, width, height, format));

    /// <summary>On the window's thread.</summary>
    public static unsafe Texture2D From(MippedImage mipped)
    {
        fixed (byte* data = mipped.Levels)
        {
            var image = new Image { Data = data, Width = mipped.Width, Height = mipped.Height, Mipmaps = mipped.Count, Format = mipped.Format };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
