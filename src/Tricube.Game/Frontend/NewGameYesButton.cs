using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>Yes on the new game question, on press: the difficulty choice takes the question's place.</summary>
public sealed class NewGameYesButton : MainMenuButton
{
    public Transform? nGBg;
    public Transform? dBg;

    protected override void OnStart()
    {
        nGBg = FindPanel(NewGamePanel);
        dBg = FindPanel(DifficultyPanel);
    }

    protected override void OnPress()
    {
        MoveTo(dBg, InViewDepth);
        MoveTo(nGBg, OutOfViewDepth);
        MenuLoop.mainMenuState = MainMenuStates.Difficulty;
    }
}
