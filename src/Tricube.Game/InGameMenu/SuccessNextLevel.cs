using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The success panel's next-level button: the saved game is read again, so the next level and its score take over.</summary>
public sealed class SuccessNextLevel : Behaviour
{
    protected override void OnPress()
    {
        GameLoop.score = 0;
        GameLoop.loadGame(Store, Log);
        GameLoop.inGameMenuState = MenuStates.Main;
        GameLoop.gameState = GameStates.Play;
    }
}
