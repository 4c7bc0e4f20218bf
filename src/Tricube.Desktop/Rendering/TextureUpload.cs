using Raylib_cs;

namespace Tricube.Desktop.Rendering;

/// <summary>Pixels from managed memory to a texture with mipmaps and trilinear filtering, so that small and far things stay smooth.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D From(byte[] pixels, int width, int height, PixelFormat format)
    {
        var channels = format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        var (levels, count) = MipChain.Build(pixels, width, height, channels);
        fixed (byte* data = levels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = count, Format = format };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
