using Raylib_cs;
using Tricube.Engine.Services;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The textures the renderer draws with: every cube picture in one atlas, the particle sprites and a
/// white cell in one sheet, and the panel images (flags), uploaded the first time a panel shows one.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int PictureSize = 256;
    public const int ImageWidth = 384;
    public const int ImageHeight = 256;

    private readonly Dictionary<string, Texture2D> images = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly UvRect[] pictureUvs;

    private TextureCache(ILog log, Texture2D pictures, UvRect[] pictureUvs, Texture2D sprites, SpriteSheet sheet)
    {
        this.log = log;
        Pictures = pictures;
        this.pictureUvs = pictureUvs;
        Sprites = sprites;
        Dot = sheet.Dot;
        Shard = sheet.Shard;
        White = sheet.White;
    }

    public Texture2D Pictures { get; }

    /// <summary>The sheet that <see cref="Dot"/>, <see cref="Shard"/> and <see cref="White"/> are cut from.</summary>
    public Texture2D Sprites { get; }

    public UvRect Dot { get; }

    public UvRect Shard { get; }

    public UvRect White { get; }

    /// <summary>Uploads the painted pictures (the atlas and its mip levels) and the sprites; on the window's thread.</summary>
    public static TextureCache Load(PictureAtlas atlas, ILog log)
    {
        if (atlas.Missing > 0)
        {
            log.Warn($"{atlas.Missing} of the {GameAssets.PictureCount} cube pictures are not available; their cubes show plain coloured tiles.");
        }

        var sheet = SpriteSheet.Build();
        return new TextureCache(log, TextureUpload.From(atlas.Image), atlas.Uvs, Upload(sheet.Image), sheet);
    }

    /// <summary>The atlas rectangle of picture 1 to 27; other numbers wrap into that range.</summary>
    public UvRect PictureUv(int picture) => pictureUvs[(((picture - 1) % pictureUvs.Length) + pictureUvs.Length) % pictureUvs.Length];

    /// <summary>The texture of an image id, made on first use; a plain card when the id has no image.</summary>
    public Texture2D Image(string id)
    {
        if (images.TryGetValue(id, out var texture))
        {
            return texture;
        }

        RgbaImage image;
        try
        {
            image = GameAssets.Image(id, ImageWidth, ImageHeight);
        }
        catch (Exception e) when (e is NotImplementedException or ArgumentException or KeyNotFoundException or IndexOutOfRangeException)
        {
            log.Warn($"Image '{id}' is not available ({e.GetType().Name}); its panel shows a plain card.");
            image = PictureAtlas.PlainTile(new(90, 96, 130), 8, 8);
        }

        texture = Upload(image);
        images.Add(id, texture);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Pictures);
        Raylib.UnloadTexture(Sprites);
        foreach (var texture in images.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        images.Clear();
    }

    private static Texture2D Upload(RgbaImage image) =>
        TextureUpload.From(image.Pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8);
}
