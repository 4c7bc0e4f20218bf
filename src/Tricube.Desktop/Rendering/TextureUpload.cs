using Raylib_cs;

namespace Tricube.Desktop.Rendering;

/// <summary>An image with its mip levels made, waiting for the window's thread to upload it.</summary>
internal sealed record MippedImage(byte[] Levels, int Count, int Width, int Height, PixelFormat Format)
{
    /// <summary>Builds the mip levels of a copy; needs no window, so any thread can do it.</summary>
    public static MippedImage Of(byte[] pixels, int width, int height, PixelFormat format)
    {
        var channels = ChannelsOf(format);
        var (levels, count) = MipChain.Build(pixels, width, height, channels);
        return new MippedImage(levels, count, width, height, format);
    }

    /// <summary>An image to paint in place: fill <see cref="Levels"/> up to Width × Height × channels, then call <see cref="MakeLevels"/>.</summary>
    public static MippedImage Blank(int width, int height, PixelFormat format)
    {
        var (levels, count) = MipChain.Allocate(width, height, ChannelsOf(format));
        return new MippedImage(levels, count, width, height, format);
    }

    public int Channels => ChannelsOf(Format);

    /// <summary>Makes the levels below the painted first one.</summary>
    public MippedImage MakeLevels()
    {
        MipChain.FillLevels(Levels, Count, Width, Height, Channels);
        return this;
    }

    private static int ChannelsOf(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Only 8-bit grey, grey-alpha and RGBA images are mipped here."),
    };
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
