using System.Collections.Concurrent;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Assets;

/// <summary>The game's pictures, images and sounds, generated in code; the renderer uploads them once.</summary>
/// <remarks>
/// Images and sounds are cached and shared: callers read them and never change their arrays. Cube pictures are painted
/// anew on each call, since the one caller that wants them large keeps them in an atlas of its own.
/// </remarks>
public static class GameAssets
{
    public const int PictureCount = 27;

    private static readonly ConcurrentDictionary<(string Id, int Width, int Height), Lazy<RgbaImage>> Images = new();

    private static readonly Lazy<PcmClip>[] ClipMakers = [.. AssetIds.Clips.Select(ClipMaker)];

    /// <summary>Cube picture 1 to 27, square, framed like a tile.</summary>
    public static RgbaImage Picture(int number, int size)
    {
        var symbol = SymbolOf(number);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 4096);
        return PictureArt.Paint(symbol, size);
    }

    /// <summary>The symbol colour of picture 1 to 27 (explosion shards take it).</summary>
    public static Color32 PictureColor(int number) => SymbolOf(number).Color;

    /// <summary>Whether <see cref="Image"/> has an image of this id.</summary>
    public static bool HasImage(string id) => Find(AssetIds.FlagIds, id) >= 0;

    /// <summary>An image named by <see cref="AssetIds"/> (the flags), at the given size.</summary>
    public static RgbaImage Image(string id, int width, int height)
    {
        var flag = IndexOf(AssetIds.FlagIds, id, "image");
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, 4096);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, 4096);
        return Images.GetOrAdd((id, width, height), key => new Lazy<RgbaImage>(() => FlagArt.Paint(flag, key.Width, key.Height))).Value;
    }

    /// <summary>Whether <see cref="Clip"/> has a clip of this id.</summary>
    public static bool HasClip(string id) => Find(AssetIds.Clips, id) >= 0;

    /// <summary>A sound clip named by <see cref="AssetIds"/>.</summary>
    public static PcmClip Clip(string id) => ClipMakers[IndexOf(AssetIds.Clips, id, "sound clip")].Value;

    private static Lazy<PcmClip> ClipMaker(string id) => new(id switch
    {
        AssetIds.CubeSelectClip => SoundEffects.Select,
        AssetIds.CubeRemoveClip => SoundEffects.Remove,
        AssetIds.FailedClip => SoundEffects.Failed,
        AssetIds.MusicClip => MusicLoop.Compose,
        _ => throw new InvalidOperationException($"No sound is made for \"{id}\"."),
    });

    private static int IndexOf(IReadOnlyList<string> ids, string id, string kind)
    {
        var index = Find(ids, id);
        return index >= 0
            ? index
            : throw new ArgumentOutOfRangeException(nameof(id), id, $"No {kind} is named \"{id}\"; known: {string.Join(", ", ids)}.");
    }

    private static int Find(IReadOnlyList<string> ids, string id)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static Symbol SymbolOf(int number)
    {
        if (number is < 1 or > PictureCount)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, $"Pictures are numbered 1 to {PictureCount}.");
        }

        return Symbols.All[number - 1];
    }
}
