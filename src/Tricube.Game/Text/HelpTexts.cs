/*
 * Supplies the help screen's rules and its continue caption from one flat list. The two constants
 * are keys rather than list positions: TextTables.Entry multiplies a key by the language count and
 * adds the language index. TextTables.All also passes the whole list to the font loader, so
 * characters used only here, such as the curly apostrophe in the French rules, are still
 * collected.
 */
namespace Tricube.Game.Text;

/// <summary>The help screen's text table: the rules (entries 0 to 6), then the continue caption (7 to 13), by language index.</summary>
public static class HelpTexts
{
    /// <summary>
    /// Key 0 makes the position equal to the language index, so the Italian rules are entry 6.
    /// </summary>
    public const int Rules = 0;
    /// <summary>
    /// Key 1 starts at entry 7; German, language 3, gives 1 × 7 + 3 = 10, "Fortfahren".
    /// </summary>
    public const int ContinueCaption = 1;

    /// <summary>
    /// Each rules text is a single string with its own line breaks, and a blank line between
    /// paragraphs, so a longer translation has to be broken by hand. The seven rules must stay
    /// together ahead of the seven captions: one entry too many or too few shifts what follows, and
    /// a lookup would then return another language's text without an error.
    /// </summary>
    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        "Choose three cubes that are alike\nfrom the center and the side containers.\n\nRemove all cubes before the\nside containers are full.\n\nSwipe your finger to turn the cubes\nsideways, up and down.\n\nZoom in and out on the cubes\nwith two fingers.\n\nClick the watch icon when you\nneed new cubes.",
        "中央にあるキューブ群と両端にあるコンテナから\n３つ同じ絵柄のキューブをタップして下さい。\n\n両端のコンテナが一杯になる前に、\n全てのキューブを消して下さい。\n\n中央のキューブはスワイプすることで、\n上下左右に回すことができます。\n\n２本の指でキューブを拡大・縮小できます。\n\nさらにキューブが必要な時は\n時計アイコンをタップして下さい。",
        "Elige tres cubos iguales del centro\ny de los contenedores de los costados.\n\nQuita todos los cubos antes de que\nlos contenedores de los costados se llenen.\n\nPuedes girar los cubos hacia los costados,\nhacia arriba y hacia abajo deslizando tu dedo.\n\nPuedes acercar y alejar los cubos con dos dedos.\n\nHaz clic en el ícono del reloj para\nobtener nuevos cubos, si lo necesitas.",
        "Wähle drei gleiche Würfel aus der\nMitte und den Behältern an der Seite aus.\n\nEntferne alle Würfel, bevor die\nBehälter auf beiden Seiten voll werden.\n\nDu kannst die Würfel in alle Richtungen durch\neinfaches Wischen mit dem Finger drehen.\n\nMit zwei Fingern kannst du die Würfel\nvergrößern und verkleinern.\n\nTippe auf das Uhrensymbol,\nwenn du mehr Würfel brauchst.",
        "Válasszon ki három ugyanolyan kockát\nközépről vagy az oldalsó tárolókból!\n\nTüntesse el az összes kockát,\nmielőtt az oldalsó tárolók megtelnek!\n\nA kockákat az ujja csúsztatásával tudja\noldalirányba, illetve fel és le forgatni.\n\nA kockákat két ujjal tudja\nnagyítani és kicsinyíteni.\n\nAz órát tartalmazó ikonnal tud\nszükség esetén új kockát kérni\naz oldalsó tárolókba.",
        "Choisissez trois cubes identiques au\ncentre et dans les contenants de chaque côté.\n\nÉliminez tous les cubes avant que\nles contenants de chaque côté soient pleins.\n\nVous pouvez tourner les cubes\nde côté, vers le haut\net vers le bas, en faisant glisser votre doigt.\n\nAvec deux doigts, vous pouvez agrandir\nou réduire les cubes.\n\nCliquez sur l’icône de la montre si vous\navez besoin de nouveaux cubes.",
        "Seleziona tre cubi uguali dal centro\ne dai contenitori lungo i lati.\n\nRimuovi tutti i cubi prima che i\ncontenitori ai lati si riempiano.\n\nPuoi ruotare i cubi su, giù e di lato\nfacendo scorrere il dito.\n\nPuoi ingrandire e rimpicciolire\ni cubi con due dita.\n\nClicca sull'icona dell'orologio se\nhai bisogno di nuovi cubi.",
        "Continue",
        "コンティニュー",
        "Continuar",
        "Fortfahren",
        "Tovább",
        "Continuer",
        "Continua",
    ];
}
