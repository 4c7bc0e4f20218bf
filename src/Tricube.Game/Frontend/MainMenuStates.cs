/*
 * Opening a panel demands the idle value, while each of the other four tells the back key which
 * panel to close.
 */
namespace Tricube.Game.Frontend;

/// <summary>The five values of <see cref="MenuLoop.mainMenuState"/>.</summary>
public static class MainMenuStates
{
    public const string Idle = "IDLE";
    public const string NewGame = "NEWGAME";
    public const string Difficulty = "DIFFICULTY";
    public const string Options = "OPTIONS";
    public const string Credits = "CREDITS";
}
