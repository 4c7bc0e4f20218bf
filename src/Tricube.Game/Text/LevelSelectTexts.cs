/*
 * Captions for the level select screen sit in one flat list that TextTables.Entry reads by key and
 * language, and that TextTables.All hands to the font loader.
 */
namespace Tricube.Game.Text;

/// <summary>The level select screen's text table: six keys of seven languages each, entry key × 7 + language.</summary>
public static class LevelSelectTexts
{
    public const int PagePrevious = 0;
    public const int StartGame = 1;
    public const int PageNext = 2;
    public const int Locked = 3;
    /// <summary>
    /// Punctuation varies by language: the English and Hungarian entries end in a colon and a line
    /// break, the others in neither.
    /// </summary>
    public const int Score = 4;
    public const int HighScore = 5;

    /// <summary>
    /// Row order must match the constants: HighScore in Spanish is 5 × 7 + 2 = 37.
    /// </summary>
    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        "PREV. PAGE", "前のページ", "PÁGINA ANTERIOR", "VORHERIGE SEITE", "ELŐZŐ OLDAL", "PAGE PRÉCÉDENTE", "PAGINA PRECEDENTE",
        "START GAME", "ゲームをはじめる", "COMENZAR JUEGO", "SPIEL STARTEN", "JÁTÉK INDÍTÁSA", "COMMENCER LE JEU", "INIZIA PARTITA",
        "NEXT PAGE", "次のページ", "PRÓXIMA PÁGINA", "NÄCHSTE SEITE", "KÖVET. OLDAL", "PROCHAINE PAGE", "PROSSIMA PAGINA",
        "LOCKED", "ロックされています", "BLOQUEADO", "GESPERRT", "ZÁROLVA", "VERROUILLÉ", "BLOCCATO",
        "SCORE:\n", "得点", "PUNTUACIONES", "PUNKTZAHL", "PONTSZÁM:\n", "SCORE", "PUNTEGGIO",
        "HIGHSCORE:\n", "最高得点", "PUNTUACIÓN\nMÁS ALTA", "HÖCHSTPUNKTZAHL", "LEGJOBB PONTSZÁM:\n", "MEILLEUR SCORE", "PUNTEGGIO ALTO",
    ];
}
