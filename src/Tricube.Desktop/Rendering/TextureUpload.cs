using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tricube.Desktop.Rendering;

/// <summary>Pixels from managed memory to a texture with mipmaps and trilinear filtering, so that small and far things stay smooth.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D From(byte[] pixels, int width, int height, PixelFormat format)
    {
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }
}
