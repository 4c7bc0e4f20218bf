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

    private TextureCache(ILog log, Texture2D pictures, PictureAtlas atlas, Texture2D sprites, SpriteSheet sheet)
    {
        this.log = log;
        Pictures = pictures;
        pictureUvs = atlas.Uvs;
        PictureWhite = atlas.White;
        Sprites = sprites;
        Dot = sheet.Dot;
        Shard = sheet.Shard;
        White = sheet.White;
    }

    public Texture2D Pictures { get; }

    /// <summary>The plain white cell of <see cref="Pictures"/>.</summary>
    public UvRect PictureWhite { get; }

    /// <summary>The sheet that <see cref="Dot"/>, <see cref="Shard"/> and <see cref="White"/> are cut from.</summary>
    public Texture2D Sprites { get; }

    public UvRect Dot { get; }

    public UvRect Shard { get; }

    public UvRect White { get; }

    /// <summary>Uploads the painted pictures (the atlas and its mip levels) and the sprites; on the window's thread.</summary>
    public static TextureCache Load(PictureAtlas atlas, ILog log)
    {
        var sheet = SpriteSheet.Build();
        return new TextureCache(log, TextureUpload.From(atlas.Image), atlas, Upload(sheet.Image), sheet);
    }

    /// <summary>The atlas rectangle of picture 1 to 27; other numbers wrap into that range.</summary>
    public UvRect PictureUv(int picture) => pictureUvs[(((picture - 1) % pictureUvs.Length) + pictureUvs.Length) % pictureUvs.Length];

    /// <summary>The texture of an image id, made on first use; a plain card, and an error in the log, when no image has the id.</summary>
    public Texture2D Image(string id)
    {
        if (images.TryGetValue(id, out var texture))
        {
            return texture;
        }

        RgbaImage image;
        if (GameAssets.HasImage(id))
        {
            image = GameAssets.Image(id, ImageWidth, ImageHeight);
        }
        else
        {
            log.Error($"No image is named '{id}'; its panel shows a plain card.");
            image = PlainCard();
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

    /// <summary>A small grey-blue card with a darker rim.</summary>
    private static RgbaImage PlainCard()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var shade = x is 0 or size - 1 || y is 0 or size - 1 ? 2 : 1;
                var at = ((y * size) + x) * 4;
                pixels[at] = (byte)(90 / shade);
                pixels[at + 1] = (byte)(96 / shade);
                pixels[at + 2] = (byte)(130 / shade);
                pixels[at + 3] = 255;
            }
        }

        return new RgbaImage(size, size, pixels);
    }

    private static Texture2D Upload(RgbaImage image) =>
        TextureUpload.From(image.Pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8);
}
