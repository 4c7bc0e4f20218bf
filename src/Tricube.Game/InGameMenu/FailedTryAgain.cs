using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The failed panel's retry button: the level is already rebuilt with its score restored, so play just resumes.</summary>
public sealed class FailedTryAgain : Behaviour
{
    protected override void OnPress()
    {
        GameLoop.inGameMenuState = MenuStates.Main;
        GameLoop.gameState = GameStates.Play;
    }
}
