using System.Globalization;
using Tricube.Game.Assets;

namespace Tricube.Game.Core;

/// <summary>Where the picture templates wait: picture n is the child "Tile" + n of the object "AllCubes".</summary>
public static class PictureTemplates
{
    public const string FolderName = "AllCubes";

    private static readonly string[] Paths = BuildPaths();

    public static string Name(int picture) => "Tile" + picture.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene path of the template of picture n.</summary>
    public static string Path(int picture) => Paths[picture];

    /// <summary>The scene path of a template found by its name.</summary>
    public static string PathOf(string templateName) => FolderName + "/" + templateName;

    private static string[] BuildPaths()
    {
        var paths = new string[GameAssets.PictureCount + 1];
        for (var n = 0; n < paths.Length; n++)
        {
            paths[n] = PathOf(Name(n));
        }

        return paths;
    }
}
