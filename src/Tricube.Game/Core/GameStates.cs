/*
 * Names the values of two string states; strings match by content, so the two Failed constants,
 * GAMEFAILED and FAILED, are not interchangeable, although the compiler accepts either where the
 * other belongs.
 */
namespace Tricube.Game.Core;

/// <summary>The values of <see cref="GameLoop.gameState"/>.</summary>
public static class GameStates
{
    public const string Play = "GAMEPLAY";
    public const string Paused = "GAMEPAUSED";
    public const string LevelFinished = "LEVELFINISHED";
    public const string Failed = "GAMEFAILED";
}

/// <summary>The values of <see cref="GameLoop.inGameMenuState"/>.</summary>
public static class MenuStates
{
    public const string Main = "MAIN";
    public const string Options = "OPTIONS";
    public const string Quit = "QUIT";
    public const string Success = "SUCCESS";
    public const string LastLevelDone = "LASTLEVELDONE";
    public const string Failed = "FAILED";
}
