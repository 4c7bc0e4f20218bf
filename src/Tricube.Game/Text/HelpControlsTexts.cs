namespace Tricube.Game.Text;

/// <summary>The help screen's note on the mouse and keyboard, one entry a language, by language index.</summary>
public static class HelpControlsTexts
{
    public static IReadOnlyList<string> Caption { get; } =
    [
        "On a computer: click a cube to pick it.\nDrag or arrow keys: turn. Mouse wheel: zoom.\nEscape: pause or go back. F11: full screen.",
        "パソコンでは：キューブをクリックして選択。\nドラッグ・矢印キー：回転　ホイール：拡大・縮小\nEsc：一時停止・戻る　F11：全画面表示",
        "En el ordenador: haz clic en un cubo para elegirlo.\nArrastrar o flechas: girar. Rueda del ratón: zoom.\nEsc: pausa o volver. F11: pantalla completa.",
        "Am Computer: Würfel zum Wählen anklicken.\nZiehen oder Pfeiltasten: drehen. Mausrad: zoomen.\nEsc: Pause oder zurück. F11: Vollbild.",
        "Számítógépen: kattintson egy kockára a kiválasztáshoz.\nHúzás vagy nyilak: forgatás. Egérgörgő: nagyítás.\nEsc: szünet vagy vissza. F11: teljes képernyő.",
        "Sur ordinateur : cliquez sur un cube pour le choisir.\nGlisser ou flèches : tourner. Molette : zoom.\nÉchap : pause ou retour. F11 : plein écran.",
        "Al computer: clicca su un cubo per sceglierlo.\nTrascina o frecce: ruota. Rotellina: zoom.\nEsc: pausa o indietro. F11: schermo intero.",
    ];
}
