/*
 * Holds the control notes as two parallel lists, with one whole multi-line string for each
 * language. There is no key here, so the language index is the list index: 0 English, 1 Japanese,
 * 2 Spanish, 3 German, 4 Hungarian, 5 French, 6 Italian. TextTables.All spreads both lists into
 * the text the font loader collects characters from, so a new symbol in a note reaches the fonts
 * that way.
 */
namespace Tricube.Game.Text;

/// <summary>The help screen's notes on the controls, one entry a language, by language index: the mouse and keys, and the gamepad.</summary>
public static class HelpControlsTexts
{
    /// <summary>
    /// Line breaks are part of the text, and their number differs: Japanese and Spanish take four
    /// lines, the other languages three. Key names follow the language too, such as Strg in German
    /// or Échap in French, so a changed binding has to be edited in all seven strings.
    /// </summary>
    public static IReadOnlyList<string> KeysAndMouse { get; } =
    [
        "Click a cube to pick it · drag to turn · wheel to zoom\nTab/WASD choose a cube · Enter pick · arrows turn\nR reset · H hint · Ctrl+Z undo · Esc pause or back",
        "クリックで選択　ドラッグで回転　ホイールで拡大・縮小\nTab/WASDでカーソル移動　Enterで決定　矢印キーで回転\nRで元の向き　Hでヒント　Ctrl+Zで取り消し\nEscで一時停止・戻る",
        "Clic para elegir · arrastrar para girar · rueda para acercar\nTab/WASD señalar un cubo · Enter elegir · flechas girar\nR posición inicial · H pista · Ctrl+Z deshacer\nEsc pausa o volver",
        "Klicken wählt · Ziehen oder Pfeile drehen · Mausrad zoomt\nTab/WASD Würfel ansteuern · Enter wählen · R Ausgangslage\nH Tipp · Strg+Z rückgängig · Esc Pause oder zurück",
        "Kattintás választ · húzás és nyilak forgatnak · görgő nagyít\nTab/WASD léptet · Enter választ · R alaphelyzet · H tipp\nCtrl+Z visszavonás · Esc szünet vagy vissza",
        "Clic choisit · glisser ou flèches tournent · molette zoome\nTab/WASD viser un cube · Entrée choisir · R remettre en place\nH indice · Ctrl+Z annuler · Échap pause ou retour",
        "Clic sceglie · trascina o frecce per ruotare · rotellina zoom\nTab/WASD punta un cubo · Invio scegli · R posizione iniziale\nH indizio · Ctrl+Z annulla · Esc pausa o indietro",
    ];

    /// <summary>
    /// Must keep the same language order as KeysAndMouse, since one index serves both; index 3 is
    /// German in each. All seven notes here run to three lines.
    /// </summary>
    public static IReadOnlyList<string> Gamepad { get; } =
    [
        "Gamepad: stick/d-pad choose · A pick · B back\nY hint · X undo · shoulders/right stick turn\ntriggers zoom · Start pause · Select reset",
        "パッド：スティック・十字キーで移動　Aで決定　Bで戻る\nYでヒント　Xで取り消し　LR・右スティックで回転\nトリガーでズーム　Startで一時停止　Selectで元の向き",
        "Mando: stick/cruceta señalar · A elegir · B volver\nY pista · X deshacer · L/R o stick derecho girar\ngatillos acercar · Start pausa · Select posición inicial",
        "Gamepad: Stick/Steuerkreuz ansteuern · A wählen · B zurück\nY Tipp · X rückgängig · Schultertasten/rechter Stick drehen\nTrigger zoomen · Start Pause · Select Ausgangslage",
        "Kontroller: kar/iránygomb léptet · A választ · B vissza\nY tipp · X visszavonás · vállgombok/jobb kar forgat\nravaszok nagyítanak · Start szünet · Select alaphelyzet",
        "Manette : stick/croix viser · A choisir · B retour\nY indice · X annuler · L/R ou stick droit tourner\ngâchettes zoom · Start pause · Select remettre en place",
        "Gamepad: levetta/croce punta · A scegli · B indietro\nY indizio · X annulla · dorsali/levetta destra ruotano\ngrilletti zoom · Start pausa · Select posizione iniziale",
    ];
}
