using System.Globalization;

namespace Tricube.Game.Text;

/// <summary>The level select screen's level number caption, by language index; {0} is the level the player sees, from 1.</summary>
public static class LevelNumberTexts
{
    public static IReadOnlyList<string> Format { get; } =
    [
        "Level {0}",
        "レベル {0}",
        "Nivel {0}",
        "Level {0}",
        "{0}. pálya",
        "Niveau {0}",
        "Livello {0}",
    ];

    public static string Caption(int language, int levelNumber) =>
        string.Format(CultureInfo.InvariantCulture, Format[language], levelNumber);
}
