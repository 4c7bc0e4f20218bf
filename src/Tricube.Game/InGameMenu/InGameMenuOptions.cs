using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The pause panel's options button: opens the options panel.</summary>
public sealed class InGameMenuOptions : Behaviour
{
    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Paused)
        {
            GameLoop.inGameMenuState = MenuStates.Options;
        }
    }
}
