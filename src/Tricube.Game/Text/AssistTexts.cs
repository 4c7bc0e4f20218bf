namespace Tricube.Game.Text;

/// <summary>The play screen's hint and undo buttons and their short notices, one entry a language, by language index.</summary>
public static class AssistTexts
{
    public static IReadOnlyList<string> Hint { get; } = ["HINT", "ヒント", "PISTA", "TIPP", "TIPP", "INDICE", "AIUTO"];

    public static IReadOnlyList<string> Undo { get; } = ["UNDO", "元に戻す", "DESHACER", "ZURÜCK", "VISSZA", "ANNULER", "ANNULLA"];

    /// <summary>No pose of the block shows a triple: the next container cube is the way on.</summary>
    public static IReadOnlyList<string> WatchIsTheWayOn { get; } =
    [
        "NO TRIPLE IN SIGHT: PRESS THE WATCH",
        "揃えられるキューブがありません。時計を押してください",
        "NINGÚN TRÍO A LA VISTA: PULSA EL RELOJ",
        "KEIN TRIO IN SICHT: DRÜCK DIE UHR",
        "NINCS LÁTHATÓ HÁRMAS: NYOMJA MEG AZ ÓRÁT",
        "AUCUN TRIO EN VUE : APPUYEZ SUR LA MONTRE",
        "NESSUN TRIS IN VISTA: PREMI L'OROLOGIO",
    ];

    /// <summary>An undo that would bring container cubes back into full containers.</summary>
    public static IReadOnlyList<string> NoRoomToUndo { get; } =
    [
        "THE CONTAINERS ARE FULL: NO UNDO",
        "コンテナがいっぱいで戻せません",
        "CONTENEDORES LLENOS: NO SE PUEDE DESHACER",
        "BEHÄLTER VOLL: KEIN ZURÜCK MÖGLICH",
        "A TÁROLÓK TELE: NEM VONHATÓ VISSZA",
        "CONTENANTS PLEINS : ANNULATION IMPOSSIBLE",
        "CONTENITORI PIENI: IMPOSSIBILE ANNULLARE",
    ];

    private static readonly string[] Counts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>Every text the buttons and notices can show, for the font loader.</summary>
    public static IEnumerable<string> All => [.. Hint, .. Undo, .. WatchIsTheWayOn, .. NoRoomToUndo, .. Counts];

    /// <summary>A count of one digit as the badge shows it, without making a string.</summary>
    public static string Count(int left) => Counts[Math.Clamp(left, 0, Counts.Length - 1)];
}
