using System.Globalization;

namespace Tricube.Game.Text;

/// <summary>
/// The play screen's caption of where the player is: the level as the player counts it, the difficulty and, in relaxed
/// play, a word that says so, by language index.
/// </summary>
public static class HudTexts
{
    // {0} is the level number.
    private static readonly string[] Levels = ["LEVEL {0}", "レベル {0}", "NIVEL {0}", "LEVEL {0}", "{0}. PÁLYA", "NIVEAU {0}", "LIVELLO {0}"];

    private static readonly string[] Separators = [" · ", "・", " · ", " · ", " · ", " · ", " · "];

    private static readonly string[] Easy = ["EASY", "簡単", "FÁCIL", "LEICHT", "KÖNNYŰ", "FACILE", "FACILE"];
    private static readonly string[] Normal = ["NORMAL", "普通", "NORMAL", "NORMAL", "NORMÁL", "NORMAL", "NORMALE"];
    private static readonly string[] Hard = ["HARD", "難しい", "DIFÍCIL", "SCHWER", "NEHÉZ", "DIFFICILE", "DIFFICILE"];

    private static readonly string[] Relaxed = ["RELAXED", "リラックス", "RELAJADO", "ENTSPANNT", "NYUGODT", "ZEN", "RELAX"];

    /// <summary>Every text the caption is made of, for the font loader.</summary>
    public static IEnumerable<string> All => Levels.Concat(Separators).Concat(Easy).Concat(Normal).Concat(Hard).Concat(Relaxed);

    /// <summary>The caption for a zero-based level index and a stored difficulty; a difficulty other than the three leaves the level alone.</summary>
    public static string Caption(int level, string difficulty, int language, bool relaxed = false)
    {
        var caption = LevelAndDifficulty(level, difficulty, language);
        return relaxed ? caption + Separators[language] + Relaxed[language] : caption;
    }

    private static string LevelAndDifficulty(int level, string difficulty, int language)
    {
        var caption = string.Format(CultureInfo.InvariantCulture, Levels[language], level + 1);
        var names = difficulty switch
        {
            "Easy" => Easy,
            "Normal" => Normal,
            "Hard" => Hard,
            _ => null,
        };
        return names is null ? caption : caption + Separators[language] + names[language];
    }
}
