using Tricube.Engine.Services;
using Tricube.Game.Assets;
using Tricube.Game.Text;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The renderer's pixels that need no window: the glyph atlas, the cube picture atlas (both with their mip levels)
/// and the flags, made on worker threads from the moment the program starts, so that the window opens meanwhile.
/// Each is let go once uploaded.
/// </summary>
internal sealed class RendererAssets
{
    private readonly Task made;
    private Task<GlyphAtlasImage?>? glyphs;
    private Task<PictureAtlas>? pictures;

    private RendererAssets(Task<GlyphAtlasImage?> glyphs, Task<PictureAtlas> pictures, Task made)
    {
        this.glyphs = glyphs;
        this.pictures = pictures;
        this.made = made;
    }

    /// <summary>Starts the workers; <paramref name="whenMade"/> runs on one of them once the glyphs and the pictures are made.</summary>
    public static RendererAssets Start(string? fontDirectory, ILog log, Action? whenMade = null)
    {
        var glyphs = Task.Run(() => FontAtlas.Rasterize(fontDirectory, TextTables.All, log));
        var pictures = Task.Run(static () => PictureAtlas.Build(TextureCache.PictureSize));
        _ = Task.Run(PaintFlags);
        var made = Task.WhenAll(glyphs, pictures).ContinueWith(_ => whenMade?.Invoke(), TaskScheduler.Default);
        return new RendererAssets(glyphs, pictures, made);
    }

    /// <summary>Waits until the glyphs and the pictures are made and what was asked to run then has run.</summary>
    public void WaitUntilMade() => made.GetAwaiter().GetResult();

    /// <summary>Waits for the glyphs and uploads them; on the window's thread, once.</summary>
    public FontAtlas UploadFonts(ILog log)
    {
        var image = Take(ref glyphs).GetAwaiter().GetResult();
        return FontAtlas.Upload(image, log);
    }

    /// <summary>Waits for the pictures and uploads them with the sprites; on the window's thread, once.</summary>
    public TextureCache UploadTextures(ILog log)
    {
        var atlas = Take(ref pictures).GetAwaiter().GetResult();
        return TextureCache.Load(atlas, log);
    }

    private static Task<T> Take<T>(ref Task<T>? task)
    {
        var taken = task ?? throw new InvalidOperationException("These assets were uploaded already.");
        task = null;
        return taken;
    }

    /// <summary>
    /// The game's assets cache the flags, so the texture cache finds them painted when a panel first shows one; a flag
    /// that fails to paint throws again there, on the window's thread.
    /// </summary>
    private static void PaintFlags() =>
        Parallel.ForEach(AssetIds.FlagIds, static id => GameAssets.Image(id, TextureCache.ImageWidth, TextureCache.ImageHeight));
}
