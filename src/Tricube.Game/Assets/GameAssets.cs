using Tricube.Engine.Visuals;

namespace Tricube.Game.Assets;

/// <summary>The game's pictures, images and sounds, generated in code; the renderer uploads them once.</summary>
public static class GameAssets
{
    public const int PictureCount = 27;

    /// <summary>Cube picture 1 to 27, square, framed like a tile.</summary>
    public static RgbaImage Picture(int number, int size) => throw new NotImplementedException();

    /// <summary>The symbol colour of picture 1 to 27 (explosion shards take it).</summary>
    public static Color32 PictureColor(int number) => throw new NotImplementedException();

    /// <summary>An image named by <see cref="AssetIds"/> (the flags), at the given size.</summary>
    public static RgbaImage Image(string id, int width, int height) => throw new NotImplementedException();

    /// <summary>A sound clip named by <see cref="AssetIds"/>.</summary>
    public static PcmClip Clip(string id) => throw new NotImplementedException();
}
