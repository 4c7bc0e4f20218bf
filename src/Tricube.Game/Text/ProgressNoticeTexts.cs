namespace Tricube.Game.Text;

/// <summary>What the front-end screens say when this run cannot keep the player's progress, by language index.</summary>
public static class ProgressNoticeTexts
{
    public static IReadOnlyList<string> Caption { get; } =
    [
        "Progress will not be saved: the save folder cannot be written.",
        "保存フォルダーに書き込めないため、進行状況は保存されません。",
        "El progreso no se guardará: no se puede escribir en la carpeta de guardado.",
        "Der Fortschritt wird nicht gespeichert: Der Speicherordner ist nicht beschreibbar.",
        "Az előrehaladás nem kerül mentésre: a mentési mappa nem írható.",
        "Progression non sauvegardée : impossible d’écrire dans le dossier de sauvegarde.",
        "I progressi non verranno salvati: impossibile scrivere nella cartella di salvataggio.",
    ];
}
