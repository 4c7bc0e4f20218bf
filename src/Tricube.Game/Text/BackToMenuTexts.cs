namespace Tricube.Game.Text;

/// <summary>The caption of the level select screen's way back to the main menu, by language index.</summary>
public static class BackToMenuTexts
{
    public static IReadOnlyList<string> Caption { get; } = ["MAIN MENU", "メインメニュー", "MENÚ PRINCIPAL", "HAUPTMENÜ", "FŐMENÜ", "MENU PRINCIPAL", "MENU PRINCIPALE"];
}
