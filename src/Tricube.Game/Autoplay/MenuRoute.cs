/*
 * Maps a scene name to the button names to press there, in order of preference; other scenes, and
 * the game scene unless paused, give an empty list.
 */
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>The buttons a player presses outside play, per screen, the one that should win first when several are in reach.</summary>
public sealed class MenuRoute(string difficulty)
{
    private static readonly string[] None = [];
    private static readonly string[] LanguageButtons = ["Flag_UKUS"];
    private static readonly string[] HelpButtons = ["Continue"];
    private static readonly string[] LevelSelectButtons = ["StartGame"];
    private static readonly string[] AfterLevelButtons = ["SuccessNextLevel", "FailedTryAgain"];
    /// <summary>
    /// The difficulty is spliced into an object name, so "Easy" gives "DifficultyEasyButton"; it
    /// comes before the new game buttons so that it is preferred while in reach.
    /// </summary>
    private readonly string[] mainMenuButtons = ["Difficulty" + difficulty + "Button", "NewGameYesButton", "NewGameButton"];

    public IReadOnlyList<string> Buttons(string scene) => scene switch
    {
        SceneNames.Language => LanguageButtons,
        SceneNames.MainMenu => mainMenuButtons,
        SceneNames.Help => HelpButtons,
        SceneNames.LevelSelect => LevelSelectButtons,
        SceneNames.Game when GameLoop.gameState == GameStates.Paused => AfterLevelButtons,
        _ => None,
    };
}
