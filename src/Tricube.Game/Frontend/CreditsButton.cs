using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's credits button, on press: opens the credits panel.</summary>
public sealed class CreditsButton : SceneCaptionsButton
{
    public Transform? creditsBg;

    protected override void OnPress() => Open(mmNewGameText, mmResumeGameText, mmOptionsText, mmCreditsText, creditsBg, MainMenuStates.Credits);
}
