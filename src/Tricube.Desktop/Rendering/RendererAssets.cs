using Raylib_cs;
using Tricube.Engine.Services;
using Tricube.Game.Assets;
using Tricube.Game.Text;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The renderer's pixels that need no window: the glyph atlas, the cube picture atlas (both with their mip levels)
/// and the flags, made on worker threads from the moment the program starts, so that the window opens meanwhile.
/// </summary>
internal sealed class RendererAssets
{
    private readonly Task<FontAtlas.Rasterized?> glyphs;
    private readonly Task<(PictureAtlas Atlas, MippedImage Mips)> pictures;

    private RendererAssets(Task<FontAtlas.Rasterized?> glyphs, Task<(PictureAtlas, MippedImage)> pictures)
    {
        this.glyphs = glyphs;
        this.pictures = pictures;
    }

    public static RendererAssets Start(string? fontDirectory, ILog log)
    {
        var glyphs = Task.Run(() => FontAtlas.Rasterize(fontDirectory, TextTables.All, log));
        var pictures = Task.Run(PaintPictures);
        _ = Task.Run(PaintFlags);
        return new RendererAssets(glyphs, pictures);
    }

    /// <summary>Waits for the glyphs and uploads them; on the window's thread.</summary>
    public FontAtlas UploadFonts() => FontAtlas.Upload(glyphs.GetAwaiter().GetResult());

    /// <summary>Waits for the pictures and uploads them with the sprites; on the window's thread.</summary>
    public TextureCache UploadTextures(ILog log)
    {
        var (atlas, mips) = pictures.GetAwaiter().GetResult();
        return TextureCache.Load(atlas, mips, log);
    }

    private static (PictureAtlas, MippedImage) PaintPictures()
    {
        var atlas = PictureAtlas.Build(TextureCache.PictureSize);
        return (atlas, MippedImage.Of(atlas.Image.Pixels, atlas.Image.Width, atlas.Image.Height, PixelFormat.UncompressedR8G8B8A8));
    }

    /// <summary>The game's assets cache the flags, so the texture cache finds them painted when a panel first shows one.</summary>
    private static void PaintFlags() => Parallel.ForEach(AssetIds.FlagIds, PaintFlag);

    private static void PaintFlag(string id)
    {
        try
        {
            GameAssets.Image(id, TextureCache.ImageWidth, TextureCache.ImageHeight);
        }
        catch (Exception)
        {
            // The texture cache asks again and reports what is missing.
        }
    }
}
