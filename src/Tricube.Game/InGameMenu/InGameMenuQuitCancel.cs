using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The quit panel's cancel button: back to the pause panel.</summary>
public sealed class InGameMenuQuitCancel : Behaviour
{
    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Paused)
        {
            GameLoop.inGameMenuState = MenuStates.Main;
        }
    }
}
