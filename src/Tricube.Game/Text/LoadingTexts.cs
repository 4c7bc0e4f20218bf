namespace Tricube.Game.Text;

/// <summary>What the loading scene says while the next scene opens, by language index.</summary>
public static class LoadingTexts
{
    public static IReadOnlyList<string> Caption { get; } =
    [
        "LOADING…",
        "読み込み中…",
        "CARGANDO…",
        "WIRD GELADEN…",
        "BETÖLTÉS…",
        "CHARGEMENT…",
        "CARICAMENTO…",
    ];
}
