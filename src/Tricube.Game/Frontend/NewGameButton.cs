using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>
/// The main menu's new game button, on press: opens the new game question, or, with no saved game to erase, the
/// difficulty choice straight away.
/// </summary>
public sealed class NewGameButton : SceneCaptionsButton
{
    public Transform? newGameBg;
    public Transform? difficultyBg;

    protected override void OnStart() => difficultyBg ??= FindPanel(DifficultyPanel);

    protected override void OnPress()
    {
        if (SavedGame.Exists(Store))
        {
            Open(mmNewGameText, mmResumeGameText, mmOptionsText, mmCreditsText, newGameBg, MainMenuStates.NewGame);
        }
        else
        {
            Open(mmNewGameText, mmResumeGameText, mmOptionsText, mmCreditsText, difficultyBg, MainMenuStates.Difficulty);
        }
    }
}
