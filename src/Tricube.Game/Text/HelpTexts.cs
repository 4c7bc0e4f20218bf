namespace Tricube.Game.Text;

/// <summary>The help screen's text table: the rules (entries 0 to 6), then the continue caption (7 to 13), by language index.</summary>
public static class HelpTexts
{
    public const int Rules = 0;
    public const int ContinueCaption = 1;

    public static IReadOnlyList<string> LocalizedText { get; } =
    [
        "Choose three cubes from center\nand the sidelong containers which are alike.\n\nRemove all cubes before the\nsidelong containers become full.\n\nYou can turn the cubes sidelong, up and down\nwith swipe your finger.\n\nYou can zoom in/out the cubes with two fingers.\n\nClick to the watch icon for new\ncubes if you need.",
        "中央にあるキューブ群と両端にあるコンテナから３つ同じ絵柄のキューブをタップして下さい。\n\n両端のコンテナが一杯になる前に、全てのキューブを消して下さい。\n\n中央のキューブはスワイプすることで、上下、斜めに回すことができます。\n\nさらにキューブが必要な時は時計アイコンをタップして下さい。",
        "Elige tres cubos del centro y de\nlos contenedores de los costados que son iguales\n\nQuitar todos los cubos antes de que\nlos contenedores de los costados se llenen.\n\nPuedes girar los cubos hacia los costados,\nhacia arriba y hacia abajo deslizando tu dedo.\n\nHaz click en el ícono del reloj para\nobtener nuevos cubos, si lo necesitas.",
        "Wähle drei gleiche Würfel aus der\nMitte und den Behältern an der Seite aus.\n\nEntferne alle Würfel aus den Behältern\nauf beiden Seiten bevor sie voll werden.\n\nDu kannst die Würfel in alle Richtungen durch\neinfaches Wischen mit dem Finger drehen.\n\nTippe auf das Uhrensymbol\nwenn du mehr Würfel brauchst.",
        "Válasszon ki három ugyanolyan kockát\nközépről, vagy az oldalsó tárolókban!\n\nTüntesse el az összes kockát,\nmielőtt az oldalsó tárolók megtelnek!\n\nA kockákat az ujja csúsztatásával tudja\noldalirányba, illetve fel- és le forgatni.\n\nA kockákat két ujja csúsztatásával tudja nagyítani.\n\nAz órát tartalmazó ikonnal tud\nszükség esetén új kockát kérni az oldalsó tárolókba.",
        "Choisissez trois cubes identiques au\ncentre et dans les contenants de chaque côté.\n\nÉliminez tous les cubes avant que\nles contenants de chaque côté soient pleins.\n\nVous pouvez tourner les cubes\nde côté, vers le haut\net vers le bas, en faisant glisser votre doigt.\n\nCliquez sur l’icône de la montre si vous\navez besoin de nouveaux cubes.",
        "Seleziona tre cubi simili dai contenitori\nnel centro e lungo i lati.\n\nRimuovi tutti i cubi prima che i\ncontenitori ai lati si riempiano.\n\nPuoi spostare i cubi su e giù e lungo\ni lati facendo scorrere le tue dita.\n\nClicca l'icona dell'orologio se\nhai bisogno di nuovi cubi.",
        "Continue",
        "コンティニュー",
        "Continuar",
        "Fortfahren",
        "Tovább",
        "Continuer",
        "Continua",
    ];
}
