using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's new game button, on press: opens the new game question.</summary>
public sealed class NewGameButton : SceneCaptionsButton
{
    public Transform? newGameBg;

    protected override void OnPress() => Open(mmNewGameText, mmResumeGameText, mmOptionsText, mmCreditsText, newGameBg, MainMenuStates.NewGame);
}
