using Tricube.Game.Core;

namespace Tricube.Game.Text;

/// <summary>
/// The result panels' sums and reasons, by key and language index: the rows of a finished level's tally,
/// the mark of a new best score, and why a lost level was lost.
/// </summary>
public static class TallyTexts
{
    public const int LevelPoints = 0;
    public const int LeftoverCubes = 1;
    public const int Total = 2;
    public const int Best = 3;
    public const int NewBest = 4;
    public const int ContainersFull = 5;

    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        "LEVEL POINTS", "このレベルの得点", "PUNTOS DEL NIVEL", "PUNKTE IM LEVEL", "A PÁLYA PONTJAI", "POINTS DU NIVEAU", "PUNTI DEL LIVELLO",
        "CUBES LEFT IN THE CONTAINERS", "コンテナに残ったキューブ", "CUBOS EN LOS CONTENEDORES", "WÜRFEL IN DEN BEHÄLTERN", "KOCKÁK A TÁROLÓKBAN", "CUBES DANS LES CONTENANTS", "CUBI NEI CONTENITORI",
        "TOTAL", "合計", "TOTAL", "GESAMT", "ÖSSZESEN", "TOTAL", "TOTALE",
        "BEST SCORE", "ベストスコア", "MEJOR PUNTUACIÓN", "BESTE PUNKTZAHL", "LEGJOBB EREDMÉNY", "MEILLEUR SCORE", "MIGLIOR PUNTEGGIO",
        "NEW BEST!", "新記録！", "¡NUEVO RÉCORD!", "NEUER REKORD!", "ÚJ REKORD!", "NOUVEAU RECORD !", "NUOVO RECORD!",
        "THE CONTAINERS WERE FULL.", "コンテナがいっぱいになりました。", "LOS CONTENEDORES SE LLENARON.", "DIE BEHÄLTER WAREN VOLL.", "MEGTELTEK A TÁROLÓK.", "LES CONTENANTS ÉTAIENT PLEINS.", "I CONTENITORI ERANO PIENI.",
    ];

    /// <summary>The characters of the figures beside the rows, for the font loader.</summary>
    public const string Figures = "0123456789-× ";

    public static IEnumerable<string> All => LocalizedText.Append(Figures);

    public static string Text(int key, int language) => TextTables.Entry(LocalizedText, key, language);

    /// <summary>The leftover row's figure: how many cubes cost how much each, or 0 when none did.</summary>
    public static string LeftoverFigure(LevelTally tally) =>
        tally.LeftoverCubes == 0 ? "0" : $"{tally.LeftoverCubes} × -{Slot.Penalty}";
}
