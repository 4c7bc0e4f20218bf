namespace Tricube.Game.Assets;

/// <summary>The ids by which scenes name sound clips and images, and the renderer finds them.</summary>
public static class AssetIds
{
    public const string CubeSelectClip = "cube-select";
    public const string CubeRemoveClip = "cube-remove";
    public const string FailedClip = "level-failed";
    public const string MusicClip = "soundtrack";

    public static IReadOnlyList<string> Clips { get; } = [CubeSelectClip, CubeRemoveClip, FailedClip, MusicClip];

    /// <summary>The flag image of a language index, 0 to 6.</summary>
    public static string Flag(int language) => language >= 0 && language < FlagIds.Count
        ? FlagIds[language]
        : throw new ArgumentOutOfRangeException(nameof(language), language, $"Languages are numbered 0 to {FlagIds.Count - 1}.");

    public static IReadOnlyList<string> FlagIds { get; } =
        ["flag-en", "flag-ja", "flag-es", "flag-de", "flag-hu", "flag-fr", "flag-it"];
}
