/*
 * Holds the game scene's captions in one flat list, with constants that number the keys. A caller
 * multiplies a key by seven and adds the language index: OptionsBack in language 4 is 11 × 7 + 4 =
 * 81, "VISSZA". The languages run English, Japanese, Spanish, German, Hungarian, French, Italian
 * within each key. Keys and list are tied by position alone, so a change to one has to be matched
 * in the other.
 */
namespace Tricube.Game.Text;

/// <summary>The game scene's captions: 20 keys, seven languages each, entry key × 7 + language.</summary>
public static class GameTexts
{
    /// <summary>
    /// Keys must stay consecutive from 0 and in the order of the list's groups. A new key takes 20,
    /// with its seven entries appended at the end, so that the existing indices do not move.
    /// </summary>
    public const int Menu = 0;
    public const int ResumeGame = 1;
    public const int Options = 2;
    public const int QuitGame = 3;
    /// <summary>
    /// Only the German entry carries a line break; the other languages are one line each.
    /// </summary>
    public const int QuitRUSure = 4;
    /// <summary>
    /// Not interchangeable with the later quit keys: Hungarian has "KILÉP" here and "KILÉPÉS"
    /// there.
    /// </summary>
    public const int QuitQuit = 5;
    public const int QuitCancel = 6;
    /// <summary>
    /// Each state has a whole caption rather than a name plus on or off, because the wording
    /// differs by language: French puts "AVEC" or "SANS" in front. The Japanese entries separate
    /// the words with the full-width space U+3000.
    /// </summary>
    public const int MusicOn = 7;
    public const int MusicOff = 8;
    public const int SoundsOn = 9;
    public const int SoundsOff = 10;
    public const int OptionsBack = 11;
    /// <summary>
    /// Spanish and German are a single line here, while the other languages break after the
    /// greeting, so a label must cope with both shapes.
    /// </summary>
    public const int Success = 12;
    public const int SuccessNextLevel = 13;
    public const int SuccessQuit = 14;
    /// <summary>
    /// Unlike Success, this one breaks into two lines in all seven languages.
    /// </summary>
    public const int LastLevel = 15;
    public const int LastLevelQuit = 16;
    /// <summary>
    /// Spanish, German and French use the single ellipsis character and German a curly apostrophe,
    /// so the font needs those glyphs besides the letters.
    /// </summary>
    public const int Failed = 17;
    public const int FailedRetry = 18;
    public const int FailedQuit = 19;

    /// <summary>
    /// Exactly 20 × 7 = 140 entries. One missing or extra string shifts every caption after it, and
    /// nothing here checks for that. A language index of 7 does not fail for most keys but lands in
    /// the next one: Menu with 7 gives "RESUME GAME". Only past the last key does it run off the
    /// end.
    /// </summary>
    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        // Menu
        "MENU",
        "メニュー",
        "MENÚ",
        "MENÜ",
        "MENÜ",
        "MENU",
        "MENÙ",
        // ResumeGame
        "RESUME GAME",
        "ゲームを再開する",
        "CONTINUAR JUEGO",
        "SPIEL FORTSETZEN",
        "FOLYTATÁS",
        "REPRENDRE LE JEU",
        "RIPRENDI PARTITA",
        // Options
        "OPTIONS",
        "オプション",
        "OPCIONES",
        "OPTIONEN",
        "BEÁLLÍTÁSOK",
        "OPTIONS",
        "OPZIONI",
        // QuitGame
        "QUIT GAME",
        "ゲームを中止する",
        "ABANDONAR JUEGO",
        "SPIEL BEENDEN",
        "KILÉPÉS",
        "QUITTER LE JEU",
        "TERMINA PARTITA",
        // QuitRUSure
        "ARE YOU SURE YOU WANT TO QUIT?",
        "本当に中止してもよろしいですか？",
        "¿ESTÁS SEGURO DE QUE QUIERES ABANDONAR?",
        "BIST DU SICHER, DASS DU\nDAS SPIEL BEENDEN MÖCHTEST?",
        "BIZTOS, HOGY KI AKAR LÉPNI?",
        "VOULEZ-VOUS VRAIMENT QUITTER LE JEU?",
        "SEI SICURO DI VOLER TERMINARE?",
        // QuitQuit
        "QUIT",
        "中止",
        "ABANDONAR",
        "BEENDEN",
        "KILÉP",
        "QUITTER",
        "TERMINA",
        // QuitCancel
        "CANCEL",
        "キャンセル",
        "CANCELAR",
        "ABBRECHEN",
        "MÉGSEM",
        "ANNULER",
        "ANNULLA",
        // MusicOn
        "MUSIC ON",
        "ミュージック\u3000オン",
        "MÚSICA ACTIVADA",
        "MUSIK AN",
        "ZENE BE",
        "AVEC MUSIQUE",
        "MUSICA ACCESA",
        // MusicOff
        "MUSIC OFF",
        "ミュージック\u3000オフ",
        "MÚSICA DESACTIVADA",
        "MUSIK AUS",
        "ZENE KI",
        "SANS MUSIQUE",
        "MUSICA SPENTA",
        // SoundsOn
        "SOUNDS ON",
        "サウンド\u3000オン",
        "SONIDO ACTIVADO",
        "TON AN",
        "HANGOK BE",
        "AVEC SONS",
        "SUONI ACCESI",
        // SoundsOff
        "SOUNDS OFF",
        "サウンド\u3000オフ",
        "SONIDO DESACTIVADO",
        "TON AUS",
        "HANGOK KI",
        "SANS SONS",
        "SUONI SPENTI",
        // OptionsBack
        "BACK",
        "戻る",
        "ATRÁS",
        "ZURÜCK",
        "VISSZA",
        "RETOUR",
        "INDIETRO",
        // Success
        "CONGRATULATIONS!\nYOU HAVE FINISHED THE LEVEL.",
        "おめでとうございます！\nあなたはこのレベルをクリアーしました。",
        "¡FELICITACIONES! HAS FINALIZADO EL NIVEL.",
        "GLÜCKWUNSCH! DU HAST DAS LEVEL BEENDET.",
        "GRATULÁLOK!\nSIKERESEN BEFEJEZTE A SZINTET.",
        "FÉLICITATIONS!\nVOUS AVEZ TERMINÉ LE NIVEAU.",
        "CONGRATULAZIONI!\nHAI FINITO IL LIVELLO.",
        // SuccessNextLevel
        "NEXT LEVEL",
        "次のレベル",
        "PRÓXIMO NIVEL",
        "NÄCHSTES LEVEL",
        "KÖVETKEZŐ PÁLYA",
        "PROCHAIN NIVEAU",
        "PROSSIMO LIVELLO",
        // SuccessQuit
        "QUIT",
        "中止",
        "ABANDONAR",
        "BEENDEN",
        "KILÉPÉS",
        "QUITTER",
        "TERMINA",
        // LastLevel
        "CONGRATULATIONS!\nYOU HAVE FINISHED ALL LEVELS.",
        "おめでとうございます！\nあなたはすべてのレベルをクリアーしました。",
        "¡FELICITACIONES!\nHAS FINALIZADO TODOS LOS NIVELES.",
        "GLÜCKWUNSCH!\nDU HAST ALLE LEVEL GESCHAFFT.",
        "GRATULÁLOK!\nSIKERESEN BEFEJEZTE AZ ÖSSZES SZINTET.",
        "FÉLICITATIONS!\nVOUS AVEZ TERMINÉ TOUS LES NIVEAUX.",
        "CONGRATULAZIONI!\nHAI TERMINATO TUTTI I LIVELLI.",
        // LastLevelQuit
        "QUIT",
        "中止",
        "ABANDONAR",
        "BEENDEN",
        "KILÉPÉS",
        "QUITTER",
        "TERMINA",
        // Failed
        "OH, NO... TRY IT AGAIN!",
        "残念。もう一度チャレンジしよう！",
        "OH, NO… INTÉNTALO DE NUEVO",
        "OH, NEIN… VERSUCHE’S NOCH EINMAL",
        "ÓH, NEM... PRÓBÁLJA ÚJRA!",
        "OH, NON… ESSAYEZ DE NOUVEAU",
        "OH, NO... RIPROVACI",
        // FailedRetry
        "RETRY",
        "再チャレンジする",
        "REINTENTAR",
        "WIEDERHOLEN",
        "ÚJRA",
        "REFAIRE",
        "RIPROVA",
        // FailedQuit
        "QUIT",
        "中止",
        "ABANDONAR",
        "BEENDEN",
        "KILÉPÉS",
        "QUITTER",
        "TERMINA",
    ];
}
