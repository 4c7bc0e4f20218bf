/*
 * Gathers the main menu's captions, from the buttons and option toggles to the credits and the
 * new-game dialogs, in one flat list. The constants are keys that TextTables.Entry turns into
 * positions, so their values and the order of the groups in the list have to change together. With
 * 19 keys and seven languages the list holds 133 entries, the last being 18 × 7 + 6 = 132,
 * "ANNULLA". TextTables.All adds the list to what the font loader covers.
 */
namespace Tricube.Game.Text;

/// <summary>The main menu's text table: 19 keys of seven languages each, entry key × 7 + language.</summary>
public static class MenuTexts
{
    public const int NewGame = 0;
    public const int ResumeGame = 1;
    public const int Options = 2;
    public const int Credits = 3;
    /// <summary>
    /// The credits are one string per language, entries 28 to 34, with headings, names and blank
    /// lines inside it; a changed credit must be edited in all seven.
    /// </summary>
    public const int CreditsText = 4;
    /// <summary>
    /// Has the same words as OptionsBack but its own key, so either caption can be reworded alone.
    /// </summary>
    public const int CreditsBack = 5;
    /// <summary>
    /// On and off are separate keys with complete captions, because the wording is not a fixed stem
    /// plus a suffix: French has "AVEC MUSIQUE" and "SANS MUSIQUE".
    /// </summary>
    public const int MusicOn = 6;
    public const int MusicOff = 7;
    public const int SoundsOn = 8;
    public const int SoundsOff = 9;
    public const int OptionsBack = 10;
    /// <summary>
    /// The question also warns that the saved game will be erased. Its height depends on the
    /// language: two lines in English, four in French.
    /// </summary>
    public const int NewGameRUSure = 11;
    public const int NewGameYes = 12;
    public const int NewGameNo = 13;
    public const int DifficultySelectDiff = 14;
    /// <summary>
    /// The three difficulty names are repeated in HudTexts, which keeps its own arrays for the play
    /// screen, so a reworded name needs changing in both places.
    /// </summary>
    public const int DifficultyEasy = 15;
    public const int DifficultyNormal = 16;
    public const int DifficultyHard = 17;
    public const int DifficultyCancel = 18;

    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        "NEW GAME", "新しくゲームをはじめる", "NUEVO JUEGO", "NEUES SPIEL", "ÚJ JÁTÉK", "NOUVEAU JEU", "NUOVA PARTITA",
        "RESUME GAME", "ゲームを再開する", "CONTINUAR JUEGO", "SPIEL FORTSETZEN", "JÁTÉK FOLYTATÁSA", "REPRENDRE LE JEU", "RIPRENDI PARTITA",
        "OPTIONS", "オプション", "OPCIONES", "OPTIONEN", "BEÁLLÍTÁSOK", "OPTIONS", "OPZIONI",
        "CREDITS", "クレジット", "CRÉDITOS", "ABSPANN", "KÉSZÍTŐK", "CRÉDITS", "TITOLI DI CODA",
        "PROGRAMMING\nTRICUBE TEAM\n\nGRAPHICS\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nMUSIC AND SOUND\nWINTER NIGHT ORCHESTRA\n\nTHANKS TO\nEVERY PLAYER WHO TRIED IT FIRST\n\n© TRICUBE TEAM. ALL RIGHTS RESERVED.",
        "プログラミング\nトリキューブ・チーム\n\nグラフィック\nノーザン・ピクセル・スタジオ\nスノーフレーク・アートクラブ\n\n音楽・サウンド\nウィンターナイト・オーケストラ\n\nスペシャルサンクス\n最初に遊んでくれたすべてのプレイヤー\n\n© トリキューブ・チーム　無断転載を禁じます。",
        "PROGRAMACIÓN\nTRICUBE TEAM\n\nGRÁFICOS\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nMÚSICA Y SONIDO\nWINTER NIGHT ORCHESTRA\n\nAGRADECIMIENTOS\nA CADA JUGADOR QUE LO PROBÓ PRIMERO\n\n© TRICUBE TEAM. TODOS LOS DERECHOS RESERVADOS.",
        "PROGRAMMIERUNG\nTRICUBE TEAM\n\nGRAFIK\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nMUSIK UND TON\nWINTER NIGHT ORCHESTRA\n\nDANK AN\nALLE, DIE ES ZUERST GESPIELT HABEN\n\n© TRICUBE TEAM. ALLE RECHTE VORBEHALTEN.",
        "PROGRAMOZÁS\nTRICUBE TEAM\n\nGRAFIKA\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nZENE ÉS HANG\nWINTER NIGHT ORCHESTRA\n\nKÖSZÖNET\nMINDEN JÁTÉKOSNAK, AKI ELSŐKÉNT KIPRÓBÁLTA\n\n© TRICUBE TEAM. MINDEN JOG FENNTARTVA.",
        "PROGRAMMATION\nTRICUBE TEAM\n\nGRAPHISMES\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nMUSIQUE ET SON\nWINTER NIGHT ORCHESTRA\n\nREMERCIEMENTS\nÀ TOUS LES JOUEURS QUI L'ONT ESSAYÉ LES PREMIERS\n\n© TRICUBE TEAM. TOUS DROITS RÉSERVÉS.",
        "PROGRAMMAZIONE\nTRICUBE TEAM\n\nGRAFICA\nNORTHERN PIXEL STUDIO\nSNOWFLAKE ART CLUB\n\nMUSICA E SUONI\nWINTER NIGHT ORCHESTRA\n\nRINGRAZIAMENTI\nA OGNI GIOCATORE CHE L'HA PROVATO PER PRIMO\n\n© TRICUBE TEAM. TUTTI I DIRITTI RISERVATI.",
        "BACK", "戻る", "ATRÁS", "ZURÜCK", "VISSZA", "RETOUR", "INDIETRO",
        "MUSIC ON", "ミュージック\u3000オン", "MÚSICA ACTIVADA", "MUSIK AN", "ZENE BE", "AVEC MUSIQUE", "MUSICA ACCESA",
        "MUSIC OFF", "ミュージック\u3000オフ", "MÚSICA DESACTIVADA", "MUSIK AUS", "ZENE KI", "SANS MUSIQUE", "MUSICA SPENTA",
        "SOUNDS ON", "サウンド\u3000オン", "SONIDO ACTIVADO", "TON AN", "HANGOK BE", "AVEC SONS", "SUONI ACCESI",
        "SOUNDS OFF", "サウンド\u3000オフ", "SONIDO DESACTIVADO", "TON AUS", "HANGOK KI", "SANS SONS", "SUONI SPENTI",
        "BACK", "戻る", "ATRÁS", "ZURÜCK", "VISSZA", "RETOUR", "INDIETRO",
        "ARE YOU SURE YOU WANT TO START A NEW GAME?\nTHIS WILL ERASE YOUR CURRENT SAVED GAME!",
        "現在プレー中のゲームに関するデータは消去されます。\nほんとうに新しくゲームをはじめてよろしいですか\uFF1F",
        "¿ESTÁS SEGURO DE QUE QUIERES COMENZAR UN NUEVO\nJUEGO? ¡ESTO BORRARÁ TODO LO GUARDADO HASTA AHORA!",
        "BIST DU SICHER, DASS DU EIN NEUES\nSPIEL STARTEN MÖCHTEST?\nDIES WIRD DEINEN ALTEN SPIELSTAND ÜBERSCHREIBEN!",
        "BIZTOS, HOGY ÚJ JÁTÉKOT SZERETNE KEZDENI?\nEZ TÖRÖLNI FOGJA A JELENLEGI MENTÉST!",
        "VOULEZ-VOUS VRAIMENT COMMENCER\nUNE NOUVELLE PARTIE?\nCELA VA EFFACER VOTRE PARTIE\nEN COURS SAUVEGARDÉE.",
        "SEI SICURO DI VOLER INIZIARE UNA NUOVA PARTITA?\nQUESTO CANCELLERÀ LA TUA\nPARTITA ATTUALMENTE SALVATA!",
        "YES", "はい", "SÍ", "JA", "IGEN", "OUI", "SÌ",
        "NO", "いいえ", "NO", "NEIN", "NEM", "NON", "NO",
        "PLEASE SELECT DIFFICULTY", "難易度を選んで下さい。", "POR FAVOR, SELECCIONA LA DIFICULTAD.", "BITTE WÄHLE DEN SCHWIERIGKEITSGRAD!",
        "KÉREM, VÁLASSZON NEHÉZSÉGI SZINTET!", "SVP SÉLECTIONNER LE NIVEAU DE DIFFICULTÉ.", "PER PIACERE SELEZIONA LA DIFFICOLTÀ.",
        "EASY", "簡単", "FÁCIL", "LEICHT", "KÖNNYŰ", "FACILE", "FACILE",
        "NORMAL", "普通", "NORMAL", "NORMAL", "NORMÁL", "NORMAL", "NORMALE",
        "HARD", "難しい", "DIFÍCIL", "SCHWER", "NEHÉZ", "DIFFICILE", "DIFFICILE",
        "CANCEL", "キャンセル", "CANCELAR", "ABBRECHEN", "MÉGSEM", "ANNULER", "ANNULLA",
    ];
}
